/*
 * Checks what a scene load does to living objects: those marked with `KeepAcrossLoads` stay, the
 * others are destroyed, and a pending delayed destruction keeps running. Scenes are registered as
 * named factories on an `EngineFixture`, which steps the world and compares the callbacks it
 * logged.
 */
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_asked_in_a_callback_happens_at_the_end_of_the_frame_and_spares_only_kept_objects()
    {
        using var f = new EngineFixture(
            ("One", () =>
            {
                var stay = EngineFixture.Probed("Stay");
                stay.KeepAcrossLoads();
                return [stay, EngineFixture.Probed("Go", EngineFixture.Probed("Pet"))];
            }),
            ("Two", () => [EngineFixture.Probed("New")]));
        f.Load("One");
        f.Calls.Take();
        var stay = f.Find("Stay");
        var go = f.Find("Go");
        var pet = f.Find("Pet");
        // Pet is still a child of Go here; it must survive its parent's destruction and end up as
        // a root.
        pet.KeepAcrossLoads();
        // Asking from Go's frame callback leaves Pet's frame and all interface callbacks still to
        // run in the old scene.
        f.Probe("Go").WhenFrame = () => f.World.Scenes.Load("Two");

        f.Step(dt: 0.01f);

        f.Expect(
            "Stay frame", "Go frame", "Pet frame",
            "Stay interface", "Go interface", "Pet interface",
            "Go disabled", "Go destroyed",
            "New created", "New enabled", "loaded Two", "New start");
        Assert.Equal("Two", f.World.Scenes.ActiveName);
        Assert.Null(f.World.Scenes.Pending);
        Assert.False(go.IsAlive);
        Assert.True(stay.IsAlive);
        Assert.True(pet.IsAlive);
        Assert.Equal(["Stay", "Pet", "New"], f.World.Roots.Select(r => r.Name));

        f.Step(dt: 0.01f);
        f.Expect(
            "Stay physics", "Pet physics", "New physics",
            "Stay frame", "Pet frame", "New frame",
            "Stay interface", "Pet interface", "New interface");
    }

    [Fact]
    public void A_delayed_destruction_of_a_kept_object_outlasts_a_load()
    {
        using var f = new EngineFixture(("One", () => [new SceneObject("Stay")]), ("Two", () => []));
        f.Load("One");
        var stay = f.Find("Stay");
        stay.KeepAcrossLoads();
        stay.Destroy(0.5f);

        f.Step(dt: 0.1f);
        f.World.Scenes.Load("Two");
        // 0.1 + 3 × 0.1 = 0.4 s, short of the 0.5 s delay; the next step reaches it.
        f.Step(3, 0.1f);
        Assert.True(stay.IsAlive);
        f.Step(dt: 0.1f);
        Assert.False(stay.IsAlive);
    }
}
