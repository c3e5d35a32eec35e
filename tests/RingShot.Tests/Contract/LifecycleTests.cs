/*
 * Pins down the order in which a world calls its components, from creation through the frame calls
 * to destruction. Probes write each call to the fixture's log, and a test drives the world with
 * Load, Clone, Step or SetActive and then compares the log. Each Expect covers only the calls
 * since the last Expect or Take, so the order of statements matters. Hooks on a Probe change the
 * world from inside a call, to show what happens to objects that come, go or switch in the middle
 * of a pass.
 */
using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class LifecycleTests
{
    // Half a physics step: a 0.02 s step is due every second frame.
    private const float Tick = 0.01f;

    [Fact]
    public void Every_call_comes_in_order_including_objects_added_switched_off_and_destroyed_in_a_frame()
    {
        using var f = new EngineFixture(("Main", () => [EngineFixture.Probed("A"), EngineFixture.Probed("B")]));

        f.Load("Main");
        // Creation and enabling go object by object, while the starts wait until the whole scene
        // is up.
        f.Expect("A created", "A enabled", "B created", "B enabled", "loaded Main", "A start", "B start");

        f.Step(dt: Tick);
        f.Expect("A frame", "B frame", "A interface", "B interface");

        var a = f.Find("A");
        var b = f.Find("B");
        // The hook adds, switches off and destroys in the middle of the frame pass, while B's
        // frame call is still due.
        f.Probe("A").WhenFrame = () =>
        {
            f.World.CreateObject("N").AddComponent<Probe>();
            b.SetActive(false);
            a.Destroy();
        };
        f.Step(dt: Tick);
        // B loses its frame call at once and N has to wait a frame for its start. A still gets its
        // interface call, because Destroy is carried out only at the end of the frame.
        f.Expect(
            "A physics", "B physics",
            "A frame", "N created", "N enabled", "B disabled",
            "A interface",
            "A disabled", "A destroyed");
        Assert.False(a.IsAlive);

        f.Step(dt: Tick);
        f.Expect("N start", "N frame", "N interface");

        f.Step(dt: Tick);
        f.Expect("N physics", "N frame", "N interface");

        b.SetActive(true);
        // B has been created and started before, so switching it back on brings the enabled call
        // alone.
        f.Expect("B enabled");

        f.Step(dt: Tick);
        f.Expect("N frame", "B frame", "N interface", "B interface");
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("clone")]
    [InlineData("added")]
    [InlineData("activated later")]
    public void Creation_comes_before_start_and_start_before_the_first_frame(string arrival)
    {
        var template = new Template("X", () => EngineFixture.Probed("X"));
        using var f = new EngineFixture(
            ("Scene", () => [EngineFixture.Probed("X")]),
            ("Hidden", () =>
            {
                var x = EngineFixture.Probed("X");
                x.SetActive(false);
                return [x];
            }));

        switch (arrival)
        {
            case "scene":
                f.Load("Scene");
                break;
            case "clone":
                f.World.Clone(template, Vector3.Zero, Quaternion.Identity);
                break;
            case "added":
                f.World.CreateObject("X").AddComponent<Probe>();
                break;
            default:
                f.Load("Hidden");
                // Two ticks use up exactly one physics step, so the physics call below falls in
                // the second frame here as it does for the other arrivals.
                f.Step(2, Tick);
                f.Find("X").SetActive(true);
                break;
        }

        f.Step(2, Tick);
        // The filter drops the "loaded" entries, which the clone and added cases do not have.
        var calls = f.Calls.Take().Where(c => c.StartsWith("X ", StringComparison.Ordinal));
        Assert.Equal(["X created", "X enabled", "X start", "X frame", "X interface", "X physics", "X frame", "X interface"], calls);
    }

    [Fact]
    public void Objects_cloned_inside_a_start_start_before_their_first_frame()
    {
        var inner = new Template("Inner", () => EngineFixture.Probed("T"));
        var outer = new Template("Outer", () =>
        {
            var s = EngineFixture.Probed("S");
            var probe = s.RequireComponent<Probe>();
            probe.WhenStarted = () => probe.World.Clone(inner, Vector3.Zero, Quaternion.Identity);
            return s;
        });
        using var f = new EngineFixture();
        // The created and enabled calls have run by the time AddComponent returns, but the start
        // waits for the next step, so a start hook can still be set here.
        var p = f.World.CreateObject("P").AddComponent<Probe>();
        p.WhenStarted = () => f.World.Clone(outer, Vector3.Zero, Quaternion.Identity);
        f.Expect("P created", "P enabled");

        f.Step(dt: Tick);
        // The start pass goes on until no start is due: P's start brings in S, whose start brings
        // in T. Only then do the frame calls begin, so no object gets a frame call before its
        // start.
        f.Expect(
            "P start", "S created", "S enabled",
            "S start", "T created", "T enabled",
            "T start",
            "P frame", "S frame", "T frame",
            "P interface", "S interface", "T interface");
    }

    [Fact]
    public void An_object_that_starts_inactive_is_created_on_its_first_activation()
    {
        using var f = new EngineFixture(("Main", () =>
        {
            var hidden = EngineFixture.Probed("Hidden", EngineFixture.Probed("Inner"));
            hidden.SetActive(false);
            return [hidden];
        }));
        f.Load("Main");
        // Inner's own switch is on, yet it is not created either, since its parent is off.
        f.Expect("loaded Main");
        f.Step(3, Tick);
        f.Expect();

        f.Find("Hidden").SetActive(true);
        f.Expect("Hidden created", "Hidden enabled", "Inner created", "Inner enabled");
        // Three idle ticks made 0.03 s and left half a step over, so this fourth one completes a
        // step and the physics calls follow right after the starts.
        f.Step(dt: Tick);
        f.Expect(
            "Hidden start", "Inner start",
            "Hidden physics", "Inner physics",
            "Hidden frame", "Inner frame",
            "Hidden interface", "Inner interface");
    }

    [Fact]
    public void An_object_switched_off_in_its_creation_call_leaves_its_children_uncreated_until_it_is_switched_on()
    {
        using var f = new EngineFixture(("Main", () =>
        {
            var panel = EngineFixture.Probed("Panel", EngineFixture.Probed("Item"));
            // The switch goes off inside Panel's created call, before its enabled call and before
            // Item's turn.
            panel.RequireComponent<Probe>().WhenCreated = () => panel.SetActive(false);
            return [panel];
        }));
        f.Load("Main");
        f.Expect("Panel created", "loaded Main");

        f.Find("Panel").SetActive(true);
        // Switching on takes up the placement where it stopped: Panel is not created twice, and
        // Item gets its first calls.
        f.Expect("Panel enabled", "Item created", "Item enabled");
    }

    [Fact]
    public void Components_added_during_a_creation_call_are_created_once_and_the_placement_goes_on()
    {
        var template = new Template("Host", () =>
        {
            var host = EngineFixture.Probed("Host", EngineFixture.Probed("Child"));
            // The added Probe has no hook of its own, so the adding ends after one extra
            // component.
            host.RequireComponent<Probe>().WhenCreated = () => host.AddComponent<Probe>();
            return host;
        });
        using var f = new EngineFixture();

        f.World.Clone(template, Vector3.Zero, Quaternion.Identity);
        // Both probes log under the name Host, hence the pairs. Both are created before either is
        // enabled, and Child comes after them.
        f.Expect("Host created", "Host created", "Host enabled", "Host enabled", "Child created", "Child enabled");
    }

    [Fact]
    public void An_inactive_subtree_gets_no_per_frame_call()
    {
        const float step = 0.02f;
        using var f = new EngineFixture(("Main", () => [EngineFixture.Probed("Parent", EngineFixture.Probed("Child"))]));
        f.Load("Main");
        // One whole step gets the start calls out of the way. With 0.02 s a frame, a physics call
        // is due every time, so one that wrongly reached the inactive subtree would show.
        f.Step(dt: step);
        f.Calls.Take();
        var parent = f.Find("Parent");
        var child = f.Find("Child");

        parent.SetActive(false);
        f.Expect("Parent disabled", "Child disabled");
        f.Step(4, step);
        f.Expect();

        // Child is already inactive through its parent, so its own switch logs nothing now. It
        // keeps Child off when Parent comes back.
        child.SetActive(false);
        parent.SetActive(true);
        f.Expect("Parent enabled");
        f.Step(dt: step);
        f.Expect("Parent physics", "Parent frame", "Parent interface");
    }

    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("start")]
    [InlineData("physics")]
    [InlineData("frame")]
    [InlineData("interface")]
    public void An_exception_in_a_call_is_logged_with_the_object_path_and_the_next_component_still_gets_its_call(string call)
    {
        using var f = new EngineFixture(("Main", () =>
        {
            var thrower = EngineFixture.Probed("Thrower");
            thrower.RequireComponent<Probe>().ThrowOn = call;
            var root = new SceneObject("Root");
            thrower.SetParent(root, keepWorldPose: false);
            // Next stands behind Thrower under the same root, so its call is due after the one
            // that fails.
            EngineFixture.Probed("Next").SetParent(root, keepWorldPose: false);
            return [root];
        }));

        f.Load("Main");
        // A 0.02 s frame brings one call of each kind, so every case is reached and exactly one
        // error is expected.
        f.Step(dt: 0.02f);

        var error = Assert.Single(f.World.Log.Errors);
        Assert.Contains("Root/Thrower", error, StringComparison.Ordinal);
        Assert.Contains($"{call} failed", error, StringComparison.Ordinal);
        var calls = f.Calls.Take().ToList();
        // IndexOf gives -1 for a missing entry, so this also fails if Next did not get its call.
        Assert.True(calls.IndexOf($"Next {call}") > calls.IndexOf($"Thrower {call}"));
    }
    [Theory]
    [InlineData("under the switched-off shelf", new[] { "Box disabled" }, new[] { "Shelf", "Rack", "Stand" })]
    [InlineData("under the rack", new string[0], new[] { "Shelf", "Rack", "Stand" })]
    [InlineData("to the root", new string[0], new[] { "Shelf", "Rack", "Stand", "Box" })]
    public void A_moved_object_follows_its_new_parent_on_or_off_and_joins_or_leaves_the_roots(string where, string[] calls, string[] roots)
    {
        using var f = new EngineFixture(("Main", () =>
        {
            var stand = new SceneObject("Stand");
            EngineFixture.Probed("Box").SetParent(stand);
            return [new SceneObject("Shelf"), new SceneObject("Rack"), stand];
        }));
        f.Load("Main");
        var shelf = f.Find("Shelf");
        shelf.SetActive(false);
        var box = f.Find("Box");
        f.Calls.Take();

        // A null parent makes Box a root, and it then stands last among the roots.
        box.SetParent(where switch
        {
            "under the switched-off shelf" => shelf,
            "under the rack" => f.Find("Rack"),
            _ => null,
        });

        f.Expect(calls);
        Assert.Equal(roots, f.World.Roots.Select(r => r.Name));

        box.SetParent(f.Find("Stand"));
        // Box went off only under the switched-off shelf, so only from there does the way back
        // enable it. No created call comes, as Box already exists in the world.
        f.Expect(where == "under the switched-off shelf" ? ["Box enabled"] : []);
        Assert.Equal(["Shelf", "Rack", "Stand"], f.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_root_moved_under_another_object_leaves_the_roots_and_an_inert_tree_put_under_a_placed_one_comes_alive()
    {
        using var f = new EngineFixture(("Main", () => [EngineFixture.Probed("A"), EngineFixture.Probed("B")]));
        f.Load("Main");
        f.Calls.Take();

        f.Find("B").SetParent(f.Find("A"));
        // Both objects are active before and after the move, so no call is due.
        f.Expect();
        Assert.Equal(["A"], f.World.Roots.Select(r => r.Name));

        // This tree belongs to no world yet, so its probes get no call until SetParent puts it
        // under a placed object.
        var inert = EngineFixture.Probed("Crate", EngineFixture.Probed("Lid"));
        inert.SetParent(f.Find("B"));
        f.Expect("Crate created", "Crate enabled", "Lid created", "Lid enabled");
        // The world has to reach the child as well, not just the object that was moved.
        Assert.Same(f.World, inert.GetChild(0).World);
        Assert.Equal(["A"], f.World.Roots.Select(r => r.Name));
    }
}
