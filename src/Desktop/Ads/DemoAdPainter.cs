using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Interface;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Ads;

/// <summary>
/// Draws the demo network in window pixels, over the finished interface: the banner's strip along the bottom
/// edge, and a shown advert as the game's house card covering the window (rings turning above a tank seen from
/// behind, the title, a tagline, the countdown, the close control once it works, the test mark in test mode, in the
/// device language).
/// </summary>
internal sealed class DemoAdPainter(DemoAdNetwork network, TextPainter texts)
{
    private const int RingSegments = 6;
    private const float SegmentSpan = 360f / RingSegments;

    /// <summary>Height of the card's column in units of its width.</summary>
    private const float CardHeight = 1.55f;

    private static readonly Color Night = new(16, 22, 48, 255);
    private static readonly Color Dusk = new(74, 36, 96, 255);
    private static readonly Color Fresh = new(246, 170, 60, 255);
    private static readonly Color Hit = new(84, 214, 120, 255);
    private static readonly Color Steel = new(38, 44, 58, 255);
    private static readonly Color Hull = new(94, 112, 82, 255);
    private static readonly Color Mark = new(255, 214, 64, 255);
    private static readonly Color Shade = new(0, 0, 0, 150);

    private readonly LabelStyle style = new();
    private string testMark = "";

    public void Draw(int width, int height, string language)
    {
        var window = new Vector2(width, height);
        var words = DemoAdTexts.For(language);
        var mark = network.Settings.TestMark;
        testMark = language == "ru" ? mark.Russian : mark.English;
        if (network.BannerShown)
        {
            DrawBanner(DemoAdLayout.Banner(window, network.Settings.BannerHeight), words);
        }

        if (network.Showing is { } advert)
        {
            DrawCard(advert, window, words);
        }
    }

    private void DrawBanner(ScreenRect strip, DemoAdTexts words)
    {
        Raylib.DrawRectangleGradientH((int)strip.X, (int)strip.Y, (int)strip.Width, (int)strip.Height, Night, Dusk);
        Raylib.DrawRectangle((int)strip.X, (int)strip.Y, (int)strip.Width, 2, Fresh);
        var icon = new Vector2(strip.X + (strip.Height * 0.6f), strip.Center.Y);
        DrawRing(icon, strip.Height * 0.22f, strip.Height * 0.36f, 0f, 1);
        var textLeft = strip.Height * 1.2f;
        var line = new ScreenRect(textLeft, strip.Y, strip.Width - textLeft, strip.Height);
        if (network.BannerTestMode)
        {
            // The mark along the top right, the line under it, so a long line never runs beneath the mark.
            var size = strip.Height * 0.28f;
            var below = (size * 0.25f) + (size * 1.3f);
            Badge(new Vector2(strip.Right - (size * 0.4f), strip.Y + (size * 0.25f)), size, TextAlignment.TopRight);
            line = new ScreenRect(textLeft, strip.Y + below, line.Width, strip.Height - below);
        }

        Label(line, words.BannerLine, strip.Height * 0.34f, TextAlignment.Left, Color.White);
    }

    /// <summary>The card's parts stacked in a column <see cref="CardHeight"/> units high, centred in the window.</summary>
    private void DrawCard(DemoAdvert advert, Vector2 window, DemoAdTexts words)
    {
        var w = window.X;
        var h = window.Y;
        var unit = MathF.Min(w, h / CardHeight);
        var top = (h - (CardHeight * unit)) * 0.5f;
        Raylib.DrawRectangleGradientV(0, 0, (int)w, (int)h, Night, Dusk);

        Label(new ScreenRect(0f, top, w, unit * 0.16f), DemoAdTexts.Title, unit * 0.15f, TextAlignment.Center, Color.White);
        Label(new ScreenRect(0f, top + (unit * 0.17f), w, unit * 0.08f), words.Tagline, unit * 0.06f, TextAlignment.Center, Fresh);

        var centre = new Vector2(w * 0.5f, top + (unit * 0.67f));
        var turn = advert.Elapsed * 40f;
        DrawRing(centre, unit * 0.30f, unit * 0.36f, turn, 2);
        DrawRing(centre, unit * 0.21f, unit * 0.27f, -turn * 1.5f, 1);
        DrawRing(centre, unit * 0.12f, unit * 0.18f, turn * 2f, 0);
        DrawTank(new Vector2(w * 0.5f, top + (unit * 1.15f)), unit * 0.2f);

        var bottom = top + (unit * 1.34f);
        Label(new ScreenRect(0f, bottom, w, unit * 0.07f), words.Countdown(advert.Rewarded, advert.Remaining), unit * 0.06f, TextAlignment.Center, Color.White);
        if (advert.Rewarded)
        {
            var bar = new Rectangle(w * 0.5f - (unit * 0.35f), bottom + (unit * 0.09f), unit * 0.7f, unit * 0.025f);
            Raylib.DrawRectangleRec(bar, Shade);
            Raylib.DrawRectangleRec(bar with { Width = bar.Width * MathF.Min(1f, advert.Elapsed / advert.Length) }, Hit);
            if (advert.Closable)
            {
                Label(new ScreenRect(0f, bottom + (unit * 0.13f), w, unit * 0.05f), words.SkipNote, unit * 0.04f, TextAlignment.Center, Color.LightGray);
            }
        }

        if (advert.Closable)
        {
            DrawClose(DemoAdLayout.CloseControl(window));
        }

        if (network.TestMode)
        {
            var size = MathF.Max(14f, unit * 0.05f);
            Badge(new Vector2(size * 0.6f, size * 0.6f), size, TextAlignment.TopLeft);
        }
    }

    /// <summary>A tower's ring of segments with gaps; <paramref name="hitSegments"/> of them already green.</summary>
    private static void DrawRing(Vector2 centre, float inner, float outer, float turn, int hitSegments)
    {
        for (var i = 0; i < RingSegments; i++)
        {
            var start = turn + (i * SegmentSpan) + 4f;
            Raylib.DrawRing(centre, inner, outer, start, start + SegmentSpan - 8f, 16, i < hitSegments ? Hit : Fresh);
        }
    }

    /// <summary>The tank seen from behind, as the camera follows it: tracks, hull, turret and the gun raised toward the rings.</summary>
    private static void DrawTank(Vector2 at, float size)
    {
        var track = new Vector2(size * 0.42f, size * 1.1f);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - size, at.Y - (track.Y * 0.5f), track.X, track.Y), 0.4f, 6, Steel);
        Raylib.DrawRectangleRounded(new Rectangle(at.X + size - track.X, at.Y - (track.Y * 0.5f), track.X, track.Y), 0.4f, 6, Steel);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - (size * 0.66f), at.Y - (size * 0.4f), size * 1.32f, size * 0.8f), 0.3f, 6, Hull);
        Raylib.DrawLineEx(at - new Vector2(0f, size * 0.2f), at - new Vector2(0f, size * 1.3f), size * 0.16f, Steel);
        Raylib.DrawCircleV(at - new Vector2(0f, size * 0.15f), size * 0.42f, Hull);
        Raylib.DrawCircleLinesV(at - new Vector2(0f, size * 0.15f), size * 0.42f, Steel);
    }

    private static void DrawClose(ScreenRect control)
    {
        var centre = control.Center;
        var r = control.Width * 0.5f;
        Raylib.DrawCircleV(centre, r, Shade);
        Raylib.DrawCircleLinesV(centre, r, Color.White);
        var arm = r * 0.4f;
        var thick = MathF.Max(2f, r * 0.14f);
        Raylib.DrawLineEx(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), thick, Color.White);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, Color.White);
    }

    /// <summary>The test mark, a yellow tag as wide as its text, whose corner sits at <paramref name="corner"/>.</summary>
    private void Badge(Vector2 corner, float size, TextAlignment side)
    {
        var width = texts.Measure(testMark, size) + (size * 1.2f);
        var x = side == TextAlignment.TopRight ? corner.X - width : corner.X;
        var tag = new ScreenRect(x, corner.Y, width, size * 1.3f);
        Raylib.DrawRectangleRounded(new Rectangle(tag.X, tag.Y, tag.Width, tag.Height), 0.4f, 6, Mark);
        Label(tag, testMark, size, TextAlignment.Center, Color.Black);
    }

    private void Label(ScreenRect rect, string text, float size, TextAlignment alignment, Color color)
    {
        style.FontSize = size;
        style.Alignment = alignment;
        style.Color = ColorF.FromBytes(color.R, color.G, color.B, color.A);
        texts.Draw(new ImmediateLabel(rect, text, style));
    }
}
