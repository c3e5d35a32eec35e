/*
 * Plays AdvertCover frame by frame against a headless world that holds one full-window image with
 * a pointer logger. Next asks the rule for a step and steps the host only when it gets one, so a
 * null leaves the world as it was. The scene's logger writes into the same list the tests compare.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Hosting;
using RingShot.Tests.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Ads;

/// <summary>The host's rule under a full-window advert, played on a full-window tap area that logs its pointer events.</summary>
public sealed class AdvertCoverTests : IDisposable
{
    private const float Nominal = 1f / 60f;
    private static readonly Vector2 OnTap = new(540f, 960f);
    private readonly List<string> lines = [];
    private readonly AdvertCover cover = new();
    private readonly HeadlessHost host;

    public AdvertCoverTests()
    {
        host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Tap").Fill().With<PointerLog>(p => p.Lines = lines);
            return canvas;
        });
    }

    [Fact]
    public void Under_an_advert_the_world_is_not_stepped_and_after_it_one_nominal_step_replaces_the_covered_time()
    {
        Assert.Equal(0.02f, Next(showing: false, 0.02f));

        // 300 covered frames of 0.02 s make 6 s of real time, none of which may reach the world.
        for (var i = 0; i < 300; i++)
        {
            Assert.Null(Next(showing: true, 0.02f));
            Assert.True(cover.Covered);
        }

        // The uncovering frame lasted 0.25 s but yields 1/60 s; the frame after it passes its 0.25
        // s through unchanged, so the replacement lasts one frame.
        Assert.Equal(Nominal, Next(showing: false, 0.25f));
        Assert.False(cover.Covered);
        Assert.Equal(0.25f, Next(showing: false, 0.25f));
    }

    [Fact]
    public void A_pointer_held_when_the_advert_opened_is_lifted_when_it_closes_without_a_click()
    {
        host.PressAt(OnTap);
        host.Step();
        // Drops the entries of the press itself, so the final comparison holds only what closing
        // the advert caused.
        lines.Clear();

        Assert.Null(Next(showing: true, Nominal));
        Assert.Equal(Nominal, Next(showing: false, Nominal));

        Assert.False(host.World.Input.PointerHeld);
        Assert.Equal(["Tap up", "Tap exit"], lines);
    }

    [Fact]
    public void A_pointer_not_held_stays_where_it_is()
    {
        host.MoveAt(OnTap);
        var at = host.World.Input.PointerPosition;

        Next(showing: true, Nominal);
        Next(showing: false, Nominal);

        Assert.Equal(at, host.World.Input.PointerPosition);
        Assert.Empty(lines);
    }

    /// <summary>One displayed frame as the desktop host runs it: the world steps only with the step the rule gives.</summary>
    private float? Next(bool showing, float realDelta)
    {
        var step = cover.NextStep(showing, realDelta, Nominal, host.World.Input);
        if (step is { } dt)
        {
            host.Step(1, dt);
        }

        return step;
    }

    public void Dispose() => host.Dispose();
}
