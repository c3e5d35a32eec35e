namespace RingShot.Desktop.Interface;

/// <summary>
/// The lines of a text: broken at every line break and, within a width, at the last space that fits; a word
/// wider than the width keeps a line of its own. The space a line is broken at belongs to neither line.
/// </summary>
internal sealed class TextLines(Func<char, float, float> advance)
{
    private readonly List<(int Start, int Length)> lines = [];

    public int Count => lines.Count;

    public (int Start, int Length) this[int index] => lines[index];

    /// <summary>Breaks <paramref name="text"/> drawn <paramref name="size"/> pixels high into lines at most <paramref name="maxWidth"/> wide.</summary>
    public void Break(string text, float size, float maxWidth)
    {
        lines.Clear();
        var start = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add((start, i - start));
                start = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            var step = advance(c, size);
            if (c != ' ' && lastSpace >= start && width + step > maxWidth)
            {
                lines.Add((start, lastSpace - start));
                start = lastSpace + 1;
                lastSpace = -1;
                width = Measure(text, start, i - start, size);
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            width += step;
        }

        lines.Add((start, text.Length - start));
    }

    /// <summary>Width in pixels of <paramref name="length"/> characters of the text from <paramref name="start"/>.</summary>
    public float Measure(string text, int start, int length, float size)
    {
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            width += advance(text[i], size);
        }

        return width;
    }
}
