using System.Numerics;

namespace RingShot.Engine.Physics;

/// <summary>
/// Finds when a moving collider first touches a standing one during a step. Against a ball the distance between
/// the shapes is exact, so the sweep advances by that distance (it cannot pass through anything) and by at least
/// a twentieth of the thinner shape where the two run close. Box against box is a separating-axis test, other
/// pairs compare points spread over each shape with the other's distance; these advance by half the thinner
/// shape. The moment of touch is then narrowed down by bisection.
/// </summary>
internal sealed class Sweep
{
    private const int MaxSteps = 4096;
    private const int Bisections = 20;
    private readonly List<Vector3> samples = [];
    private Collider? mover;
    private Motion motion;
    private Vector3 fromOrigin;
    private Vector3 toOrigin;
    private float reach;
    private float travel;

    /// <summary>Sets up the sweep of one collider of a body over the step.</summary>
    public void Begin(Collider moving, in Motion path)
    {
        mover = moving;
        motion = path;
        fromOrigin = path.PoseOf(moving, 0f).Origin;
        toOrigin = path.PoseOf(moving, 1f).Origin;
        var turn = path.TurnAngle;
        var offset = (moving.Centre * path.Scale).Length();
        var bound = moving.BoundingRadius(path.Scale);

        // Turning swings the shape's points by at most the angle times their distance from the object's origin.
        reach = bound + (turn > 0f ? offset : 0f);
        travel = Vector3.Distance(fromOrigin, toOrigin) + (turn * (bound + offset));
    }

    /// <summary>The earliest t in [0, 1] at which the moving collider touches <paramref name="other"/> at its step pose.</summary>
    public bool FirstTouch(Collider other, out float time, out Vector3 point, out Vector3 normal)
    {
        var moving = mover ?? throw new InvalidOperationException("Sweep has not begun.");
        time = 0f;
        point = default;
        normal = default;
        var otherPose = other.Pose;
        if (SegmentDistance(otherPose.Origin, fromOrigin, toOrigin) > reach + other.BoundingRadius(otherPose.Scale))
        {
            return false;
        }

        var exact = moving is SphereCollider || other is SphereCollider;
        var thin = MathF.Min(moving.Thickness(motion.Scale), other.Thickness(otherPose.Scale));
        var least = MathF.Max(exact ? thin / 20f : thin / 2f, MathF.Max(travel / MaxSteps, 1e-5f));
        var gap = Gap(moving, motion.PoseOf(moving, 0f), other, otherPose);
        var t = 0f;
        while (gap > 0f)
        {
            if (t >= 1f || travel <= 0f)
            {
                return false;
            }

            var next = MathF.Min(1f, t + (MathF.Max(exact ? gap : 0f, least) / travel));
            gap = Gap(moving, motion.PoseOf(moving, next), other, otherPose);
            if (gap <= 0f)
            {
                t = Bisect(moving, other, otherPose, t, next);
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

    private float Bisect(Collider moving, Collider other, in ShapePose otherPose, float apart, float touching)
    {
        for (var i = 0; i < Bisections; i++)
        {
            var mid = (apart + touching) / 2f;
            if (Gap(moving, motion.PoseOf(moving, mid), other, otherPose) <= 0f)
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

    /// <summary>Distance between the shapes when one is a ball; otherwise −1 when they overlap and +1 when not.</summary>
    private float Gap(Collider a, in ShapePose poseA, Collider b, in ShapePose poseB)
    {
        if (a is SphereCollider ballA)
        {
            return b.Distance(poseB, poseA.Origin) - ballA.WorldRadius(poseA.Scale);
        }

        if (b is SphereCollider ballB)
        {
            return a.Distance(poseA, poseB.Origin) - ballB.WorldRadius(poseB.Scale);
        }

        if (a is BoxCollider boxA && b is BoxCollider boxB)
        {
            return BoxOverlap.Test(poseA, boxA.HalfExtents(poseA.Scale), poseB, boxB.HalfExtents(poseB.Scale)) ? -1f : 1f;
        }

        return SampledOverlap(a, poseA, b, poseB) || SampledOverlap(b, poseB, a, poseA) ? -1f : 1f;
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
