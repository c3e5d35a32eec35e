/*
 * Checks how CreateTower stacks rings from templates, puts a coin on top, sinks the tower and then
 * moves it up or down frame by frame. Fixture builds the tower from stub templates, a host is
 * started on it, and only then do the tests call Generate, NextLevel or Appearance and step
 * frames. Rest is a local height of 0, a ring is 0.6 high, and the tower moves at 5 units a
 * second.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Towers;

public class CreateTowerTests
{
    /// <summary>
    /// Shared by every ring made here, so meshes can be compared by identity to see which look was
    /// chosen.
    /// </summary>
    private static readonly Mesh[] Looks = [.. Enumerable.Range(0, 5).Select(i => MeshFactory.Box(Vector3.One, $"Look{i}"))];

    private static Template Ring(string name) => new(name, () =>
    {
        var ring = new SceneObject(name);
        var select = ring.AddComponent<SelectCore>();
        select.meshFilter = ring.AddComponent<MeshHolder>();
        select.meshes = [.. Looks];
        return ring;
    });

    private static (SceneObject Block, CreateTower Tower) Fixture()
    {
        var block = new SceneObject("Block");
        // X and Z are not zero, so a move that touched more than the height would show.
        var towerObject = block.CreateChild("Tower", new Vector3(1f, 0f, 2f));
        var tower = towerObject.AddComponent<CreateTower>();
        tower.sigment4Prefab = Ring("R4");
        tower.sigment6Prefab = Ring("R6");
        tower.sigment8Prefab = Ring("R8");
        tower.bonus = new Template("Coin", () => new SceneObject("Coin"));
        return (block, tower);
    }

    /// <summary>
    /// Ring i sits at 0.3 + 0.6 × i, and the coin at 0.6 × 3 = 1.8. The tower sinks by that height
    /// and half a ring more, to -2.1.
    /// </summary>
    [Fact]
    public void Generate_stacks_rings_puts_the_coin_on_top_and_sinks_the_tower()
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);

        tower.Generate(3, CreateTower.EnCountSigments.SIG6);

        var children = tower.Object.Children;
        Assert.Equal(["R6", "R6", "R6", "Coin"], children.Select(c => c.Name));
        Assert.Equal([0.3f, 0.9f, 1.5f, 1.8f], children.Select(c => MathF.Round(c.LocalPosition.Y, 4)));
        Assert.All(children, c => Assert.Equal(0f, c.LocalPosition.X));
        Assert.Equal(new Vector3(1f, -2.1f, 2f), tower.Object.LocalPosition, new Vector3Comparer(1e-5f));

        // One look is drawn per tower, not per ring, so the three rings share a mesh.
        var shown = children.Take(3).Select(c => c.GetComponent<MeshHolder>()!.Mesh).Distinct().ToList();
        Assert.Single(shown);
        Assert.Contains(shown[0], Looks);
    }

    [Theory]
    [InlineData(CreateTower.EnCountSigments.SIG4, "R4")]
    [InlineData(CreateTower.EnCountSigments.SIG6, "R6")]
    [InlineData(CreateTower.EnCountSigments.SIG8, "R8")]
    [InlineData((CreateTower.EnCountSigments)9, "R8")]
    public void Ring_size_picks_its_template(CreateTower.EnCountSigments size, string expected)
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        Assert.Equal(expected, tower.GetObjectSigment(size)!.Name);
    }

    [Fact]
    public void Yaws_are_whole_degrees_and_every_look_comes_up()
    {
        var looks = new HashSet<Mesh>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var (block, tower) = Fixture();
            using var host = FixtureHost.Start(() => block, seed);
            tower.Generate(4, CreateTower.EnCountSigments.SIG4);
            foreach (var child in tower.Object.Children)
            {
                var yaw = MathX.YawOf(child.Rotation);
                Assert.InRange(yaw, 0f, 360f);
                // Both sides are taken modulo 360, so a yaw read back as 360 counts as 0. The coin
                // is among the children and is held to the same rule.
                Assert.Equal(MathF.Round(yaw) % 360f, yaw % 360f, 2);
            }

            // The first ring is enough, since the rings of a tower share one look.
            looks.Add(tower.Object.GetChild(0).GetComponent<MeshHolder>()!.Mesh!);
        }

        Assert.Equal(5, looks.Count);
    }

    /// <summary>
    /// The sinking depth for n rings is 0.6 × n + 0.3, which leaves 0.3 when there are none.
    /// </summary>
    [Fact]
    public void No_rings_still_places_one_coin_and_sinks_by_half_a_ring()
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        tower.Generate(0, CreateTower.EnCountSigments.SIG4);
        Assert.Equal("Coin", Assert.Single(tower.Object.Children).Name);
        Assert.Equal(0f, tower.Object.GetChild(0).LocalPosition.Y, 5);
        Assert.Equal(-0.3f, tower.Object.LocalPosition.Y, 5);
    }

    [Fact]
    public void The_tower_rises_to_rest_at_its_speed_and_then_stops()
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        tower.Generate(2, CreateTower.EnCountSigments.SIG4);

        // Two rings start at -1.5. Nine frames of 0.02 seconds climb 0.9 to -0.6, and six more
        // cover the rest.
        host.Step(9, 0.02f);
        Assert.Equal(-1.5f + (5f * 0.18f), tower.Object.LocalPosition.Y, 4);
        host.Step(6, 0.02f);
        Assert.Equal(0f, tower.Object.LocalPosition.Y);
        // Still moving in the frame that reaches rest: the next frame finds nothing left to climb
        // and ends the move.
        Assert.True(tower.IsMoving);
        host.Step(1, 0.02f);
        Assert.False(tower.IsMoving);
    }

    [Theory]
    [InlineData(true, -0.3f)]
    [InlineData(false, -0.6f)]
    public void NextLevel_sinks_by_a_ring_or_half_a_ring(bool last, float depth)
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        tower.NextLevel(last);
        // At 5 units a second the deeper sink takes 0.12 seconds, so 30 frames leave ample time to
        // overshoot if the stop failed.
        host.Step(30);
        Assert.Equal(depth, tower.Object.LocalPosition.Y, 5);
        Assert.False(tower.IsMoving);
    }

    [Fact]
    public void A_sinking_started_during_a_rise_runs_in_the_same_frame_after_the_rise()
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        tower.Generate(0, CreateTower.EnCountSigments.SIG4);
        // From -0.3 the rise covers 5 × 0.05 = 0.25, stopping just short of rest.
        host.Step(1, 0.05f);
        Assert.Equal(-0.05f, tower.Object.LocalPosition.Y, 4);

        // Rise first: it lands on 0, then the sinking steps 0.1 below. The other order would end at −0.05.
        tower.NextLevel();
        host.Step(1, 0.02f);
        Assert.Equal(-0.1f, tower.Object.LocalPosition.Y, 4);
        Assert.True(tower.IsMoving);
    }

    /// <summary>
    /// The sink is measured from rest, not from the height at which it was asked for: in the first
    /// case the tower is still well below rest when NextLevel comes, yet it must end at -0.6. The
    /// frame limit catches two moves that pull against each other for ever.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sink_asked_for_during_a_rise_or_a_rise_during_a_sink_still_sinks_a_ring_below_rest(bool sinkDuringRise)
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        if (sinkDuringRise)
        {
            tower.Generate(2, CreateTower.EnCountSigments.SIG4);
            host.Step(3);
            tower.NextLevel();
        }
        else
        {
            tower.NextLevel();
            host.Step();
            tower.Appearance();
        }

        host.RunUntil("the tower stops moving", () => !tower.IsMoving, maxFrames: 120);
        Assert.Equal(-0.6f, tower.Object.LocalPosition.Y, 4);
    }

    [Fact]
    public void Move_at_the_target_moves_nothing()
    {
        var (block, tower) = Fixture();
        using var host = FixtureHost.Start(() => block);
        // False means no distance was left, which is how a finished move is recognised.
        Assert.False(tower.Move(0f));
        Assert.Equal(new Vector3(1f, 0f, 2f), tower.Object.LocalPosition);
    }
}
