using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>
/// Finds when a moving collider first touches a standing one during a step. The sweep advances by a lower bound
/// of the distance between the shapes, so it cannot pass through anything, and by at least a part of the thinner
/// shape where they run close. Against a ball the distance is exact and that part is a twentieth. Other pairs
/// bound the distance by the shapes' bounding spheres and, once close, judge overlap by a separating-axis test
/// (box against box) or by points spread over each shape; they advance by half the thinner shape. The moment of
/// touch is then narrowed down by bisection.
/// </summary>
internal sealed class Sweep
{
    private const int MaxSteps = 4096;
    private const int Bisections = 20;

    /// <summary>Added to <see cref="Reach"/> by searches that must hold every collider the sweep can meet, against rounding.</summary>
    public const float Margin = 1e-3f;
    private readonly List<Vector3> samples = [];
    private Collider? mover;
    private Motion motion;
    private Vector3 fromCentre;
    private Vector3 toCentre;
    private float reach;
    private float travel;

    /// <summary>Bounding centre of the moving collider at the start of the step.</summary>
    public Vector3 FromCentre => fromCentre;

    public Vector3 ToCentre => toCentre;

    /// <summary>How far from the segment between the centres a point of the moving shape can be during the step.</summary>
    public float Reach => reach;

    /// <summary>Sets up the sweep of one collider of a body over the step.</summary>
    public void Begin(Collider moving, in Motion path)
    {
        mover = moving;
        motion = path;
        fromCentre = moving.BoundingCentre(path.PoseOf(moving, 0f));
        toCentre = moving.BoundingCentre(path.PoseOf(moving, 1f));
        var turn = path.TurnAngle;
        var offset = Vector3.Distance(fromCentre, path.FromPosition);
        var bound = moving.BoundingRadius(path.Scale);

        // Turning swings the shape's points by at most the angle times their distance from the object's origin.
        reach = bound + (turn > 0f ? offset : 0f);
        travel = Vector3.Distance(path.FromPosition, path.ToPosition) + (turn * (bound + offset));
    }

    /// <summary>
    /// Whether the sweep can come within <paramref name="radius"/> of <paramref name="centre"/>; with a collider's
    /// bounding sphere, whether the bounding spheres meet during the step (a collider failing this cannot be touched).
    /// </summary>
    public bool MayReach(Vector3 centre, float radius) => SegmentDistance(centre, fromCentre, toCentre) <= reach + radius;

    /// <summary>
    /// The earliest t in [0, 1] at which the moving collider touches <paramref name="other"/> standing at
    /// <paramref name="otherPose"/> with its bounding sphere about <paramref name="otherCentre"/>; the point and
    /// normal are in the space the sweep began in.
    /// </summary>
    public bool FirstTouch(Collider other, in ShapePose otherPose, Vector3 otherCentre, out float time, out Vector3 point, out Vector3 normal)
    {
        var moving = mover ?? throw new InvalidOperationException("Sweep has not begun.");
        time = 0f;
        point = default;
        normal = default;
        if (!MayReach(otherCentre, other.BoundRadius))
        {
            return false;
        }

        var exact = moving is SphereCollider || other is SphereCollider;
        var thin = MathF.Min(moving.Thickness(motion.Scale), other.Thickness(otherPose.Scale));
        var least = MathF.Max(exact ? thin / 20f : thin / 2f, MathF.Max(travel / MaxSteps, 1e-5f));
        var gap = Gap(moving, motion.PoseOf(moving, 0f), other, otherPose, otherCentre);
        var t = 0f;
        while (gap > 0f)
        {
            if (t >= 1f || travel <= 0f)
            {
                return false;
            }

            var next = MathF.Min(1f, t + (MathF.Max(gap, least) / travel));
            gap = Gap(moving, motion.PoseOf(moving, next), other, otherPose, otherCentre);
            if (gap <= 0f)
            {
                t = Bisect(moving, other, otherPose, otherCentre, t, next);
                break;
            }

            t = next;
        }

        time = t;
        var origin = motion.PoseOf(moving, t).Origin;
        normal = other.NormalAt(otherPose, origin);
        point = origin - (normal * other.Distance(otherPose, origin));
        return true;
    }

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(p, a + (ab * t));
    }

    private float Bisect(Collider moving, Collider other, in ShapePose otherPose, Vector3 otherCentre, float apart, float touching)
    {
        for (var i = 0; i < Bisections; i++)
        {
            var mid = (apart + touching) / 2f;
            if (Gap(moving, motion.PoseOf(moving, mid), other, otherPose, otherCentre) <= 0f)
            {
                touching = mid;
            }
            else
            {
                apart = mid;
            }
        }

        return touching;
    }

    /// <summary>
    /// The distance between the shapes when one is a ball. Otherwise a lower bound on it while their bounding
    /// spheres keep them apart, then −1 when they overlap and the least positive float when they do not.
    /// <paramref name="b"/> is the standing collider, its bounding sphere about <paramref name="centreB"/>.
    /// </summary>
    private float Gap(Collider a, in ShapePose poseA, Collider b, in ShapePose poseB, Vector3 centreB)
    {
        if (a is SphereCollider ballA)
        {
            return b.Distance(poseB, poseA.Origin) - ballA.WorldRadius(poseA.Scale);
        }

        if (b is SphereCollider ballB)
        {
            return a.Distance(poseA, poseB.Origin) - ballB.WorldRadius(poseB.Scale);
        }

        // No point of a shape is farther from its bounding centre than its bounding radius.
        var apart = MathF.Max(
            b.Distance(poseB, a.BoundingCentre(poseA)) - a.BoundingRadius(poseA.Scale),
            a.Distance(poseA, centreB) - b.BoundRadius);
        if (apart > 0f)
        {
            return apart;
        }

        var overlap = a is BoxCollider boxA && b is BoxCollider boxB
            ? BoxOverlap.Test(poseA, boxA.HalfExtents(poseA.Scale), poseB, boxB.HalfExtents(poseB.Scale))
            : SampledOverlap(a, poseA, b, poseB) || SampledOverlap(b, poseB, a, poseA);
        return overlap ? -1f : float.Epsilon;
    }

    private bool SampledOverlap(Collider spread, in ShapePose spreadPose, Collider judge, in ShapePose judgePose)
    {
        samples.Clear();
        ((ISampledShape)spread).AddSamples(spreadPose, samples);
        foreach (var p in samples)
        {
            if (judge.Distance(judgePose, p) <= 0f)
            {
                return true;
            }
        }

        return false;
    }
}
