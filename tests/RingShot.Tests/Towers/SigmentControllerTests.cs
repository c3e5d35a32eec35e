/*
 * Tests which material a segment shows as it is started, hit, hit again and set back to normal.
 * Each test gets a running scene from Start, drives the SigmentController directly and compares
 * the material on the Renderer of the same object. The first hit is SetMaterial, a repeat hit is
 * SetRedMaterial, which starts a flashing that goes on over the frames, and SetNormal or another
 * SetMaterial has to end it.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Towers;

public sealed class SigmentControllerTests
{
    private static readonly Material Fresh = new("fresh", ColorF.FromHex("#4A90E2"));
    private static readonly Material Green = new("green", ColorF.FromHex("#2ECC71"));
    private static readonly Material Red = new("red", ColorF.FromHex("#FF2D2D"));

    private static (HeadlessHost Host, SigmentController Segment, Renderer Renderer) Start()
    {
        // A repeat hit registers the segment with GameController.Instance, so the scene needs a
        // controller beside the segment.
        var controller = new SceneObject("GameController");
        controller.AddComponent<GameController>();
        var obj = new SceneObject("Sigment");
        var renderer = obj.AddComponent<Renderer>();
        var segment = obj.AddComponent<SigmentController>();
        // Set before the scene starts, because the segment puts this material on its renderer at
        // its start.
        segment.defaultMaterial = Fresh;
        var host = FixtureHost.Start(() => [controller, obj]);
        return (host, segment, renderer);
    }

    [Fact]
    public void A_segment_shows_its_own_material_from_its_start_and_the_hit_material_once_hit()
    {
        var (host, segment, renderer) = Start();
        using (host)
        {
            Assert.Same(Fresh, renderer.Material);

            segment.SetMaterial(Green);

            Assert.Same(Green, renderer.Material);
        }
    }

    [Fact]
    public void A_repeat_hit_flashes_red_at_once_then_green_every_fifth_of_a_second_and_registers_the_segment()
    {
        var (host, segment, renderer) = Start();
        using (host)
        {
            segment.SetMaterial(Green);

            segment.SetRedMaterial(Red);

            Assert.Same(Red, renderer.Material);
            Assert.Same(segment, GameController.Instance.sigmentController);
            var shown = new List<(int Frame, string Material)>();
            for (var frame = 1; frame <= 60; frame++)
            {
                host.Step();
                // Keeps only the frames where the material changes, plus the first. At 60 frames a
                // second a fifth of a second is 12 frames, hence changes at 12, 24, 36 and so on.
                if (shown.Count == 0 || shown[^1].Material != renderer.Material!.Name)
                {
                    shown.Add((frame, renderer.Material!.Name));
                }
            }

            Assert.Equal([(1, "red"), (12, "green"), (24, "red"), (36, "green"), (48, "red"), (60, "green")], shown);
        }
    }

    [Fact]
    public void SetNormal_in_a_red_phase_shows_the_hit_material_at_once_and_no_flash_follows()
    {
        var (host, segment, renderer) = Start();
        using (host)
        {
            segment.SetMaterial(Green);
            segment.SetRedMaterial(Red);
            // Frame 5 lies in the first red phase, which lasts until frame 12.
            host.Step(5);

            segment.SetNormal();

            Assert.Same(Green, renderer.Material);
            // Flashing left running would be at frame 125 by now, inside the red phase that begins
            // at 120, and would show.
            host.StepSeconds(2f);
            Assert.Same(Green, renderer.Material);
        }
    }

    [Fact]
    public void SetMaterial_on_a_flashing_segment_stops_the_flashing()
    {
        var (host, segment, renderer) = Start();
        using (host)
        {
            segment.SetMaterial(Green);
            segment.SetRedMaterial(Red);
            // Frame 15 lies in the green phase from 12 to 23, so SetMaterial meets a segment that
            // already looks normal while its flashing still runs.
            host.Step(15);

            segment.SetMaterial(Green);
            host.StepSeconds(2f);

            Assert.Same(Green, renderer.Material);
        }
    }

    [Fact]
    public void A_second_repeat_hit_leaves_no_flashing_behind_that_SetNormal_cannot_stop()
    {
        var (host, segment, renderer) = Start();
        using (host)
        {
            segment.SetMaterial(Green);
            segment.SetRedMaterial(Red);
            host.Step(6);
            // Comes while the first flashing is still running. If both ran on, SetNormal might
            // stop just the newer one, and the older would be red again at frame 129, where this
            // test looks.
            segment.SetRedMaterial(Red);
            host.Step(3);

            segment.SetNormal();
            host.StepSeconds(2f);

            Assert.Same(Green, renderer.Material);
        }
    }
}
