/*
 * Checks which object hears a pointer or key event, and in what order, by replaying scripted input
 * through a headless host. The constructor builds one scene for the tests, and its PointerLog
 * components append to the shared lines list. A test queues input, steps the host so that the
 * input is delivered, then calls Take, which returns the lines and empties the list. Because of
 * that, each Take covers what happened since the one before it.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class RoutingTests : IDisposable
{
    private static readonly Vector2 OnButton = new(540f, 960f);
    /// <summary>
    /// The button covers y 860 to 1060, so y 300 hits the full-screen Tap behind it.
    /// </summary>
    private static readonly Vector2 OnTap = new(540f, 300f);
    private readonly List<string> lines = [];
    private readonly HeadlessHost host;

    /// <summary>A full-screen "Tap" behind a "Button" with an "Icon" child that has no receiver of its own.</summary>
    public RoutingTests()
    {
        host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Tap").Fill().With<PointerLog>(p => p.Lines = lines);
            var button = canvas.Inside.Image("Button").AtPoint(OnButton, new Vector2(300f, 200f));
            button.With<PointerLog>(p => p.Lines = lines);
            // Measured from the button's lower-left corner, (150, 100) is the middle of its 300 ×
            // 200 area, so the icon covers the button's centre.
            button.Inside.Image("Icon").AtPoint(new Vector2(150f, 100f), new Vector2(60f, 60f));
            // Covers y 1600 to 1800, clear of the button, with Tap behind it. It gets no
            // PointerLog, and neither does the canvas above it.
            canvas.Inside.Image("Sticker").AtPoint(new Vector2(540f, 1700f), new Vector2(200f, 200f));
            return canvas;
        });
    }

    [Fact]
    public void Press_and_release_on_an_element_give_down_then_up_click_and_exit()
    {
        host.PressAt(OnButton);
        host.Step();
        Assert.Equal(["Button enter", "Button down"], Take());

        // A held, unmoving pointer repeats nothing in later frames.
        host.Step(3);
        Assert.Empty(Take());

        host.ReleaseAt(OnButton);
        host.Step();
        Assert.Equal(["Button up", "Button click", "Button exit"], Take());
    }

    [Fact]
    public void Sliding_off_exits_and_the_release_elsewhere_gives_up_without_click()
    {
        host.PressAt(OnButton);
        host.Step();
        host.MoveAt(OnTap);
        host.Step();
        Assert.Equal(["Button enter", "Button down", "Button exit", "Tap enter"], Take());

        // Up goes to the object that was pressed, while the exit goes to the one now under the
        // pointer. There is no click because the two differ.
        host.ReleaseAt(OnTap);
        host.Step();
        Assert.Equal(["Button up", "Tap exit"], Take());
    }

    [Fact]
    public void Sliding_back_before_the_release_still_clicks()
    {
        host.PressAt(OnButton);
        host.Step();
        host.MoveAt(OnTap);
        host.Step();
        host.MoveAt(OnButton);
        host.Step();
        // Throws away the lines of the press and the slide, so that the next check sees the
        // release alone.
        Take();

        host.ReleaseAt(OnButton);
        host.Step();
        Assert.Equal(["Button up", "Button click", "Button exit"], Take());
    }

    [Fact]
    public void A_tap_within_one_frame_delivers_every_event_in_that_frame()
    {
        // No step between the press and the release: both wait for the same frame, and neither may
        // be lost or merged.
        host.PressAt(OnTap);
        host.ReleaseAt(OnTap);
        host.Step();

        Assert.Equal(["Tap enter", "Tap down", "Tap up", "Tap click", "Tap exit"], Take());
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_end_the_old_press_first()
    {
        host.PressAt(OnButton);
        host.Step();
        Take();

        host.ReleaseAt(OnButton);
        host.PressAt(OnButton);
        host.Step();

        Assert.Equal(["Button up", "Button click", "Button exit", "Button enter", "Button down"], Take());
    }

    [Fact]
    public void Two_taps_in_one_frame_on_different_elements_arrive_whole_and_in_order()
    {
        host.PressAt(OnButton);
        host.ReleaseAt(OnButton);
        host.PressAt(OnTap);
        host.ReleaseAt(OnTap);
        host.Step();

        Assert.Equal(
            ["Button enter", "Button down", "Button up", "Button click", "Button exit", "Tap enter", "Tap down", "Tap up", "Tap click", "Tap exit"],
            Take());
    }

    /// <summary>
    /// Key presses act at the widget's centre and give no enter or exit. The icon over the button's
    /// centre does not block it, since it belongs to the button and hands events up. Tap's centre
    /// (540, 960) lies under the button, so its bound key does nothing.
    /// </summary>
    [Theory]
    [InlineData("Button", new[] { "Button down" }, new[] { "Button up", "Button click" })]
    [InlineData("Tap", new string[0], new string[0])]
    public void A_bound_key_presses_its_widget_until_released_unless_something_lies_over_its_centre(string bound, string[] onPress, string[] onRelease)
    {
        host.World.Interface.Tree.Find(bound)!.Object.AddComponent<KeyPress>().Keys = [Key.Enter];

        // Space is not among the bound keys, so it must press nothing.
        host.PressKey(Key.Space);
        host.Step();
        Assert.Empty(Take());
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(onPress, Take());
        host.Step(3);
        host.ReleaseKey(Key.Enter);
        host.Step();

        Assert.Equal(onRelease, Take());
    }

    [Fact]
    public void A_target_without_a_receiver_hands_its_events_to_the_nearest_one_above()
    {
        host.Click("Icon");
        host.Step();

        Assert.Equal(["Button enter", "Button down", "Button up", "Button click", "Button exit"], Take());
    }

    /// <summary>
    /// The sticker takes the press although nobody hears it; Tap, which lies behind it, must stay
    /// silent.
    /// </summary>
    [Fact]
    public void A_target_with_no_receiver_at_all_still_keeps_presses_from_what_lies_behind()
    {
        host.Click("Sticker");
        host.Step();

        Assert.Empty(Take());
    }

    [Fact]
    public void A_pressed_element_switched_off_or_destroyed_gets_nothing_more()
    {
        host.PressAt(OnButton);
        host.Step();
        Take();

        // Switched off between press and release: the button gets no up, click or exit, and Tap,
        // now exposed at that point, gets no events from a press it did not receive.
        host.World.Interface.Tree.Find("Button")!.Object.SetActive(false);
        host.ReleaseAt(OnButton);
        host.Step();
        Assert.Empty(Take());

        host.PressAt(OnTap);
        host.Step();
        host.World.Interface.Tree.Find("Tap")!.Object.Destroy();
        host.Step();
        // Drops whatever was written up to and including the frame after the destruction; the
        // check concerns the later release.
        Take();
        host.ReleaseAt(OnTap);
        host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_on_its_object_still_hear()
    {
        var tap = host.World.Interface.Tree.Find("Tap")!.Object;
        // Tap now holds a log, the thrower and a second log, in that order. Both logs share one
        // list, so each event shows twice, and the second "Tap down" proves that delivery went on
        // past the exception.
        tap.AddComponent<Thrower>();
        tap.AddComponent<PointerLog>().Lines = lines;

        host.PressAt(OnTap);
        host.Step();

        Assert.Equal(["Tap enter", "Tap enter", "Tap down", "Tap down"], Take());
        Assert.Contains(host.Log.Errors, e => e.Contains("Thrower", StringComparison.Ordinal));
    }

    public void Dispose() => host.Dispose();

    private string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }

    private sealed class Thrower : Component, IPointerDownReceiver
    {
        public void PointerWentDown(PointerInfo pointer) => throw new InvalidOperationException("broken");
    }
}
