/*
 * Pins down how `Singleton<T>.Instance` resolves: it returns a component already in the current
 * world, and otherwise makes one on a new root object. Each test builds its own `EngineFixture`,
 * whose world becomes the thread's current one, and then compares references and root counts.
 * `ScoreKeeper` is the type looked up, with `SoundBoard` as the second where two are needed.
 */
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

public sealed class SingletonTests
{
    private static SceneObject Keeper()
    {
        var obj = new SceneObject("Keeper");
        obj.AddComponent<ScoreKeeper>();
        return obj;
    }

    [Fact]
    public void A_placed_component_is_found_and_no_object_is_made()
    {
        using var f = new EngineFixture(("Level", () =>
        {
            var holder = new SceneObject("Holder");
            // Nesting the keeper under a second root shows that the search goes below the roots
            // and past the first one.
            Keeper().SetParent(holder, keepWorldPose: false);
            return [new SceneObject("Ground"), holder];
        }));
        f.Load("Level");
        var roots = f.World.Roots.Count;

        Assert.Same(f.Find("Keeper").GetComponent<ScoreKeeper>(), ScoreKeeper.Instance);
        Assert.Equal(roots, f.World.Roots.Count);
    }

    [Fact]
    public void An_absent_component_is_made_once_on_its_own_named_object()
    {
        using var f = new EngineFixture();

        var made = ScoreKeeper.Instance;

        Assert.Same(made, ScoreKeeper.Instance);
        var obj = Assert.Single(f.World.Roots);
        Assert.Equal("(singleton) ScoreKeeper", obj.Name);
        Assert.Same(obj, made.Object);
        Assert.True(made.IsCreated);
    }

    [Fact]
    public void After_a_reload_the_new_scene_component_is_found()
    {
        using var f = new EngineFixture(("Level", () => [Keeper()]));
        f.Load("Level");
        // Reading the instance before the reload matters: a reference remembered from this read
        // would be stale afterwards.
        var old = ScoreKeeper.Instance;

        f.World.Scenes.Load("Level");
        // The load is only pending until a frame ends, so without this step the old keeper would
        // still be found.
        f.Step();
        var current = ScoreKeeper.Instance;

        Assert.False(old.IsAlive);
        Assert.True(current.IsAlive);
        Assert.NotSame(old, current);
        Assert.Same(f.Find("Keeper").GetComponent<ScoreKeeper>(), current);
    }

    [Fact]
    public void Two_singleton_types_share_nothing()
    {
        using var f = new EngineFixture(("Level", () => [Keeper()]));
        f.Load("Level");

        var keeper = ScoreKeeper.Instance;
        var board = SoundBoard.Instance;

        Assert.NotSame(keeper.Object, board.Object);
        Assert.Equal("(singleton) SoundBoard", board.Object.Name);
        Assert.Same(keeper, ScoreKeeper.Instance);
        // One root is the placed Keeper, the other the object made for `SoundBoard`.
        Assert.Equal(2, f.World.Roots.Count);
    }

    [Fact]
    public void A_new_world_starts_clean()
    {
        using var first = new EngineFixture();
        var old = ScoreKeeper.Instance;

        // The first world is still undisposed, so the lookup must follow the newest world, not
        // merely notice a disposal.
        using var second = new EngineFixture();
        var current = ScoreKeeper.Instance;

        Assert.NotSame(old, current);
        Assert.Same(second.World, current.Object.World);
        Assert.Single(second.World.Roots);
    }
}
