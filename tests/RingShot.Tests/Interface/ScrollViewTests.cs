/*
 * Checks dragging, gliding and springing back of a ScrollView, with positions and speeds measured
 * in canvas units. Start builds the scene and, as a side effect, fills the view and content fields
 * and hooks up the began and finished counters. The constructor calls it for a portrait window,
 * and Restart calls it again for another size. Tests then feed one pointer position per frame,
 * because speed comes from movement over time, and read the content's x.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Middle = new(540f, 960f);
    private HeadlessHost host;
    /// <summary>
    /// This field and content are assigned inside Start, which the constructor runs before a test
    /// can read them.
    /// </summary>
    private ScrollView view = null!;
    private Rect content = null!;
    private int began;
    private int finished;

    /// <summary>A 400-unit-wide view in the middle of the window over a 1200-unit content: its x runs from −800 to 0.</summary>
    public ScrollViewTests() => host = Start(new Vector2(540f, 960f));

    /// <summary>
    /// Zero shows the content's left end. Dragging left makes it negative, down to 400 − 1200 =
    /// −800 at the right end.
    /// </summary>
    private float X => content.AnchoredPosition.X;

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1920f, 1080f)]
    public void The_content_follows_the_finger_in_canvas_units_in_any_window(float width, float height)
    {
        Restart(new Vector2(width, height));
        // The canvas width depends on the window's shape, so the middle is worked out from the
        // mapping instead of being fixed at 540.
        var at = new Vector2(host.World.Interface.Tree.Mapping.CanvasSize.X / 2f, 960f);

        host.PressAt(at);
        host.Step();
        host.MoveAt(at - new Vector2(100f, 0f));
        host.Step();
        host.MoveAt(at - new Vector2(250f, 0f));
        host.Step();

        // The full 250 units arrive, so the distance moved before the drag was recognised is not
        // lost.
        Assert.Equal(-250f, X, 0.01f);
        Assert.True(view.IsDragging);
        // Two moves belong to one drag: the start is reported once, and the finish waits for the
        // release.
        Assert.Equal((1, 0), (began, finished));

        host.ReleaseAt(at - new Vector2(250f, 0f));
        host.Step();
        Assert.Equal((1, 1), (began, finished));
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1920f, 1080f)]
    public void A_flick_glides_on_at_a_falling_speed_in_canvas_units_per_second_and_comes_to_rest(float width, float height)
    {
        Restart(new Vector2(width, height));
        var at = new Vector2(host.World.Interface.Tree.Mapping.CanvasSize.X / 2f, 960f);

        // 30 units a frame of 1/60 s: 1800 units per second.
        host.PressAt(at);
        host.Step();
        for (var i = 1; i <= 8; i++)
        {
            host.MoveAt(at - new Vector2(30f * i, 0f));
            host.Step();
        }

        // The release is at the last position, 8 × 30 = 240, so it adds no movement of its own.
        host.ReleaseAt(at - new Vector2(240f, 0f));
        host.Step();
        var released = X;
        // The content moves left, which makes the velocity negative; the sign is turned to compare
        // plain speeds.
        var speed = -view.Velocity.X;
        Assert.InRange(speed, 1000f, 1800f);

        host.Step(10);
        Assert.True(X < released - 100f, $"glided from {released} to {X}");
        // After ten frames it must still be moving, but more slowly than at the release.
        Assert.InRange(-view.Velocity.X, 1f, speed - 1f);

        host.RunUntil("the glide stops", () => view.Velocity.X == 0f, maxFrames: 600);
        // The glide may end anywhere from the release point to the right end at −800, with half a
        // unit of tolerance.
        Assert.InRange(X, -800.5f, -240f);
    }

    [Fact]
    public void Dragged_past_an_end_the_content_follows_less_and_springs_back_when_let_go()
    {
        host.PressAt(Middle);
        host.Step();
        host.MoveAt(Middle + new Vector2(300f, 0f));
        host.Step();
        // The content starts at its left end, x = 0, so the whole 300-unit pull is past the end
        // and just part of it is followed.
        Assert.InRange(X, 50f, 250f);

        host.ReleaseAt(Middle + new Vector2(300f, 0f));
        host.Step();
        host.StepSeconds(0.6f);
        Assert.Equal(0f, X, 0.5f);
        Assert.Equal(0f, view.Velocity.X);
    }

    [Fact]
    public void Without_inertia_a_flick_stops_where_it_is_let_go()
    {
        view.Inertia = false;
        host.PressAt(Middle);
        host.Step();
        for (var i = 1; i <= 6; i++)
        {
            host.MoveAt(Middle - new Vector2(30f * i, 0f));
            host.Step();
        }

        host.ReleaseAt(Middle - new Vector2(180f, 0f));
        host.Step(20);

        Assert.Equal(-180f, X, 0.01f);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The counters are not reset here, so call this before any dragging.
    /// </summary>
    private void Restart(Vector2 window)
    {
        host.Dispose();
        host = Start(window);
    }

    private HeadlessHost Start(Vector2 window)
    {
        var started = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            var area = canvas.Inside.Image("View").Fill();
            view = area.Add<ScrollView>();
            var viewport = area.Inside.Box("Viewport").At(Anchor.Center, 0f, 0f, 400f, 300f);
            var row = viewport.Inside.Box("Content");
            content = row.Rect;
            // Anchor and pivot both sit at the left middle, so x = 0 lines up the left edges of
            // content and viewport.
            content.Anchor = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.Size = new Vector2(1200f, 300f);
            view.Content = content;
            view.Viewport = viewport.Rect;
            view.DragStarted.AddListener(() => began++);
            view.DragFinished.AddListener(() => finished++);
            return (SceneObject)canvas;
        });
        started.World.ScreenSize = window;
        // Runs one frame at the new window size before a test sends input.
        started.Step();
        return started;
    }
}
