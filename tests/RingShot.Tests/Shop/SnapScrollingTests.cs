/*
 * Checks the snapping carousel by itself, through a Carousel fixture that holds the scroll view,
 * the content and the SnapScrolling component under test. Tests set the content's X, its velocity
 * and whether a drag is on, run physics steps, and read back the position, the selected index and
 * the indices raised. Panels stand 350 apart, so panel i is in place when X is -350 times i.
 */
using System.Numerics;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Shop;

public sealed class SnapScrollingTests
{
    [Fact]
    public void Panels_are_made_per_icon_and_spaced_by_the_template_width_whatever_their_own_size()
    {
        // The panels are 200 wide yet must stand 350 apart, so the spacing cannot come from their
        // own width.
        using var carousel = new Carousel(icons: 3, sizePan: new Vector2(200f, 120f));

        Assert.Equal(3, carousel.Content.Object.ChildCount);
        for (var i = 0; i < 3; i++)
        {
            var pan = carousel.Panel(i);
            Assert.Equal(i * 350f, pan.LocalPosition.X, 0.001f);
            Assert.Equal(new Vector2(200f, 120f), pan.GetComponent<Rect>()!.Size);
            Assert.Same(carousel.Snap.icons![i], pan.GetComponent<RawImage>()!.Texture);
        }
    }

    /// <summary>
    /// The search runs from panel 0 upwards and raises an index when its panel is strictly nearer
    /// than the best so far. At -700 the distances are 700, 350 and 0, which raises 0, 1, 2; at
    /// -525 they are 525, 175 and 175, so the tie leaves panel 1 selected.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { 0 })]
    [InlineData(3, 0f, new[] { 0 })]
    [InlineData(3, -700f, new[] { 0, 1, 2 })]
    [InlineData(3, -525f, new[] { 0, 1 })]
    public void Every_physics_step_raises_the_index_for_each_nearer_panel_the_last_being_the_nearest(int icons, float x, int[] raisedPerStep)
    {
        using var carousel = new Carousel(icons);
        // Counts as a drag in progress, which keeps the snap from moving the content during the
        // five steps.
        carousel.Snap.Scrolling(true);
        carousel.X = x;
        carousel.Raised.Clear();

        carousel.PhysicsSteps(5);

        Assert.Equal(Enumerable.Repeat(raisedPerStep, 5).SelectMany(r => r), carousel.Raised);
        Assert.Equal(raisedPerStep[^1], carousel.Snap.SelectedPanId);
    }

    /// <summary>
    /// Scales approach their targets over many steps, hence the 150. A gap of 0 is the edge case: a
    /// scale that came out infinite or not a number would fail here.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(0f)]
    public void The_panel_in_place_grows_to_1_6_and_its_neighbour_to_1_1_even_with_no_gap(float gap)
    {
        using var carousel = new Carousel(icons: 2, panOffset: gap);

        carousel.PhysicsSteps(150);

        Assert.Equal(1.6f, carousel.Panel(0).LocalScale.X, 0.01f);
        Assert.Equal(1.6f, carousel.Panel(0).LocalScale.Y, 0.01f);
        Assert.Equal(1.1f, carousel.Panel(1).LocalScale.X, 0.01f);
    }

    [Fact]
    public void Let_go_between_panels_the_content_glides_to_the_nearest_but_not_while_dragged()
    {
        using var carousel = new Carousel(icons: 3);
        carousel.Snap.Scrolling(true);
        // From -250 panel 0 is 250 away and panel 1 only 100, so letting go must glide to -350.
        carousel.X = -250f;
        carousel.PhysicsSteps(50);
        Assert.Equal(-250f, carousel.X);

        carousel.Snap.Scrolling(false);
        carousel.PhysicsSteps(100);
        Assert.Equal(-350f, carousel.X, 0.5f);
        Assert.Equal(1, carousel.Snap.SelectedPanId);
    }

    [Theory]
    [InlineData(400f, true)]
    [InlineData(401f, false)]
    public void The_snap_runs_at_speeds_up_to_400(float speed, bool snaps)
    {
        using var carousel = new Carousel(icons: 3);
        // Without inertia the velocity does not carry the content, so X can only fall below -250
        // through the snap towards panel 1.
        carousel.View.Inertia = false;
        carousel.X = -250f;
        carousel.View.Velocity = new Vector2(speed, 0f);

        carousel.PhysicsSteps(1);

        Assert.Equal(snaps, carousel.X < -250f);
    }

    /// <summary>
    /// The limits meet at 400: at exactly that speed inertia stays on and the snap already runs; at
    /// 399 inertia goes off.
    /// </summary>
    [Theory]
    [InlineData(400f, true)]
    [InlineData(399f, false)]
    public void Let_go_inertia_is_switched_off_below_400(float speed, bool keepsInertia)
    {
        using var carousel = new Carousel(icons: 3);
        carousel.X = -250f;
        carousel.View.Velocity = new Vector2(speed, 0f);

        carousel.PhysicsSteps(1);

        Assert.Equal(keepsInertia, carousel.View.Inertia);
    }

    [Fact]
    public void Scrolled_past_the_first_panel_and_let_go_inertia_stops_at_once_and_the_content_returns_to_panel_0()
    {
        using var carousel = new Carousel(icons: 3);
        carousel.X = 120f;
        // At 900 the speed rule alone would leave inertia on, so it is being past the first panel
        // that switches it off.
        carousel.View.Velocity = new Vector2(900f, 0f);

        carousel.PhysicsSteps(1);
        Assert.False(carousel.View.Inertia);

        carousel.PhysicsSteps(60);
        Assert.Equal(0f, carousel.X, 0.5f);
    }

    [Fact]
    public void A_drag_and_release_through_the_pointer_lands_on_the_panel_nearest_the_release()
    {
        using var carousel = new Carousel(icons: 3);
        var at = new Vector2(540f, 960f);
        var host = carousel.Host;
        host.PressAt(at);
        host.Step();
        for (var i = 1; i <= 20; i++)
        {
            host.MoveAt(at - new Vector2(20f * i, 0f));
            // Moving 20 units per 0.1 second is 200 a second, under the limit of 400, so the
            // release snaps without a glide. The drag ends at -400, which is 50 from panel 1 and
            // 300 from panel 2.
            host.Step(1, 0.1f);
        }

        Assert.True(carousel.View.IsDragging);
        Assert.Equal(-400f, carousel.X, 0.01f);

        host.ReleaseAt(at - new Vector2(400f, 0f));
        host.RunUntil("the carousel rests on panel 1", () => MathF.Abs(carousel.X + 350f) < 0.5f);
        Assert.Equal(1, carousel.Snap.SelectedPanId);
    }

    /// <summary>
    /// Each row breaks one part of the setup. A hundred steps must still give a single error, so
    /// the fault is not reported again on every step, and no panel is made or index raised.
    /// </summary>
    [Theory]
    [InlineData("no icons")]
    [InlineData("no template")]
    [InlineData("no raw image")]
    [InlineData("no scroll view")]
    public void A_carousel_set_up_wrongly_says_so_once_and_stays_idle(string fault)
    {
        using var carousel = new Carousel(
            icons: fault == "no icons" ? 0 : 3,
            withRawImage: fault != "no raw image",
            setup: snap =>
            {
                if (fault == "no template")
                {
                    snap.panPrefab = null;
                }

                if (fault == "no scroll view")
                {
                    snap.scrollRect = null;
                }
            });

        carousel.PhysicsSteps(100);

        Assert.Single(carousel.Host.Log.Errors);
        Assert.Equal(0, carousel.Content.Object.ChildCount);
        Assert.Empty(carousel.Raised);
    }
}
