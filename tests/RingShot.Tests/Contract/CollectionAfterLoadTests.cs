/*
 * Pins the frame in which the full garbage collection after a scene load happens, by comparing the
 * runtime's count for the oldest generation before and after stepping. The fixture's world has the
 * collection off, so the tests that need it switch it on before loading. The delay is counted in
 * frames, which lets the tests step to the exact one.
 */
using RingShot.Engine.Core;
using RingShot.Tests.Support;

namespace RingShot.Tests.Contract;

// The collector's counts belong to the whole process: another test's garbage would count here.
[Collection(ProcessWide.Name)]
public sealed class CollectionAfterLoadTests
{
    [Fact]
    public void The_tests_run_their_scene_loads_without_the_full_collection()
    {
        using var f = new EngineFixture();

        Assert.False(f.World.CollectsAfterLoad);
    }

    [Theory]
    [InlineData("a load at start-up", false)]
    [InlineData("a load asked for in play", true)]
    public void With_the_collection_on_as_in_the_game_the_full_collection_comes_a_second_after_the_load_not_in_its_frame(string load, bool inPlay)
    {
        using var f = new EngineFixture(("Level", () => [new SceneObject("Ground")]));
        f.World.CollectsAfterLoad = true;
        var before = GC.CollectionCount(GC.MaxGeneration);

        if (inPlay)
        {
            // In play the load is only asked for here; the step after it carries it out.
            f.World.Scenes.Load("Level");
            f.Step();
        }
        else
        {
            f.Load("Level");
        }

        Assert.True(GC.CollectionCount(GC.MaxGeneration) == before, $"a full collection in the frame of {load}");
        // Stops one frame short of the delay, where the collection must be due but not done; the
        // next single step brings it.
        f.Step(SceneLoader.CollectionDelay - 1);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) == before && f.World.CollectionDue, $"the full collection came early after {load}");
        f.Step();
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, $"no full collection a second after {load}");
        Assert.False(f.World.CollectionDue);
    }

    [Fact]
    public void A_second_load_before_the_collection_puts_it_off_to_a_second_after_itself()
    {
        using var f = new EngineFixture(("Level", () => [new SceneObject("Ground")]));
        f.World.CollectsAfterLoad = true;
        f.Load("Level");
        f.Step(SceneLoader.CollectionDelay / 2);
        var before = GC.CollectionCount(GC.MaxGeneration);

        f.World.Scenes.Load("Level");
        // The first of these steps performs the second load, leaving its delay one frame short.
        // The first load's delay has long run out by now, so a count still unchanged proves it was
        // put off.
        f.Step(SceneLoader.CollectionDelay);

        Assert.True(GC.CollectionCount(GC.MaxGeneration) == before && f.World.CollectionDue, "the collection came a second after the first load");
        f.Step();
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, "no full collection a second after the second load");
    }
}
