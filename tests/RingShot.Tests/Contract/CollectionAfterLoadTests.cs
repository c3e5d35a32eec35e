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

    [Fact]
    public void With_the_collection_on_as_in_the_game_a_scene_load_ends_with_a_full_collection()
    {
        using var f = new EngineFixture(("Level", () => [new SceneObject("Ground")]));
        f.World.CollectsAfterLoad = true;
        var before = GC.CollectionCount(GC.MaxGeneration);

        f.Load("Level");

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, "no full collection after the load");
    }
}
