/*
 * Checks how a strip reserved along the bottom edge shrinks the canvas, lifts bottom-anchored
 * widgets and swallows presses. The constructor builds the scene and sets the window size, and
 * both PointerLog components write into the shared lines list. One test asks CanvasMapping
 * directly; the others set ReservedBottom on the interface tree and read screen rectangles or the
 * logged events.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

/// <summary>A strip along the window's bottom edge kept free of the interface, as while a banner shows there.</summary>
public sealed class ReservedBottomTests : IDisposable
{
    /// <summary>
    /// In window pixels: in the 960-high window it leaves 960 − 60 = 900 for the canvas.
    /// </summary>
    private const float Strip = 60f;
    private readonly List<string> lines = [];
    private readonly HeadlessHost host;

    /// <summary>A full-window "Tap" with a "Button" against the bottom edge, in a 540 × 960 window.</summary>
    public ReservedBottomTests()
    {
        host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Tap").Fill().With<PointerLog>(p => p.Lines = lines);
            canvas.Inside.Image("Button").At(Anchor.Bottom, 0f, 0f, 400f, 100f).With<PointerLog>(p => p.Lines = lines);
            return canvas;
        });
        host.World.ScreenSize = new Vector2(540f, 960f);
    }

    /// <summary>
    /// With an inset of 60, 900 pixels remain, so the scale is 900 / 1920 = 0.46875 and the canvas
    /// is 540 / 0.46875 = 1152 units wide. A negative inset counts as zero. One taller than the
    /// window gives scale 0 and leaves the canvas at 1080 × 1920.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(540f, 960f, 60f, 0.46875f, 1152f, 1920f)]
    [InlineData(1920f, 1080f, 80f, 0.5208333f, 3686.4f, 1920f)]
    [InlineData(540f, 960f, -60f, 0.5f, 1080f, 1920f)]
    [InlineData(540f, 960f, 2000f, 0f, 1080f, 1920f)]
    public void The_canvas_covers_the_window_above_the_strip(float width, float height, float inset, float scale, float canvasWidth, float canvasHeight)
    {
        var mapping = CanvasMapping.For(new Vector2(width, height), inset);

        Assert.Equal(scale, mapping.Scale, 4);
        Assert.Equal(canvasWidth, mapping.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, mapping.CanvasSize.Y, 1);
        if (scale > 0f)
        {
            // Canvas y points up and screen y points down, so canvas zero lands on the strip's top
            // edge and the canvas's upper-left corner on the window's.
            Assert.Equal(new Vector2(0f, height - MathF.Max(0f, inset)), mapping.ToScreen(Vector2.Zero));
            Assert.Equal(new Vector2(0f, 0f), mapping.ToScreen(mapping.CanvasSize with { X = 0f }));
        }
    }

    [Fact]
    public void Widgets_against_the_bottom_edge_rise_onto_the_strip_and_come_back_when_it_goes()
    {
        var button = host.World.Interface.Tree.Find("Button")!;
        Assert.Equal(960f, button.ScreenRect.Bottom, 2);

        host.World.Interface.Tree.ReservedBottom = Strip;
        Assert.Equal(900f, button.ScreenRect.Bottom, 2);
        Assert.Equal(900f, host.World.Interface.Tree.Find("Tap")!.ScreenRect.Bottom, 2);

        host.World.Interface.Tree.ReservedBottom = 0f;
        Assert.Equal(960f, button.ScreenRect.Bottom, 2);
    }

    [Fact]
    public void A_press_on_the_strip_reaches_no_widget_and_one_just_above_reaches_the_button()
    {
        host.World.Interface.Tree.ReservedBottom = Strip;

        Tap(new Vector2(270f, 930f));
        Assert.Empty(lines);

        // At scale 0.46875 the 100-unit button is about 47 pixels high and covers y 853 to 900, so
        // 890 hits it.
        Tap(new Vector2(270f, 890f));
        Assert.Equal(["Button enter", "Button down", "Button up", "Button click", "Button exit"], lines);
    }

    private void Tap(Vector2 at)
    {
        host.PressPointer(at);
        host.Step();
        host.ReleasePointer();
        host.Step();
    }

    public void Dispose() => host.Dispose();
}
