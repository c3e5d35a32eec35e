/*
 * Builds chains of blocks with a LevelGenerator on a bare fixture host and checks which blocks and
 * points are active and how the chain bends. Generate(count) lays the starting chain and raises
 * CompleteGenerate; Generate() then adds one block at the end. Each block adds two entries to
 * points, so block k owns points 2k and 2k + 1, and the tests index by that rule.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Player;

public class LevelGeneratorTests
{
    /// <summary>
    /// The counter is a one-element array so that the listener and the caller share it; an int in
    /// the tuple would be a copy stuck at 0. The caller must dispose the host.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost Host, LevelGenerator Generator, int[] Raised) Start(int seed = 1)
    {
        var assets = new GameAssets();
        var obj = new SceneObject("LevelGenerator");
        var generator = obj.AddComponent<LevelGenerator>();
        generator.blockPrefab = assets.Block;
        var raised = new int[1];
        generator.CompleteGenerate.AddListener(() => raised[0]++);
        return (FixtureHost.Start(() => obj, seed), generator, raised);
    }

    /// <summary>
    /// Copies the children at the time of the call, in chain order, so it must be called again
    /// after Generate.
    /// </summary>
    private static List<SceneObject> Blocks(LevelGenerator g) => [.. g.Object.Children];

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_start_of_one_block_or_fewer_builds_one_block_and_hides_its_pass_point(int count)
    {
        var (host, g, raised) = Start();
        using (host)
        {
            g.Generate(count);
            Assert.Equal(2, g.points.Count);
            Assert.Equal(["Playground", "Line"], g.points.Select(p => p.Name));
            Assert.True(g.points[0].ActiveInHierarchy);
            Assert.False(g.points[1].ActiveSelf);
            Assert.Single(Blocks(g));
            Assert.Equal(1, raised[0]);
        }
    }

    [Fact]
    public void A_start_of_three_blocks_retires_the_first_at_once()
    {
        var (host, g, _) = Start();
        using (host)
        {
            g.Generate(3);
            // Points 0 and 1 belong to the retired first block, 4 and 5 to the last one, whose
            // second point stays hidden.
            Assert.Equal(6, g.points.Count);
            Assert.False(g.points[0].ActiveSelf);
            Assert.False(g.points[1].ActiveSelf);
            Assert.False(Blocks(g)[0].ActiveSelf);
            Assert.True(Blocks(g)[1].ActiveSelf && Blocks(g)[2].ActiveSelf);
            Assert.True(g.points[4].ActiveInHierarchy);
            Assert.False(g.points[5].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Turns_alternate_in_sign_and_each_block_starts_at_the_previous_next_point(int seed)
    {
        var (host, g, _) = Start(seed);
        using (host)
        {
            g.Generate(2);
            for (var i = 0; i < 12; i++)
            {
                g.Generate();
            }

            var blocks = Blocks(g);
            var heading = 0f;
            for (var k = 0; k < blocks.Count; k++)
            {
                var yaw = MathX.YawOf(blocks[k].Rotation);
                // The turn is measured from the previous block's yaw, or from 0 for the first, and
                // wraps at a full circle. Yaws of 30° and then −15° give turns of +30° and −45°.
                var turn = MathX.DeltaAngle(heading, yaw);
                heading = yaw;
                // Rounded to whole degrees, since reading the yaw back from a rotation brings
                // small float errors.
                var magnitude = MathF.Round(MathF.Abs(turn));
                Assert.InRange(magnitude, 20f, 69f);
                Assert.Equal(k % 2 == 0 ? 1 : -1, MathF.Sign(turn));

                var start = k == 0 ? Vector3.Zero : blocks[k - 1].RequireChild("NextPoint").Position;
                // Only X and Z carry over from the next point; the block itself stays at height 0.
                Assert.Equal(new Vector3(start.X, 0f, start.Z), blocks[k].LocalPosition, new Vector3Comparer(1e-3f));
            }
        }
    }

    [Fact]
    public void Extending_shows_the_old_last_point_hides_the_new_one_and_keeps_two_blocks_active()
    {
        var (host, g, raised) = Start();
        using (host)
        {
            g.Generate(2);
            Assert.Equal(4, g.points.Count);
            Assert.True(Blocks(g)[0].ActiveSelf);

            for (var i = 0; i < 20; i++)
            {
                // Taken before extending, because afterwards the last entry belongs to the new
                // block.
                var oldLast = g.points[^1];
                g.Generate();
                Assert.True(oldLast.ActiveInHierarchy);
                Assert.False(g.points[^1].ActiveSelf);
                Assert.Equal(2, Blocks(g).Count(b => b.ActiveSelf));
                Assert.True(Blocks(g)[^1].ActiveSelf && Blocks(g)[^2].ActiveSelf);
            }

            // 2 starting blocks and 20 added ones make 22, with two points each. The event count
            // stays at 1, as extending doesn't raise it.
            Assert.Equal(44, g.points.Count);
            Assert.Equal(1, raised[0]);
        }
    }
}
