using RingShot.Desktop.Interface;

namespace RingShot.Tests.Interface;

public sealed class TextLinesTests
{
    /// <summary>Every character, the space included, is as wide as the text is high.</summary>
    private readonly TextLines lines = new((_, size) => size);

    [Theory]
    [InlineData("one two three", float.PositiveInfinity, new[] { "one two three" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })] // exactly as wide as the room
    [InlineData("one two three", 69f, new[] { "one", "two", "three" })]
    [InlineData("aa bb cc dd", 55f, new[] { "aa bb", "cc dd" })] // the width restarts after each break
    [InlineData("aaa bbbbbbb c", 60f, new[] { "aaa", "bbbbbbb", "c" })] // a long word keeps a line of its own
    [InlineData("first\nsecond line", float.PositiveInfinity, new[] { "first", "second line" })]
    [InlineData("first\nsecond line", 70f, new[] { "first", "second", "line" })]
    [InlineData("Башня ждёт тебя", 95f, new[] { "Башня", "ждёт тебя" })]
    [InlineData("", 50f, new[] { "" })]
    public void Lines_break_at_line_breaks_and_at_the_last_space_that_fits(string text, float width, string[] expected)
    {
        lines.Break(text, 10f, width);

        var shown = Enumerable.Range(0, lines.Count).Select(i => text.Substring(lines[i].Start, lines[i].Length));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Widths_scale_with_the_size()
    {
        Assert.Equal(50f, lines.Measure("hello world", 0, 5, 10f));
        Assert.Equal(120f, lines.Measure("hello world", 6, 5, 24f));
    }
}
