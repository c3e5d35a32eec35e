/*
 * Checks that a PointerRelay runs the callbacks registered for a pointer event, in the order they
 * were added. A test builds a canvas through FixtureHost, scripts the pointer by object name or
 * canvas point, then steps a frame so that the input is delivered. The callbacks write into a
 * local list, which is compared with the expected calls.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class RelayTests
{
    [Fact]
    public void Entries_of_the_event_kind_run_in_list_order_beside_the_button_on_the_same_object()
    {
        var calls = new List<string>();
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Tap").Fill();
            var obj = canvas.Inside.Image("Shop").AtPoint(new Vector2(540f, 960f), new Vector2(300f, 200f));
            obj.With<Button>(b => b.OnClick.AddSceneListener(() => calls.Add("click")));
            var relay = obj.Add<PointerRelay>();
            relay.Add(PointerEventKind.Down, () => calls.Add("down A"));
            relay.Add(PointerEventKind.Up, () => calls.Add("up A"));
            relay.Add(PointerEventKind.Exit, () => calls.Add("exit A"));
            relay.Add(PointerEventKind.Down, () => calls.Add("down B"));
            relay.Add(PointerEventKind.Exit, () => calls.Add("exit B"));
            return canvas;
        });

        host.PressOn("Shop");
        host.Step();
        Assert.Equal(["down A", "down B"], calls);

        calls.Clear();
        // Shop covers x 390 to 690 and y 860 to 1060, so y 300 is off it and the two Exit entries
        // run.
        host.MoveAt(new Vector2(540f, 300f));
        host.Step();
        Assert.Equal(["exit A", "exit B"], calls);

        calls.Clear();
        host.ReleasePointer();
        host.Step();
        // The release happens off Shop, yet the pressed object still gets Up. The Button's click
        // is missing because the pointer had left.
        Assert.Equal(["up A"], calls);
    }

    [Fact]
    public void An_entry_can_hold_several_callbacks()
    {
        var calls = new List<string>();
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            var relay = canvas.Inside.Image("Tap").Fill().Add<PointerRelay>();
            var entry = relay.Add(PointerEventKind.Click, () => calls.Add("first"));
            // A listener added to the entry later runs after the callback the entry was created
            // with.
            entry.Callbacks.AddListener(() => calls.Add("second"));
            return canvas;
        });

        host.Click("Tap");
        host.Step();

        Assert.Equal(["first", "second"], calls);
    }
}
