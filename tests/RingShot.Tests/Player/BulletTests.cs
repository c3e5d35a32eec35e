/*
 * Fires one shot into a running headless game per case and checks what the bullet's first contact
 * does to segment materials, the hit count and the scene. The tests first step 60 frames and call
 * HoldTowerAndFindTarget, which gives the segment that the next shot will strike, and only then
 * arrange materials or obstacles. Where the state during the contact matters, a ContactProbe on
 * the struck object records it, because a loss soon replaces the scene. A loss shows as a new
 * GameController.Instance, so tests keep the old reference to compare.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Player;

public sealed class BulletTests
{
    /// <summary>
    /// Reads the Bullet on the prefab's prototype through the live ShootingPlayer, so a host must
    /// be running first. Its green and red are the materials the tests put on segments.
    /// </summary>
    private static Bullet Rules => ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>();

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(1f / 3f)]
    public void A_fresh_segment_turns_green_and_counts_once_at_any_frame_time(float dt)
    {
        // Press and release fall on separate frames of the tested length. The ten frames after
        // them span 0.17 s at 1/60 but 3.3 s at 1/3, and the count must be 1 at both ends.
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        var ring = target.Object.Parent!.Children.Select(c => c.GetComponent<SigmentController>()).OfType<SigmentController>().ToArray();

        host.PressOn(GameInterface.TapName);
        host.Step(dt: dt);
        host.ReleaseOn(GameInterface.TapName);
        host.Step(10, dt);

        Assert.True(target.IsGreen());
        // Looks over the whole ring, so a neighbour coloured by the same shot would fail here.
        Assert.Single(ring, s => s.IsGreen());
        Assert.Equal(1, GameController.Instance.currentCountHit);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_green_segment_flashes_red_registers_and_loses_even_as_the_ring_s_last(int hitsBefore)
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        target.SetMaterial(Rules.green!);
        var game = GameController.Instance;
        // Starting from 3 as well as 0 shows that a repeat hit loses however far the ring has
        // come. Level 3 is set so that the fall back to level 1 after the reload can be seen.
        game.currentCountHit = hitsBefore;
        game.level = 3;
        var probe = target.Object.AddComponent<ContactProbe>();
        probe.watched = [target];

        host.Tap();
        host.RunUntil("the scene reloads", () => GameController.Instance != game, maxFrames: 60);

        // One contact only. The probe watches a single segment, so shown[0] is the material name
        // of the target, already red at the contact.
        var (shown, registered) = Assert.Single(probe.Seen);
        Assert.Equal("red", shown[0]);
        Assert.Same(target, registered);
        Assert.Equal(1, GameController.Instance.level);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.000004f, true)]
    [InlineData(0.01f, false)]
    public void A_segment_showing_the_green_colour_in_another_material_counts_as_hit_before(float redOffset, bool repeat)
    {
        // A repeat is judged by colour within a small tolerance, not by material identity: offsets
        // 0 and 0.000004 count as green already and lose, while 0.01 is a different colour, so the
        // segment turns green and nothing is registered.
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        var green = Rules.green!.Color;
        target.SetMaterial(new Material("lookalike", green with { R = green.R + redOffset }));
        var game = GameController.Instance;
        var probe = target.Object.AddComponent<ContactProbe>();
        probe.watched = [target];

        host.Tap();
        host.Step(30);

        var (shown, registered) = Assert.Single(probe.Seen);
        Assert.Equal(repeat ? "red" : "green", shown[0]);
        Assert.Equal(repeat ? target : null, registered);
        Assert.Equal(repeat, !game.IsAlive);
    }

    [Fact]
    public void A_bullet_that_strikes_a_lose_object_loses_and_changes_no_segment()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        var ring = target.Object.Parent!.Children.Select(c => c.GetComponent<SigmentController>()).OfType<SigmentController>().ToList();
        var shooting = ShootingPlayer.Instance;
        var blocker = host.World.CreateObject("Blocker");
        blocker.Tag = WallTemplates.LoseTag;
        // The blocker stands 1.5 units ahead of the muzzle on the line of fire, so the bullet
        // meets it before the ring.
        blocker.Position = shooting.tankTurret!.shootingPoint!.Position + (shooting.Object.Forward * 1.5f);
        blocker.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        var probe = blocker.AddComponent<ContactProbe>();
        // Watching the full ring gives one material name per segment, so the checks below cover
        // them all.
        probe.watched = ring;
        var game = GameController.Instance;

        host.Tap();
        host.RunUntil("the scene reloads", () => GameController.Instance != game, maxFrames: 60);

        var (shown, _) = Assert.Single(probe.Seen);
        Assert.All(shown, name => Assert.NotEqual("green", name));
        Assert.All(shown, name => Assert.NotEqual("red", name));
    }

    [Fact]
    public void A_flashing_segment_caught_showing_red_takes_green_again_and_counts()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        // Green first, then red: the segment has been hit but shows red when the bullet arrives.
        // The bullet goes by the colour shown, so this is a fresh hit and no loss.
        target.SetMaterial(Rules.green!);
        target.SetRedMaterial(Rules.red!);
        var game = GameController.Instance;

        // The bullet lands about 0.13 s later, inside the 0.2 s red phase.
        host.Tap();
        host.Step(9);
        Assert.Equal(1, game.currentCountHit);
        // A second outlasts the red phase, so the end of the old flash must leave the segment
        // green.
        host.StepSeconds(1f);

        Assert.Same(game, GameController.Instance);
        Assert.True(target.IsGreen());
    }

    [Fact]
    public void A_bullet_passing_two_segments_in_one_step_counts_only_the_first()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var target = host.HoldTowerAndFindTarget();
        var game = GameController.Instance;

        // One 0.3 s frame carries the bullet 6 units: through the whole ring and out the far side.
        host.PressOn(GameInterface.TapName);
        host.Step(dt: 1f / 60f);
        host.ReleaseOn(GameInterface.TapName);
        host.Step(dt: 0.3f);
        // A second long frame gives a wrongly surviving bullet the chance to count again.
        host.Step(dt: 0.3f);

        var ring = target.Object.Parent!.Children.Select(c => c.GetComponent<SigmentController>()).OfType<SigmentController>();
        Assert.Equal(1, game.currentCountHit);
        Assert.Single(ring, s => s.IsGreen());
        Assert.True(target.IsGreen());
    }

    [Fact]
    public void A_contact_with_something_neither_deadly_nor_a_segment_is_logged_and_judges_nothing_more()
    {
        using var host = GameHost.Start();
        host.Step(60);
        host.HoldTowerAndFindTarget();
        var shooting = ShootingPlayer.Instance;
        var crate = host.World.CreateObject("Crate");
        // The crate has neither the lose tag nor a SigmentController, and at 1.2 units ahead it
        // stops the shot short of the ring.
        crate.Position = shooting.tankTurret!.shootingPoint!.Position + (shooting.Object.Forward * 1.2f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.1f);
        var game = GameController.Instance;

        host.Tap();
        host.Step(30);

        // The log entry must carry the struck object's name. The unchanged count and the same
        // controller show neither a hit nor a loss.
        Assert.Contains(host.Log.Errors, e => e.Contains("Crate", StringComparison.Ordinal));
        Assert.Equal(0, game.currentCountHit);
        Assert.Same(game, GameController.Instance);
    }
}
