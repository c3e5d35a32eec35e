using System.Numerics;
using RingShot.Engine.Rendering;

namespace RingShot.Content;

/// <summary>The procedural meshes of the game scene, built once per run and shared by every clone.</summary>
public sealed class GameMeshes
{
    public const float RingInner = 0.42f;
    public const float RingOuter = 0.95f;
    public const float RingHeight = 0.54f;
    public const float SegmentGapDegrees = 3f;

    public GameMeshes()
    {
        Segment4 = Segment(4);
        Segment6 = Segment(6);
        Segment8 = Segment(8);
        HitStripes = [HitStripe(4), HitStripe(6), HitStripe(8)];
        Cores =
        [
            MeshFactory.Cylinder(0.34f, 0.6f, 24, name: "CoreRound"),
            MeshFactory.Cylinder(0.36f, 0.6f, 6, name: "CoreHex"),
            MeshFactory.Cylinder(0.38f, 0.6f, 4, name: "CoreSquare"),
            MeshFactory.Cylinder(0.35f, 0.6f, 8, name: "CoreOctagon"),
            MeshFactory.Cylinder(0.36f, 0.6f, 12, topRadius: 0.22f, name: "CoreTaper"),
        ];
        WallArcs = [WallArcMeshes(1), WallArcMeshes(2), WallArcMeshes(3)];
    }

    /// <summary>The arc meshes of walls 1 to 3, at indices 0 to 2.</summary>
    public IReadOnlyList<IReadOnlyList<Mesh>> WallArcs { get; }

    public Mesh Segment4 { get; }

    public Mesh Segment6 { get; }

    public Mesh Segment8 { get; }

    /// <summary>Five looks of a ring's core column; a tower picks one for all its rings.</summary>
    public IReadOnlyList<Mesh> Cores { get; }

    /// <summary>Deep and wide enough to hide a sunk tower and the walls held below ground.</summary>
    public const float RoadDepth = 3f;

    public Mesh RoadSlab { get; } = MeshFactory.Box(new Vector3(5.4f, RoadDepth, BlockLayout.Length), "RoadSlab");

    public Mesh RoadJoint { get; } = MeshFactory.Cylinder(2.7f, RoadDepth, 40, name: "RoadJoint");

    public Mesh TowerPad { get; } = MeshFactory.Cylinder(1.15f, 0.04f, 40, name: "TowerPad");

    public Mesh CoinDisc { get; } = MeshFactory.Cylinder(0.28f, 0.07f, 32, name: "CoinDisc");

    public Mesh Bullet { get; } = MeshFactory.Sphere(BulletTemplate.Radius, name: "Bullet");

    /// <summary>The flash where a bullet strikes: a ball of diameter 1, scaled by the effect.</summary>
    public Mesh Burst { get; } = MeshFactory.Sphere(0.5f, rings: 8, sectors: 12, name: "Burst");

    /// <summary>The band that spreads from a cleared ring.</summary>
    public Mesh Pulse { get; } = MeshFactory.RingSector(RingOuter, RingOuter + 0.1f, 0f, 360f, 0.06f, name: "Pulse");

    public Mesh CoinFace { get; } = MeshFactory.Cylinder(0.19f, 0.09f, 32, name: "CoinFace");

    /// <summary>The bars of the loss mark's cross: a light one over a dark, larger one.</summary>
    public Mesh CrossBar { get; } = MeshFactory.Box(new Vector3(0.5f, 0.09f, 0.04f), "CrossBar");

    public Mesh CrossEdge { get; } = MeshFactory.Box(new Vector3(0.6f, 0.18f, 0.03f), "CrossEdge");

    private IReadOnlyList<Mesh> HitStripes { get; }

    /// <summary>The light stripe across the outer face of a hit segment of a ring of <paramref name="count"/>.</summary>
    public Mesh HitStripeFor(int count) => HitStripes[count switch
    {
        4 => 0,
        6 => 1,
        _ => 2,
    }];

    public Mesh SegmentFor(int count) => count switch
    {
        4 => Segment4,
        6 => Segment6,
        _ => Segment8,
    };

    private static Mesh[] WallArcMeshes(int wall) =>
        [.. WallTemplates.Arcs(wall).Select((a, i) => MeshFactory.RingSector(a.Inner, a.Outer, a.Start, a.Span, WallTemplates.Height - 0.01f, name: $"Wall{wall}Arc{i}"))];

    /// <summary>Radii, start, span and height of one segment of a ring of <paramref name="count"/>; its collider has the same shape.</summary>
    public static (float Inner, float Outer, float Start, float Span, float Height) SegmentShape(int count) =>
        (RingInner, RingOuter, SegmentGapDegrees / 2f, (360f / count) - SegmentGapDegrees, RingHeight);

    private static Mesh HitStripe(int count)
    {
        var (_, outer, start, span, _) = SegmentShape(count);
        return MeshFactory.RingSector(outer - 0.01f, outer + 0.025f, start + (span * 0.2f), span * 0.6f, 0.11f, name: $"HitStripe{count}");
    }

    private static Mesh Segment(int count)
    {
        var (inner, outer, start, span, height) = SegmentShape(count);
        return MeshFactory.RingSector(inner, outer, start, span, height, name: $"Segment{count}");
    }
}
