/*
 * Pins down the layout arithmetic: anchors, pivots, insets, parent scale and the mapping between
 * canvas units and window pixels. Build makes one scene of six widgets, whose pixel rectangles are
 * compared with the Rects table at several window sizes and whose placements are compared with
 * what a tree walk reports. Canvas y grows upwards from the bottom and screen y downwards from the
 * top, so expected y values are measured from the top edge.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class LayoutTests
{
    /// <summary>
    /// Columns are name, window width and height, then x, y, width and height in pixels. "Badge" at
    /// 540 × 960 shows the sum: its left edge is 1080 - 20 - 200 = 860 units and its top margin 30,
    /// which the scale of 0.5 turns into 430 and 15.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Rects => new()
    {
        // exact fit: half the reference size
        { "Badge", 540, 960, 430f, 15f, 100f, 50f },
        { "Panel", 540, 960, 50f, 150f, 465f, 710f },
        { "Half", 540, 960, 175f, 485f, 190f, 90f },
        { "Scaled", 540, 960, 80f, 490f, 380f, 180f },

        // square window, scale 0.5625: the canvas is 1920 × 1920 units, corner widgets sit in the window's corners
        { "Badge", 1080, 1080, 956.25f, 16.875f, 112.5f, 56.25f },
        { "Panel", 1080, 1080, 56.25f, 168.75f, 995.625f, 798.75f },
        { "Half", 1080, 1080, 433.125f, 545.625f, 213.75f, 101.25f },

        // tall window, scale 1: the canvas is 1080 × 2400 units
        { "Badge", 1080, 2400, 860f, 30f, 200f, 100f },
        { "Scaled", 1080, 2400, 160f, 1220f, 760f, 360f },

        // landscape window, scale 0.5625: the canvas is 3413.3 × 1920 units
        { "Badge", 1920, 1080, 1796.25f, 16.875f, 112.5f, 56.25f },
        { "Panel", 1920, 1080, 56.25f, 168.75f, 1835.625f, 798.75f },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void Rectangles_follow_anchors_pivot_and_parents_across_the_whole_window(
        string name, float width, float height, float x, float y, float w, float h)
    {
        using var host = FixtureHost.Start(Build);
        // The window changes after the scene is built and no frame is stepped before the read, so
        // the rectangle must follow the new size at once.
        host.World.ScreenSize = new Vector2(width, height);

        var rect = host.World.Interface.Tree.Find(name)!.ScreenRect;

        Assert.Equal(x, rect.X, 3);
        Assert.Equal(y, rect.Y, 3);
        Assert.Equal(w, rect.Width, 3);
        Assert.Equal(h, rect.Height, 3);
    }

    [Fact]
    public void The_walk_places_widgets_where_their_rectangles_say()
    {
        using var host = FixtureHost.Start(Build);
        var placements = new PlacementRecorder();

        host.World.Interface.Tree.Walk(placements);

        foreach (var (widget, placement) in placements.Seen)
        {
            var expected = widget.Object.GetComponent<Rect>()!.Placement;
            // Compared without tolerance: the walk has to arrive at exactly the numbers the Rect
            // gives.
            Assert.Equal(expected.Min, placement.Min);
            Assert.Equal(expected.Max, placement.Max);
        }

        // Parents come before their children and siblings in the order they were made. The list
        // also keeps the loop above from passing on an empty walk.
        Assert.Equal(["Badge", "Panel", "Frame", "Half", "Grown", "Scaled"], placements.Seen.Select(s => s.Widget.Object.Name));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void Stretch_insets_the_edges_for_any_pivot(float pivotX, float pivotY)
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            // The pivot is set before Stretch, which must then offset its position to suit, so
            // that the edges land in the same place for each pivot.
            var rect = canvas.Object.CreateChild("Inset").AddComponent<Rect>(r => r.Pivot = new Vector2(pivotX, pivotY));
            rect.Stretch(new Vector2(100f, 200f), new Vector2(50f, 300f));
            return canvas;
        });

        var placement = host.World.Interface.Tree.Find("Inset")!.Placement;

        Assert.Equal(new Vector2(100f, 200f), placement.Min);
        // The far corner is the canvas size less the second inset: 1080 - 50 = 1030 and 1920 - 300
        // = 1620.
        Assert.Equal(new Vector2(1030f, 1620f), placement.Max);
    }

    [Theory]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(1080, 1080, 1920f, 1920f)]
    [InlineData(1080, 2400, 1080f, 2400f)]
    [InlineData(1920, 1080, 3413.333f, 1920f)]
    [InlineData(400, 400, 1920f, 1920f)]
    public void The_canvas_covers_the_window_and_points_convert_both_ways(float width, float height, float canvasWidth, float canvasHeight)
    {
        // The scale is the smaller of width / 1080 and height / 1920, and the canvas is the window
        // divided by it. For 1920 × 1080 that is 0.5625, giving 3413.33 × 1920 units.
        var mapping = CanvasMapping.For(new Vector2(width, height));

        Assert.Equal(canvasWidth, mapping.CanvasSize.X, 2);
        Assert.Equal(canvasHeight, mapping.CanvasSize.Y, 2);
        // The canvas's top-left is (0, height) and must land on pixel (0, 0), which checks the
        // flip of y.
        var topLeft = mapping.ToScreen(new Vector2(0f, mapping.CanvasSize.Y));
        var bottomRight = mapping.ToScreen(new Vector2(mapping.CanvasSize.X, 0f));
        Assert.Equal(0f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
        Assert.Equal(width, bottomRight.X, 2);
        Assert.Equal(height, bottomRight.Y, 2);
        var back = mapping.ToCanvas(mapping.ToScreen(new Vector2(123f, 456f)));
        Assert.Equal(123f, back.X, 3);
        Assert.Equal(456f, back.Y, 3);
    }

    private static SceneObject Build()
    {
        var canvas = Ui.Canvas();

        var badge = canvas.Object.CreateChild("Badge");
        var badgeRect = badge.AddComponent<Rect>(r =>
        {
            r.Anchor = Vector2.One;
            r.Pivot = Vector2.One;
            r.Size = new Vector2(200f, 100f);
        });
        // Anchor and pivot are both the top-right corner, so negative offsets move the badge
        // inwards.
        badgeRect.AnchoredPosition = new Vector2(-20f, -30f);
        badge.AddComponent<Image>();

        var panel = canvas.Object.CreateChild("Panel");
        panel.AddComponent<Rect>(r => r.Pivot = Vector2.Zero).Stretch(new Vector2(100f, 200f), new Vector2(50f, 300f));
        panel.AddComponent<Image>();

        AddFrameWithHalf(canvas, "Frame", "Half", Vector3.One);
        AddFrameWithHalf(canvas, "Grown", "Scaled", new Vector3(2f, 2f, 1f));
        return canvas;
    }

    /// <summary>A 400 × 400 frame in the canvas centre whose child fills its lower half, 10 units in from each edge.</summary>
    private static void AddFrameWithHalf(SceneObject canvas, string frameName, string halfName, Vector3 frameScale)
    {
        var frame = canvas.CreateChild(frameName);
        frame.AddComponent<Rect>(r => r.Size = new Vector2(400f, 400f));
        // Scaling happens about the frame's centre: at 2 the 400-unit frame covers 800, and the
        // child grows with it from 380 × 180 to 760 × 360.
        frame.LocalScale = frameScale;
        frame.AddComponent<Image>();

        var half = frame.CreateChild(halfName);
        half.AddComponent<Rect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0.5f);
            // Size is added to the area between the anchors. That area is 400 × 200, so -20 leaves
            // 380 × 180, centred in it.
            r.Size = new Vector2(-20f, -20f);
        });
        half.AddComponent<Image>();
    }

    private sealed class PlacementRecorder : IWidgetVisitor
    {
        public List<(Widget Widget, Placement Placement)> Seen { get; } = [];

        /// <summary>
        /// The context comes by reference for the length of the call, so just the placement is
        /// copied out.
        /// </summary>
        public void Visit(Widget widget, in WidgetContext context) => Seen.Add((widget, context.Placement));
    }
}
