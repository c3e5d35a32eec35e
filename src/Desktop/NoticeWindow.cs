using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Input;
using RingShot.Desktop.Interface;
using RingShot.Engine.Core;

namespace RingShot.Desktop;

/// <summary>
/// A small window that shows one message, for a game started from a desktop menu, where nobody reads standard error.
/// It closes when clicked, on a key, with its close control, or by itself after <see cref="ShownSeconds"/>.
/// </summary>
public static class NoticeWindow
{
    public const double ShownSeconds = 8;
    private const int Width = 560;
    private const int Height = 240;
    private const int Margin = 28;
    private const float TextSize = 22f;

    private static readonly Color Background = new(24, 32, 52, 255);
    private static readonly Color Ink = new(236, 240, 248, 255);
    private static readonly Color Hint = new(140, 156, 188, 255);

    /// <summary>Shows <paramref name="message"/> until the player dismisses it or the time is up; call only where a window can open.</summary>
    public static void Show(string message)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "RingShot");
        XDisplayCheck.Release();
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        GameIcon.SetOnWindow();
        Raylib.SetTargetFPS(30);
        using (var font = new BundledFont(new Log()))
        {
            var lines = new TextLines(font.Advance);
            lines.Break(message, TextSize, Width - (2 * Margin));
            var opened = Raylib.GetTime();
            while (!Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left)
                && Raylib.GetTime() - opened < ShownSeconds)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                for (var i = 0; i < lines.Count; i++)
                {
                    var (start, length) = lines[i];
                    DrawLine(font, message.AsSpan(start, length), new Vector2(Margin, Margin + (i * TextSize * 1.3f)), TextSize, Ink);
                }

                var left = Math.Max(0, (int)Math.Ceiling(ShownSeconds - (Raylib.GetTime() - opened)));
                DrawLine(font, $"Click or press a key to close ({left} s)", new Vector2(Margin, Height - Margin - 16f), 16f, Hint);
                Raylib.EndDrawing();
            }
        }

        Raylib.CloseWindow();
    }

    private static void DrawLine(BundledFont font, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        foreach (var c in text)
        {
            font.Draw(c, position, size, color);
            position.X += font.Advance(c, size);
        }
    }
}
