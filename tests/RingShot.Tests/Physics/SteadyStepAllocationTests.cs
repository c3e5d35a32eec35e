/*
 * Measures that stepping a busy scene allocates no memory once it has warmed up. Forty ring
 * segments and forty blocks stand still while code moves a ball and a tank among them, and a
 * counter on the ball proves that contacts were really found during the measured frames. The order
 * matters: warm up, read both counters, run again, compare.
 */
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

public sealed class SteadyStepAllocationTests
{
    [Fact]
    public void Sweeping_and_reporting_among_rings_and_blocks_allocates_nothing_per_step()
    {
        var objects = new List<SceneObject>();
        for (var i = 0; i < 40; i++)
        {
            // Without a contact log: its strings would be the only allocations.
            var segment = new SceneObject($"Segment{i}");
            var ring = segment.AddComponent<RingSectorCollider>();
            (ring.Inner, ring.Outer) = (3f + (i % 5), 3.5f + (i % 5));
            segment.RotateAboutUp(i * 9f);
            var block = new SceneObject($"Block{i}") { LocalPosition = new Vector3(i - 20f, 0f, 8f) };
            block.AddComponent<BoxCollider>();
            objects.Add(segment);
            objects.Add(block);
        }

        var ball = new SceneObject("Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        ball.AddComponent<Body>();
        var hits = ball.AddComponent<ContactCount>();
        var tank = new SceneObject("Tank");
        tank.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1.4f);
        tank.AddComponent<Body>();
        objects.Add(ball);
        objects.Add(tank);
        using var host = Solids.Host([.. objects]);

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Through Block20 and back out of it over four frames; the tank turns among the segments.
                ball.Position = new Vector3(0f, 0f, i % 4 < 2 ? 6f : 10f);
                tank.Position = new Vector3(0f, 0f, 3f + (i % 3));
                tank.RotateAboutUp(5f);
                host.Step(1, 0.04f);
            }
        }

        // One-time costs, such as buffers growing and methods being compiled, fall in these
        // frames, before the first reading. A count divisible by 4 also ends the ball's cycle at z
        // = 10, so the next run starts with a crossing.
        Run(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var contactsBefore = hits.Count;
        Run(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The ball goes 6, 6, 10, 10, which crosses the block twice in four frames: 300 / 4 × 2 =
        // 150.
        Assert.Equal(150, hits.Count - contactsBefore);
    }

    /// <summary>Counts contacts with the block on the ball's path.</summary>
    private sealed class ContactCount : Component
    {
        public int Count { get; private set; }

        protected override void OnContact(Contact contact)
        {
            // Only this block is counted, since contacts with segments would upset the expected
            // number.
            if (contact.Object.Name == "Block20")
            {
                Count++;
            }
        }
    }
}
