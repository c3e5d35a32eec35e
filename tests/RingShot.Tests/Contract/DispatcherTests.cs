/*
 * Checks how Dispatcher.ToEnabled walks a list of components: in order, past nulls and disabled
 * entries, on after an exception, and without reaching entries added meanwhile. Listening creates
 * listeners under the scene's root that all write to one shared list, and Deliver calls Hear on
 * them through the dispatcher.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Tests.Support;

namespace RingShot.Tests.Contract;

public sealed class DispatcherTests : IDisposable
{
    private readonly List<string> heard = [];
    private readonly HeadlessHost host = FixtureHost.Start(() => new SceneObject("Root"));

    [Fact]
    public void Every_enabled_component_hears_in_list_order_and_disabled_ones_and_holes_are_passed_over()
    {
        var a = Listening("A");
        var off = Listening("Off");
        off.Object.SetActive(false);
        var b = Listening("B");

        Deliver([a, null, off, b]);

        Assert.Equal(["A", "B"], heard);
    }

    [Fact]
    public void A_call_that_throws_is_logged_with_its_path_and_the_rest_still_hear()
    {
        var a = Listening("A");
        var broken = Listening("Broken");
        broken.Throws = true;
        var b = Listening("B");

        Deliver([a, broken, b]);

        // Broken is in the list because Hear records the name before it throws.
        Assert.Equal(["A", "Broken", "B"], heard);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("Root/Broken (Listener): InvalidOperationException: broken", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_component_added_during_a_delivery_waits_for_the_next_one()
    {
        var a = Listening("A");
        var components = new List<Component?> { a };
        // Grows the very list being delivered, so the dispatcher must cope with a change in
        // mid-walk.
        a.WhenHeard = () => components.Add(Listening("Late"));

        Deliver(components);
        Assert.Equal(["A"], heard);

        // Without this, the second delivery would add another Late to the list.
        a.WhenHeard = null;
        Deliver(components);
        Assert.Equal(["A", "A", "Late"], heard);
    }

    public void Dispose() => host.Dispose();

    private Listener Listening(string name)
    {
        var obj = host.World.CreateObject(name);
        // Parenting under Root gives the logged path its "Root/" prefix.
        obj.SetParent(host.World.Roots[0], keepWorldPose: false);
        var listener = obj.AddComponent<Listener>();
        listener.Heard = heard;
        return listener;
    }

    private void Deliver(IReadOnlyList<Component?> components) =>
        Dispatcher.ToEnabled(host.World, components, "call", static (Component c, in string _) => ((Listener)c).Hear());

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        public bool Throws { get; set; }

        public Action? WhenHeard { get; set; }

        public void Hear()
        {
            Heard.Add(Object.Name);
            // Runs after the name is recorded and before any throw, so a test can act in the
            // middle of a delivery.
            WhenHeard?.Invoke();
            if (Throws)
            {
                throw new InvalidOperationException("broken");
            }
        }
    }
}
