using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Towers;

namespace RingShot.Launch;

/// <summary>
/// A scripted finger for --autoplay and play tests. In the menu it accepts the privacy prompt and presses Play, as a
/// player would. In the game, before each frame, it taps the play area, at a point clear of the buttons, when a
/// bullet fired now would reach a fresh segment and no wall: the ray along the gun is turned back by each turning
/// part's yaw during the bullet's flight, so the query sees what will be there when the bullet arrives. When the
/// second-chance window is open it presses the window's advert button instead; any other panel that owns the pointer
/// (the rating prompt, an advert's notice) it closes with its close control.
/// </summary>
public sealed class AutoplayFinger : IInputFeeder
{
    private const float MaxRange = 30f;

    /// <summary>Side offsets of the checked rays, in degrees about the tower: the bullet has a width, gaps are narrow.</summary>
    private static readonly float[] Spread = [0f, -7f, 7f];

    /// <summary>Where on the window the finger tries to tap, as shares of its width and height, in order.</summary>
    private static readonly Vector2[] TapPoints = [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.2f, 0.9f), new(0.8f, 0.9f), new(0.5f, 0.3f)];

    /// <summary>Where the finger pressed, until it lifts; a window's mouse may have moved the pointer meanwhile.</summary>
    private Vector2? pressedAt;

    // Found once and kept while alive and active, instead of a search of the whole scene before every frame.
    private Rect? tapArea;
    private MovePlayer? move;
    private ShootingPlayer? shooter;
    private GameController? controller;
    private SecondChance? secondChance;

    /// <summary>Taps fired so far.</summary>
    public int Taps { get; private set; }

    public void Feed(World world)
    {
        if (pressedAt is { } point)
        {
            world.Input.MovePointer(point);
            world.Input.ReleasePointer();
            pressedAt = null;
            return;
        }

        if (world.Scenes.ActiveName == MenuScene.Name
            && (world.Interface.Tree.Find(PrivacyPrompt.AcceptName) ?? world.Interface.Tree.Find(MenuScene.PlayName)) is { } menuButton)
        {
            Press(world, menuButton.ScreenCenter);
            return;
        }

        if (Find(world, ref secondChance) is { IsWork: true } && world.Interface.Tree.Find(SecondChanceWindow.ButtonName) is { } advert)
        {
            Press(world, advert.ScreenCenter);
            return;
        }

        // Any other panel that owns the pointer (the rating prompt, a notice) is put away as a player would.
        if (world.Interface.Router.Modals.Top is { EscapeButton: { IsInteractable: true } close }
            && close.Object.ActiveInHierarchy && close.Object.GetComponent<Rect>() is { } closeRect)
        {
            Press(world, closeRect.ScreenCenter);
            return;
        }

        var tap = Kept(ref tapArea) ?? (tapArea = world.Interface.Tree.Find(GameInterface.TapName));
        if (tap is null || !ReadyToFire(world) || ClearPoint(world, tap) is not { } tapPoint)
        {
            return;
        }

        Press(world, tapPoint);
        Taps++;
    }

    private void Press(World world, Vector2 point)
    {
        world.Input.PressPointer(point);
        pressedAt = point;
    }

    /// <summary>A point of the window where a press reaches the tap area and no button or panel over it.</summary>
    private static Vector2? ClearPoint(World world, Rect tap)
    {
        foreach (var share in TapPoints)
        {
            var point = share * world.ScreenSize;
            if (world.Interface.Router.TargetAt(point)?.Object == tap.Object)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>The component found before, while it is alive on an active object; else null and forgotten.</summary>
    private static T? Kept<T>(ref T? found)
        where T : Component
    {
        if (found is not null && (!found.IsAlive || !found.Object.ActiveInHierarchy))
        {
            found = null;
        }

        return found;
    }

    private static T? Find<T>(World world, ref T? found)
        where T : Component => Kept(ref found) ?? (found = world.FindFirst<T>());

    private bool ReadyToFire(World world)
    {
        var move = Find(world, ref this.move);
        var shooting = Find(world, ref shooter);
        var game = Find(world, ref controller);
        if (move is not { currentAction: MovePlayer.EnTypeAction.IDLE } || shooting?.tankTurret?.shootingPoint is not { } muzzle
            || game?.currentTower is not { IsAlive: true } tower || tower.IsMoving || BulletInFlight(shooting))
        {
            return false;
        }

        for (var i = 1; i <= 3; i++)
        {
            if (Standing(Wall(game, i)) is { IsMoving: true })
            {
                return false;
            }
        }

        var origin = muzzle.Position;
        var direction = shooting.Object.Forward;
        if (shooting.bulletPrefab?.Prototype.GetComponent<Bullet>()?.green is not { } green)
        {
            return false;
        }

        foreach (var spread in Spread)
        {
            if (!FreshSegmentAhead(world, tower.Object, green.Color, origin, direction, spread, shooting.speed, out var distance))
            {
                return false;
            }

            for (var i = 1; i <= 3; i++)
            {
                if (Standing(Wall(game, i)) is { } wall
                    && Predict(world, wall.Object, GameLayers.Wall(i), origin, direction, spread, shooting.speed, out var hit)
                    && hit.Distance < distance)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static CreateTower? Wall(GameController game, int index) => index switch
    {
        1 => game.wall1,
        2 => game.wall2,
        _ => game.wall3,
    };

    /// <summary>The wall when it stands in the scene (a level without it switches it off).</summary>
    private static CreateTower? Standing(CreateTower? wall) => wall is { IsAlive: true } && wall.Object.ActiveInHierarchy ? wall : null;

    private static bool BulletInFlight(ShootingPlayer shooting)
    {
        foreach (var bullet in shooting.Bullets)
        {
            if (bullet.IsAlive)
            {
                return true;
            }
        }

        return false;
    }

    private static bool FreshSegmentAhead(World world, SceneObject tower, ColorF hitColor, Vector3 origin, Vector3 direction, float spread, float speed, out float distance)
    {
        distance = 0f;
        if (!Predict(world, tower, GameLayers.Segment, origin, direction, spread, speed, out var hit)
            || hit.Object.GetComponent<SigmentController>() is null
            || hit.Object.GetComponent<Renderer>()?.Material is not { } shown)
        {
            return false;
        }

        distance = hit.Distance;
        return !shown.Color.Matches(hitColor);
    }

    /// <summary>What a bullet fired now along the ray meets on one layer, with <paramref name="turning"/>'s turn during the flight undone.</summary>
    private static bool Predict(World world, SceneObject turning, int layer, Vector3 origin, Vector3 direction, float spread, float speed, out RayHit hit)
    {
        hit = default;
        var centre = turning.Position;
        if (turning.GetComponentInChildren<RingSectorCollider>() is not { } shape
            || EntryDistance(origin - centre, direction, shape.Outer) is not { } entry)
        {
            return false;
        }

        // The bullet and the part move in the same frames, so the part turns for as long as the bullet takes to reach it.
        var rate = turning.GetComponent<RotateTower>() is { isRotate: true } rotation ? rotation.currentSpeed * 10f : 0f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((-rate * entry / speed) + spread) * MathF.PI / 180f);
        var o = centre + Vector3.Transform(origin - centre, turn);
        var d = Vector3.Transform(direction, turn);
        return world.Physics.Raycast(o, d, MaxRange, out hit, Layers.Mask(layer));
    }

    /// <summary>Distance along a level ray to where it enters the upright cylinder of <paramref name="radius"/> about the origin.</summary>
    private static float? EntryDistance(Vector3 from, Vector3 direction, float radius)
    {
        var p = new Vector2(from.X, from.Z);
        var d = Vector2.Normalize(new Vector2(direction.X, direction.Z));
        var along = -Vector2.Dot(p, d);
        var miss = p.LengthSquared() - (along * along);
        if (miss > radius * radius)
        {
            return null;
        }

        return MathF.Max(0f, along - MathF.Sqrt((radius * radius) - miss));
    }
}
