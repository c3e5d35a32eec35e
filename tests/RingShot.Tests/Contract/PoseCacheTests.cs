/*
 * Checks that no stale world pose is left after a move somewhere in a chain of Root, Middle and
 * Leaf. ReadAll first reads the whole chain so that kept values exist, then one move is made, and
 * the leaf's values are compared with those that Composed and Scale work out from the local poses.
 * The reads have to come before the move, or there would be nothing stale to find.
 */
using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

/// <summary>The world pose is kept between reads; every move of the object or of a parent shows at the next read.</summary>
public sealed class PoseCacheTests
{
    /// <summary>
    /// "parent dropped" is handled by the default arm of the switch, so a new name needs a case of
    /// its own.
    /// </summary>
    public static TheoryData<string> Moves => ["root position", "root turn", "root scale", "middle position", "middle rotation", "leaf position", "new parent", "parent dropped"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_above_or_at_an_object_read_before_shows_in_its_world_pose(string move)
    {
        var root = new SceneObject("Root") { LocalPosition = new Vector3(1f, 2f, 3f), LocalScale = new Vector3(2f) };
        // Other is both shifted and turned, so that a change of parent alters the leaf's direction
        // as well as its position.
        var other = new SceneObject("Other") { LocalPosition = new Vector3(-4f, 0f, 1f), LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) };
        var middle = root.CreateChild("Middle", new Vector3(0f, 1f, 0f));
        var leaf = middle.CreateChild("Leaf", new Vector3(0.5f, 0f, 1f));
        ReadAll(leaf);

        switch (move)
        {
            case "root position":
                root.Position = new Vector3(5f, 0f, -2f);
                break;
            case "root turn":
                root.RotateAboutUp(30f);
                break;
            case "root scale":
                root.LocalScale = new Vector3(0.5f);
                break;
            case "middle position":
                middle.LocalPosition = new Vector3(1f, -1f, 2f);
                break;
            case "middle rotation":
                middle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
                break;
            case "leaf position":
                leaf.Position = new Vector3(9f, 9f, 9f);
                break;
            case "new parent":
                // Only Middle is touched, so Leaf has to learn of the change through its parent.
                middle.SetParent(other, keepWorldPose: false);
                break;
            default:
                middle.SetParent(null, keepWorldPose: false);
                break;
        }

        var expected = Composed(leaf);
        Assert.Equal(expected.Translation.X, leaf.Position.X, 0.0001f);
        Assert.Equal(expected.Translation.Y, leaf.Position.Y, 0.0001f);
        Assert.Equal(expected.Translation.Z, leaf.Position.Z, 0.0001f);
        // The matrices are compared exactly, so Composed has to multiply in an order that gives
        // the same floats as the engine.
        Assert.Equal(expected, leaf.WorldMatrix);
        // TransformNormal leaves out the translation, and normalizing takes away the scale.
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, expected));
        Assert.True(Vector3.Distance(forward, leaf.Forward) < 0.0001f, $"forward {leaf.Forward}, expected {forward}");
        Assert.Equal(Scale(leaf), leaf.LossyScale);
    }

    private static void ReadAll(SceneObject obj)
    {
        // Walks from the leaf up to the root, whose parent is null. The values are thrown away, as
        // only the reading matters.
        for (var o = obj; o is not null; o = o.Parent)
        {
            _ = o.Position;
            _ = o.Rotation;
            _ = o.LossyScale;
            _ = o.WorldMatrix;
        }
    }

    /// <summary>The world matrix built afresh from the local poses up the chain.</summary>
    private static Matrix4x4 Composed(SceneObject obj)
    {
        // Vectors multiply from the left here, so scale comes first, then rotation, then
        // translation, and the parent's matrix stands on the right.
        var local = Matrix4x4.CreateScale(obj.LocalScale) * Matrix4x4.CreateFromQuaternion(obj.LocalRotation) * Matrix4x4.CreateTranslation(obj.LocalPosition);
        return obj.Parent is { } parent ? local * Composed(parent) : local;
    }

    /// <summary>
    /// Multiplies the scales part by part up the chain and leaves rotation out.
    /// </summary>
    private static Vector3 Scale(SceneObject obj) => obj.Parent is { } parent ? Scale(parent) * obj.LocalScale : obj.LocalScale;
}
