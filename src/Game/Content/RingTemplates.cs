/*
 * Makes a template whose recipe builds a new ring object: a core mesh whose SelectCore is given
 * all the core meshes, then the segments, turned evenly round it. Each segment gets a controller,
 * a sector collider shaped for the segment count, and a switched-off stripe that its HitMark
 * holds.
 */
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>Rings of 4, 6 and 8 segments round a core column; segment materials alternate.</summary>
public static class RingTemplates
{
    public static Template Create(int segments, GameMeshes meshes, GameMaterials materials) => new($"Ring{segments}", () =>
    {
        var ring = new SceneObject($"Ring{segments}");
        var core = Models.Show(ring, meshes.Cores[0], materials.Core);
        var select = ring.AddComponent<SelectCore>();
        select.meshFilter = core.Object.GetComponent<Engine.Rendering.MeshHolder>();
        select.meshes = [.. meshes.Cores];

        var mesh = meshes.SegmentFor(segments);
        for (var i = 0; i < segments; i++)
        {
            // The materials alternate all the way round only for an even count; with 5 segments,
            // the last and the first would match.
            var material = i % 2 == 0 ? materials.Sigment : materials.SmallSigment;
            // Each segment takes an equal share of the circle: of 6, the one at i = 2 is turned
            // 120 degrees.
            var segment = Models.MeshChild(ring, "Sigment", mesh, material, default, MathX.Yaw(360f * i / segments));
            segment.AddComponent<SigmentController>().defaultMaterial = material;
            var shape = segment.AddComponent<RingSectorCollider>();
            (shape.Inner, shape.Outer, shape.StartDegrees, shape.SpanDegrees, shape.Height) = GameMeshes.SegmentShape(segments);
            shape.Layer = GameLayers.Segment;
            var stripe = Models.MeshChild(segment, "HitMark", meshes.HitStripeFor(segments), materials.Mark, default);
            stripe.SetActive(false);
            segment.AddComponent<HitMark>().Stripe = stripe;
        }

        return ring;
    });
}
