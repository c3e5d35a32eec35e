/*
 * Follows a run from stop to stop: the tank waits, hits clear rings, the tower and walls sink, the
 * tank drives on, and a loss either continues or reloads the scene. Most tests skip aiming and
 * clear rings through GameController.SuccessfulHit or the support helpers, then step the host
 * until the tank or walls come to rest. Positions are compared with LevelGenerator's points, which
 * run in pairs: an even index is a stop, and the odd one after it is a pass point the tank drives
 * through. The scene's singletons are replaced on a reload, so references taken before a loss
 * describe the old scene.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Save;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Game;

public class GameFlowTests
{
    /// <summary>
    /// The tank rides at height 1, so a point has to be lifted to that height before it is compared
    /// with the tank's position or target.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 1f };

    [Fact]
    public void The_tank_starts_on_point_zero_facing_the_first_tower_and_waits()
    {
        using var host = GameHost.Start(seed: 5);
        var points = LevelGenerator.Instance.points;
        var tank = MovePlayer.Instance;

        Assert.Equal(Flat(points[0].Position), tank.Object.Position, new Vector3Comparer(1e-4f));
        var towardsPass = Vector3.Normalize(Flat(points[1].Position) - tank.Object.Position);
        Assert.Equal(towardsPass, tank.Object.Forward, new Vector3Comparer(1e-4f));
        // The with expression binds tighter than the minus, so the tower's height is set to 1
        // before the subtraction and the direction stays level.
        var towardsTower = Vector3.Normalize(GameController.Instance.currentTower!.Object.Position with { Y = 1f } - tank.Object.Position);
        Assert.Equal(towardsTower, tank.Object.Forward, new Vector3Comparer(1e-3f));

        Assert.Same(points[0].Parent, GameController.Instance.currentTower!.Object.Parent);
        // This is the index of the point to drive to next, not of the one the tank stands on.
        Assert.Equal(1, tank.CurrentNumberPoint);
        Assert.Equal(Flat(points[1].Position), tank.CurrentTarget);

        var before = tank.Object.Position;
        host.Step(120);
        Assert.Equal(MovePlayer.EnTypeAction.IDLE, tank.currentAction);
        Assert.Equal(before, tank.Object.Position);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Rings_of_four_clear_one_by_one_and_the_cleared_tower_sends_the_tank_on()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var game = GameController.Instance;
        var tower = game.currentTower!;
        var walls = new[] { game.wall1!, game.wall2!, game.wall3! };
        var wallHeights = walls.Select(w => w.Object.LocalPosition.Y).ToArray();
        Assert.Equal(0f, tower.Object.LocalPosition.Y);

        // The first level has two rings of four segments, so four hits clear one ring and leave
        // the tower standing.
        for (var i = 0; i < 4; i++)
        {
            game.SuccessfulHit();
        }

        Assert.Equal(0, game.currentCountHit);
        // numLength counts the rings still to clear, so it falls from 2 to 1.
        Assert.Equal(1, game.numLength);
        host.Step(30);
        // A cleared ring lowers the tower by one ring's height, 0.6.
        Assert.Equal(-0.6f, tower.Object.LocalPosition.Y, 4);
        Assert.Equal(MovePlayer.EnTypeAction.IDLE, MovePlayer.Instance.currentAction);

        for (var i = 0; i < 4; i++)
        {
            game.SuccessfulHit();
        }

        // The level rises with the last hit itself, before any frame is stepped and before the
        // tank has moved.
        Assert.Equal(2, game.level);
        Assert.Equal(MovePlayer.EnTypeAction.MOVE, MovePlayer.Instance.currentAction);
        Assert.Equal("MoveForwStart", MovePlayer.Instance.animator!.TriggerHistory[^1]);
        Assert.All(walls, w => Assert.True(w.IsMoving));
        host.Step(10);
        // Ten frames into the second descent the tower is halfway from -0.6 to -1.2. That is 0.03
        // a frame, so a whole ring takes 20 frames.
        Assert.Equal(-0.9f, tower.Object.LocalPosition.Y, 4);

        // Walls the level switched off got the call too and stay where the block holds them.
        Assert.All(walls.Select((w, i) => (w, i)), p => Assert.Equal(wallHeights[p.i], p.w.Object.LocalPosition.Y));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 9)]
    [InlineData(17, 4)]
    public void The_tank_drives_over_a_cleared_tower_without_touching_a_ring_and_takes_its_coin(int level, int seed)
    {
        using var host = GameHost.Start(seed: seed, startLevel: level);
        host.Step(120);
        var tower = GameController.Instance.currentTower!;
        var rings = tower.Object.Children.Where(c => c.GetComponent<SelectCore>() is not null).ToArray();
        var tank = MovePlayer.Instance.Object;
        var hull = tank.RequireComponent<BoxCollider>().Size;
        // Within this distance the hull could touch a ring at some angle: the ring's outer radius
        // plus half the hull's diagonal. A hull of 3 by 4 would add 2.5.
        var reach = GameMeshes.RingOuter + (new Vector2(hull.X, hull.Z).Length() / 2f);
        var coins = MoneyController.Instance.Money;

        host.ClearTowerRingByRing();
        // The condition also holds an assertion, so contact is checked on each frame of the drive
        // and not just at its end.
        host.RunUntil("the tank halts at the next stop", () =>
        {
            var apart = tank.Position - tower.Object.Position;
            var near = new Vector2(apart.X, apart.Z).Length() < reach;

            // A ring's core is 0.6 tall, centred on the ring; the tracks run on the road at height 0.
            var standingRing = rings.FirstOrDefault(r => r.Position.Y + 0.3f > 1e-3f);
            // A ring centred at -0.3 has its top level with the road and counts as sunk. The small
            // tolerance absorbs rounding.
            Assert.False(near && standingRing is not null, $"the tank meets {standingRing?.Name} at frame {host.World.Time.FrameCount}");
            // The last hit has already set the tank moving, so IDLE here means it has arrived.
            return MovePlayer.Instance.currentAction == MovePlayer.EnTypeAction.IDLE;
        }, maxFrames: 1200);

        // Compared with the sum at the start, so the tank must have taken exactly one coin on the
        // way.
        Assert.Equal(coins + CoinTemplate.Value, MoneyController.Instance.Money);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(20, 2)]
    [InlineData(40, 3)]
    public void A_cleared_tower_sinks_each_standing_wall_by_one_ring(int level, int standing)
    {
        using var host = GameHost.Start(startLevel: level);
        var game = GameController.Instance;
        var walls = new[] { game.wall1!, game.wall2!, game.wall3! };
        var up = walls.Where(w => w.Object.ActiveSelf).ToArray();
        Assert.Equal(standing, up.Length);
        // The walls have to be at rest at height 0 first, or the drop measured below would be
        // mixed with their rise.
        host.RunUntil("the tower and its walls have risen", () => !game.currentTower!.IsMoving && up.All(w => !w.IsMoving), maxFrames: 300);
        var risen = walls.Select(w => w.Object.LocalPosition.Y).ToArray();
        Assert.All(up, w => Assert.Equal(0f, w.Object.LocalPosition.Y));

        Play.ClearTower();
        // Only standing walls are awaited. A wall that is switched off is also marked as moving
        // when the tower clears, yet it does not sink, so waiting for it could use up the frames.
        host.RunUntil("the walls have sunk", () => up.All(w => !w.IsMoving), maxFrames: 120);

        for (var i = 0; i < walls.Length; i++)
        {
            // A wall drops by 0.6 for the whole tower, however many rings that tower had: 12 at
            // level 40.
            var sunk = walls[i].Object.ActiveSelf ? 0.6f : 0f;
            Assert.Equal(risen[i] - sunk, walls[i].Object.LocalPosition.Y, 4);
        }
    }

    [Fact]
    public void A_watched_advert_after_a_repeat_hit_restores_the_green_segment_and_the_run_goes_on_at_the_same_ring()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var game = GameController.Instance;
        var target = host.HoldTowerAndFindTarget();
        host.Tap();
        host.RunUntil("the first hit counts", () => game.currentCountHit == 1, maxFrames: 60);
        Assert.True(target.IsGreen());

        // The repeat hit up to the loss, which with no advert ready would reload the scene.
        var red = ShootingPlayer.Instance.bulletPrefab!.Prototype.RequireComponent<Bullet>().red!;
        // Turning the segment red also records it in the controller's sigmentController, as the
        // next check shows.
        target.SetRedMaterial(red);
        Assert.Same(target, game.sigmentController);
        Assert.Same(red, target.Shown());

        // Raising the event directly takes the place of a watched advert, so no advert network is
        // needed.
        SecondChance.Instance.Successful.Invoke();

        Assert.True(target.IsGreen(), $"the segment shows {target.Shown().Name} at the continue");
        // A second look after a second catches a colour change that was still pending when the run
        // continued.
        host.StepSeconds(1f);
        Assert.True(target.IsGreen(), $"the segment shows {target.Shown().Name} a second after the continue");
        // The same controller means that the scene was not reloaded and the counts below belong to
        // the same run.
        Assert.Same(game, GameController.Instance);
        Assert.Equal(1, game.currentCountHit);
        Assert.Equal(1, game.level);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_tank_drives_through_the_pass_point_and_halts_at_the_next_stop_set_up_for_the_new_level()
    {
        using var host = GameHost.Start(seed: 9);
        var points = LevelGenerator.Instance.points;
        var tank = MovePlayer.Instance;
        host.Step(30);
        Play.ClearTower();

        var passed = false;
        host.RunUntil("the tank halts at the next stop", () =>
        {
            // The flag keeps a match from any frame. The tank must stand on the pass point at the
            // end of some frame, not skip across it between two.
            passed |= MathX.SamePosition(tank.Object.Position, Flat(points[1].Position));
            // An idle tank before the end would mean that it halted at the pass point.
            Assert.NotEqual(MovePlayer.EnTypeAction.IDLE, tank.currentAction);
            return MathX.SamePosition(tank.Object.Position, Flat(points[2].Position));
        }, maxFrames: 600);
        Assert.True(passed);
        // On the frame of arrival the tank is not idle yet. One more step lets it halt and the new
        // stop be set up.
        host.Step();

        Assert.Equal(MovePlayer.EnTypeAction.IDLE, tank.currentAction);
        // A game starts with four points, and each stop reached adds a block with two more.
        Assert.Equal(6, points.Count);
        Assert.Equal(3, tank.CurrentNumberPoint);
        Assert.Equal(Flat(points[3].Position), tank.CurrentTarget);
        var game = GameController.Instance;
        Assert.Same(points[3].Parent, game.currentTower!.Object.Parent);
        Assert.Equal(2, game.numLength);
        Assert.Equal("Idle1", tank.animator!.TriggerHistory[^1]);

        // The tank arrives along the block's axis, so the new tower stands straight in front of the gun.
        var towardsTower = Vector3.Normalize(game.currentTower.Object.Position with { Y = 1f } - tank.Object.Position);
        // A dot product of 0.995 allows the tower to stand about 5.7 degrees off the gun.
        Assert.True(Vector3.Dot(towardsTower, tank.Object.Forward) > 0.995f);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(7, true)]
    public void The_rating_prompt_is_switched_on_when_the_new_level_is_a_multiple_of_four(int startLevel, bool shown)
    {
        using var host = GameHost.Start(startLevel: startLevel);
        // Clearing the tower raises the level by one at once, so starting at 3 gives 4 and the
        // prompt shows, while starting at 4 gives 5 and it does not.
        Play.ClearTower();
        Assert.Equal(shown, GameController.Instance.rate!.ActiveSelf);
    }

    [Fact]
    public void A_loss_without_a_rewarded_video_reloads_the_scene_at_its_level()
    {
        using var host = GameHost.Start();
        Play.ClearTower();
        host.DriveToNextStop();
        var before = GameController.Instance;
        Assert.Equal(2, before.level);

        before.Lose();
        // Losing only asks for the reload. The old scene lives until the next step, which replaces
        // it.
        Assert.True(before.IsAlive);
        host.Step();

        Assert.False(before.IsAlive);
        var after = GameController.Instance;
        Assert.NotSame(before, after);
        // The new scene begins at level 1 again, not at the level 2 reached before the loss.
        Assert.Equal(1, after.level);
        Assert.Equal(4, LevelGenerator.Instance.points.Count);
        Assert.Equal(1, MovePlayer.Instance.CurrentNumberPoint);
    }

    [Fact]
    public void Many_stops_keep_only_the_newest_two_blocks_active_with_each_tower_straight_ahead()
    {
        using var host = GameHost.Start(seed: 2);
        host.World.Services.Preferences.SetInt(SaveStore.ProjectName + "IsView", 1); // rated before: no prompt holds play
        var generator = LevelGenerator.Instance;
        for (var stop = 1; stop <= 30; stop++)
        {
            Play.ClearTower();
            host.DriveToNextStop();
            Assert.Equal(stop + 1, GameController.Instance.level);
            // Older blocks stay children of the generator and are merely switched off, so the
            // active ones are counted and not the children.
            Assert.Equal(2, generator.Object.Children.Count(b => b.ActiveSelf));
            var tower = GameController.Instance.currentTower!.Object;
            Assert.True(tower.ActiveInHierarchy);
            var tank = MovePlayer.Instance.Object;
            var toTower = Vector3.Normalize(Flat(tower.Position) - tank.Position);
            // Rounding can push the dot product just past 1, where Acos gives NaN and the
            // comparison below would fail, hence the clamp.
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(toTower, tank.Forward), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(off < 1.5f, $"stop {stop}: the tower stands {off:F1} degrees off the gun");
        }

        // Two blocks at the start and one for each of 30 stops make 32, with two points each.
        // Points of switched-off blocks stay in the list, so indices keep their meaning throughout
        // a run.
        Assert.Equal(2 * 32, generator.points.Count);
        Assert.Empty(host.Log.Errors);
    }
}
