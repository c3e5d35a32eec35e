/*
 * Builds the 3D tank for a skin out of boxes, cylinders and a sphere, and wires up the components
 * that aim, pose and animate it. Create hands Template a callback that assembles the object tree:
 * tracks directly under the model, and hull, turret, gun and muzzle under a Chassis child.
 * Motion's clips move only that child, so the body rocks while the tracks stay put. Part heights
 * are written as world heights and turned into local ones by At.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Player;

namespace RingShot.Content;

/// <summary>
/// A small tank model. The model sits at local height −0.17 under the tank object (which moves at height 1),
/// so its tracks touch the ground and its muzzle is at world height 0.3, level with the ring being shot.
/// </summary>
public static class TankTemplate
{
    /// <summary>World height of the model's origin: its parts are placed at world height minus this.</summary>
    private const float Origin = 0.83f;

    /// <summary>
    /// Shared by the mesh, BarrelRear and the offset in Barrel. The barrel's middle stays at z 0.5,
    /// so a longer one also reaches further forward, and the muzzle's fixed z of 0.82 has to be
    /// moved with it.
    /// </summary>
    private const float BarrelLength = 0.62f;

    /// <summary>Where the barrel leaves the turret, along the model's axis.</summary>
    private const float BarrelRear = 0.5f - (BarrelLength / 2f);

    /// <summary>A tank of the given shapes; every shape keeps the muzzle at world height 0.3, on the model's axis.</summary>
    public static Template Create(string name, Material body, Material dark, Material metal, HullShape hull, TurretShape turretShape, int barrels) => new(name, () =>
    {
        // A tank moving at height 1 puts this origin at 1 − 0.17 = 0.83, the value of Origin; the
        // two must change together.
        var model = new SceneObject(name) { LocalPosition = new Vector3(0f, -0.17f, 0f) };
        var track = MeshFactory.Box(new Vector3(0.24f, 0.2f, 1.25f), "Track");
        // The box is 0.2 high and centred at 0.1, which puts its underside at world height 0.
        Models.MeshChild(model, "TrackLeft", track, dark, At(-0.36f, 0.1f, 0f));
        Models.MeshChild(model, "TrackRight", track, dark, At(0.36f, 0.1f, 0f));

        // Gets no offset of its own, so At also holds for its children. The clips find it by this
        // name.
        var chassis = model.CreateChild("Chassis");
        if (hull == HullShape.Heavy)
        {
            Models.MeshChild(chassis, "Hull", MeshFactory.Box(new Vector3(0.66f, 0.26f, 1.12f), "HeavyHull"), body, At(0f, 0.24f, 0f));
            var skirt = MeshFactory.Box(new Vector3(0.08f, 0.12f, 1.2f), "Skirt");
            // Centred at x 0.5 and 0.08 wide, the skirts start at 0.46 and overlap the tracks,
            // whose outer faces are at 0.48.
            Models.MeshChild(chassis, "SkirtLeft", skirt, body, At(-0.5f, 0.2f, 0f));
            Models.MeshChild(chassis, "SkirtRight", skirt, body, At(0.5f, 0.2f, 0f));
        }
        else
        {
            Models.MeshChild(chassis, "Hull", MeshFactory.Box(new Vector3(0.58f, 0.2f, 1.05f), "Hull"), body, At(0f, 0.22f, 0f));
        }

        // The square turret is a four-sided cylinder with a narrower top. Its corners are 90
        // degrees apart, so the 45 degree turn puts flat sides where corners were.
        var turret = turretShape switch
        {
            TurretShape.Square => Models.MeshChild(chassis, "Turret", MeshFactory.Cylinder(0.34f, 0.2f, 4, 0.24f, "SquareTurret"), body, At(0f, 0.37f, -0.05f), MathX.Euler(0f, 45f, 0f)),
            TurretShape.Dome => Models.MeshChild(chassis, "Turret", MeshFactory.Sphere(0.25f, name: "DomeTurret"), body, At(0f, 0.3f, -0.05f)),
            _ => Models.MeshChild(chassis, "Turret", MeshFactory.Cylinder(0.25f, 0.18f, 10, 0.21f, "Turret"), body, At(0f, 0.36f, -0.05f)),
        };
        // The dome reaches 0.55 at its centre, against 0.47 for the square and 0.45 for the round
        // turret, so its hatch has to sit higher.
        var hatchHeight = turretShape == TurretShape.Dome ? 0.54f : 0.47f;
        Models.MeshChild(chassis, "Hatch", MeshFactory.Cylinder(0.1f, 0.05f, 12, name: "Hatch"), dark, At(0f, hatchHeight, -0.1f));

        // The barrels turn about their rear end, where they leave the turret; the muzzle point stays level.
        var gun = chassis.CreateChild("Gun", At(0f, 0.3f, BarrelRear));
        var barrel = MeshFactory.Cylinder(0.05f, BarrelLength, 12, name: "Barrel");
        var looks = new List<Renderer>();
        // Two or more gives a pair, anything less a single barrel. The pair sits evenly about the
        // axis, so one muzzle point serves both cases.
        if (barrels >= 2)
        {
            looks.Add(Barrel(gun, "BarrelLeft", barrel, metal, -0.08f));
            looks.Add(Barrel(gun, "BarrelRight", barrel, metal, 0.08f));
        }
        else
        {
            looks.Add(Barrel(gun, "Barrel", barrel, metal, 0f));
        }

        // A child of the chassis and not of the gun, so turning the gun leaves it alone. It lies
        // 0.01 beyond the barrel's tip at 0.19 + 0.62 = 0.81.
        var muzzle = chassis.CreateChild("Muzzle", At(0f, 0.3f, 0.82f));

        var animator = model.AddComponent<Animator>();
        animator.Graph = Motion();
        var turretInfo = model.AddComponent<TankTurret>();
        turretInfo.turret = turret;
        turretInfo.shootingPoint = muzzle;
        turretInfo.animator = animator;
        var pose = model.AddComponent<GunPose>();
        pose.Barrel = gun;
        pose.BarrelLooks = [.. looks];
        pose.WaitingMaterial = dark;
        return model;
    });

    /// <summary>
    /// World height 0.3 becomes local −0.53.
    /// </summary>
    private static Vector3 At(float x, float worldY, float z) => new(x, worldY - Origin, z);

    /// <summary>
    /// The cylinder is made upright and turned 90 degrees to lie along z. Moving it forward by half
    /// its length puts its rear end on the gun's pivot.
    /// </summary>
    private static Renderer Barrel(SceneObject gun, string name, Mesh mesh, Material metal, float x) =>
        Models.MeshChild(gun, name, mesh, metal, new Vector3(x, 0f, BarrelLength / 2f), MathX.Euler(90f, 0f, 0f)).RequireComponent<Renderer>();

    /// <summary>
    /// Each clip starts and ends with the chassis at zero, so loops and changes from a finished
    /// clip do not jump.
    /// </summary>
    private static AnimatorGraph Motion()
    {
        const string Chassis = "Chassis";
        var up = new Vector3(0f, 0.012f, 0f);
        // The second tween starts where the first ends, and together they fill the clip: 0.8 + 0.8
        // = 1.6 seconds.
        var idle = new AnimationClip("Idle", 1.6f, loop: true)
            .With(new PositionTween(Vector3.Zero, up) { Target = Chassis, Duration = 0.8f })
            .With(new PositionTween(up, Vector3.Zero) { Target = Chassis, Start = 0.8f, Duration = 0.8f });
        var rumble = new Vector3(0f, 0.02f, 0f);
        var move = new AnimationClip("Move", 0.24f, loop: true)
            .With(new PositionTween(Vector3.Zero, rumble) { Target = Chassis, Duration = 0.12f })
            .With(new PositionTween(rumble, Vector3.Zero) { Target = Chassis, Start = 0.12f, Duration = 0.12f });
        var lean = new Vector3(-5f, 0f, 0f);
        var start = new AnimationClip("MoveForwStart", 0.3f)
            .With(new RotationTween(Vector3.Zero, lean) { Target = Chassis, Duration = 0.12f, Ease = Ease.Out })
            .With(new RotationTween(lean, Vector3.Zero) { Target = Chassis, Start = 0.12f, Duration = 0.18f });
        var dip = new Vector3(4f, 0f, 0f);
        var stop = new AnimationClip("Stop", 0.35f)
            .With(new RotationTween(Vector3.Zero, dip) { Target = Chassis, Duration = 0.1f, Ease = Ease.Out })
            .With(new RotationTween(dip, Vector3.Zero) { Target = Chassis, Start = 0.1f, Duration = 0.25f });
        // The start and stop clips play once and lead on to Move and Idle. Trigger names are
        // separate from state names: "Idle1" enters Stop, which then falls through to Idle.
        return new AnimatorGraph("Idle")
            .State("Idle", idle)
            .State("Move", move)
            .State("MoveForwStart", start, then: "Move")
            .State("Stop", stop, then: "Idle")
            .Trigger("MoveForwStart", "MoveForwStart")
            .Trigger("Idle1", "Stop");
    }
}
