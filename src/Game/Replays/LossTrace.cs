using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;

namespace RingShot.Replays;

/// <summary>
/// What a replay adds to the scene it plays in: the bullet's path traced from the muzzle to the struck place, and a
/// marker standing over that place, both drawn unlit so they read on any colour kit.
/// </summary>
public static class LossTrace
{
    public const string Name = "LossTrace";
    private const float PathWidth = 0.05f;
    private const float MarkerSize = 0.22f;
    private const float MarkerLift = 0.6f;

    private static readonly Mesh Unit = MeshFactory.Box(Vector3.One, "TraceBox");
    private static readonly Mesh Marker = MeshFactory.Sphere(0.5f, name: "TraceMarker");
    private static readonly Material PathColor = new("tracePath", ColorF.FromHex("#FFE14D")) { Unlit = true };
    private static readonly Material MarkColor = new("traceMark", ColorF.FromHex("#FF3B30")) { Unlit = true };

    /// <summary>Places the trace of <paramref name="loss"/> in <paramref name="world"/> at its root.</summary>
    public static SceneObject Place(World world, in LossFacts loss)
    {
        var trace = world.CreateObject(Name);
        var path = loss.Point - loss.Muzzle;
        var length = path.Length();
        var facing = length > 1e-4f ? MathX.LookRotation(path / length, Vector3.UnitY) : Quaternion.Identity;
        var line = Models.MeshChild(trace, "Path", Unit, PathColor, loss.Muzzle + (path * 0.5f), facing);
        line.LocalScale = new Vector3(PathWidth, PathWidth, length);
        var marker = Models.MeshChild(trace, "Marker", Marker, MarkColor, loss.Point + new Vector3(0f, MarkerLift, 0f));
        marker.LocalScale = new Vector3(MarkerSize);
        var stem = Models.MeshChild(trace, "Stem", Unit, MarkColor, loss.Point + new Vector3(0f, MarkerLift * 0.5f, 0f));
        stem.LocalScale = new Vector3(PathWidth, MarkerLift, PathWidth);
        return trace;
    }
}
