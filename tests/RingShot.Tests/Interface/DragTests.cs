/*
 * Checks how the router tells a drag from a click and which object hears it. The constructor nests
 * an icon in a button in a strip, and the receivers on them write to one shared list, so the order
 * between pointer and drag events can be compared as well. A test moves the pointer, steps the
 * host and reads the lines with Take. The strip takes the drags although the press lands on its
 * button, because the button itself has no drag receiver.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class DragTests : IDisposable
{
    /// <summary>
    /// The centre of both strip and button. The strip covers 40 to 1040 across and the button 390
    /// to 690, so a press at 200 meets the strip alone.
    /// </summary>
    private static readonly Vector2 OnButton = new(540f, 960f);
    private readonly List<string> lines = [];
    private readonly HeadlessHost host;

    /// <summary>A "Strip" that takes drags, holding a "Button" with an "Icon"; a "Far" drag receiver elsewhere.</summary>
    public DragTests()
    {
        host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Far").AtPoint(new Vector2(540f, 300f), new Vector2(300f, 300f)).With<DragLog>(d => d.Lines = lines);
            var strip = canvas.Inside.Image("Strip").AtPoint(OnButton, new Vector2(1000f, 400f)).With<DragLog>(d => d.Lines = lines);
            var button = strip.Inside.Image("Button").AtPoint(new Vector2(500f, 200f), new Vector2(300f, 200f)).With<PointerLog>(p => p.Lines = lines);
            button.Inside.Image("Icon").AtPoint(new Vector2(150f, 100f), new Vector2(60f, 60f));
            return canvas;
        });
    }

    [Fact]
    public void A_drag_from_a_button_goes_to_the_receiver_above_it_and_the_press_ends_without_a_click()
    {
        host.PressAt(OnButton);
        host.Step();
        // A travel of 10 is below the drag threshold, so nothing but the press is heard yet.
        host.MoveAt(OnButton + new Vector2(10f, 0f));
        host.Step();
        Assert.Equal(["Button enter", "Button down"], Take());

        // The first move tells the whole travel since the press, 40, and not just the 30 since the
        // last position.
        host.MoveAt(OnButton + new Vector2(40f, 0f));
        host.Step();
        // A step without movement must add no move line.
        host.Step();
        // From +40 to -60 is a move of -100, while the end line gives the travel from the press,
        // -60.
        host.MoveAt(OnButton + new Vector2(-60f, 0f));
        host.Step();
        Assert.Equal(["Strip begin", "Strip move 40", "Strip move -100"], Take());

        host.ReleaseAt(OnButton + new Vector2(-60f, 0f));
        host.Step();
        Assert.Equal(["Button up", "Strip end -60", "Button exit"], Take());
    }

    [Fact]
    public void A_press_on_a_child_that_travels_less_than_the_threshold_is_a_click_and_no_drag()
    {
        host.PressAt(OnButton + new Vector2(0f, 0f));
        host.Step();
        host.MoveAt(OnButton + new Vector2(10f, 5f));
        host.Step();
        // The pointer ends 12 across and 5 down from the press, still under the threshold, so the
        // release is a click.
        host.ReleaseAt(OnButton + new Vector2(12f, 5f));
        host.Step();

        Assert.Equal(["Button enter", "Button down", "Button up", "Button click", "Button exit"], Take());
    }

    [Fact]
    public void A_drag_begun_and_ended_within_one_frame_still_begins_moves_and_ends()
    {
        host.PressAt(new Vector2(200f, 960f));
        host.Step();
        // The pointer jumps 100 with the release itself, so begin, move and end must come out of
        // this one step.
        host.ReleaseAt(new Vector2(300f, 960f));
        host.Step();

        Assert.Equal(["Strip begin", "Strip move 100", "Strip end 100"], Take());
    }

    [Fact]
    public void A_drag_and_then_a_tap_inside_one_frame_are_a_drag_without_a_click_and_then_a_whole_click()
    {
        // Four pointer events wait for a single step and must be handled in order. The drag runs
        // to its end, exit included, before the second press enters the button afresh.
        host.PressAt(OnButton);
        host.ReleaseAt(OnButton + new Vector2(-100f, 0f));
        host.PressAt(OnButton);
        host.ReleaseAt(OnButton);
        host.Step();

        Assert.Equal(
            [
                "Button enter", "Button down", "Strip begin", "Strip move -100", "Button up", "Strip end -100", "Button exit",
                "Button enter", "Button down", "Button up", "Button click", "Button exit",
            ],
            Take());
    }

    [Fact]
    public void A_drag_receiver_that_throws_is_logged_and_the_others_on_its_object_still_hear()
    {
        var strip = host.World.Interface.Tree.Find("Strip")!.Object;
        // Added between two DragLogs, so the second one hears a call only if the exception of the
        // one before it is caught.
        strip.AddComponent<ThrowingDragReceiver>();
        strip.AddComponent<DragLog>().Lines = lines;

        host.PressAt(new Vector2(200f, 960f));
        host.Step();
        host.ReleaseAt(new Vector2(300f, 960f));
        host.Step();

        // Both logs write each line, hence the pairs; the three errors are one each for begin,
        // move and end.
        Assert.Equal(["Strip begin", "Strip begin", "Strip move 100", "Strip move 100", "Strip end 100", "Strip end 100"], Take());
        Assert.Equal(3, host.Log.Errors.Count(e => e.Contains("Strip (ThrowingDragReceiver)", StringComparison.Ordinal)));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Empties the list as it reads it, so each assert sees just the lines since the one before.
    /// </summary>
    private string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }

    /// <summary>
    /// Fails in each of its three calls, to show that one broken receiver does not stop the drag.
    /// </summary>
    private sealed class ThrowingDragReceiver : Component, IDragReceiver
    {
        public void DragBegan(PointerDrag drag) => throw new InvalidOperationException("broken");

        public void Dragged(PointerDrag drag) => throw new InvalidOperationException("broken");

        public void DragEnded(PointerDrag drag) => throw new InvalidOperationException("broken");
    }
}
