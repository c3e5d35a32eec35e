/*
 * Checks the sign conventions and promises of the MathX helpers for yaw, look rotation and
 * stepping towards a target. Rotations are judged by where they turn the unit axes, with Z as
 * forward, Y as up and X as right. The stepping tests loop until the target is met and then ask
 * for exact equality, so that callers may compare with the target directly.
 */
using System.Numerics;
using RingShot.Engine.Mathematics;

namespace RingShot.Tests.Contract;

public sealed class MathXTests
{
    [Fact]
    public void Positive_yaw_turns_forward_toward_plus_x()
    {
        var turned = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, 90f, 0f));

        Assert.True(MathX.SamePosition(Vector3.UnitX, turned), $"{turned}");
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(3f, 0f, 3f, 45f)]
    public void A_level_look_rotation_is_the_yaw_toward_its_direction(float x, float y, float z, float yaw)
    {
        // The direction need not have unit length: (3, 0, 3) gives a yaw of 45 degrees.
        var look = MathX.LookRotation(new Vector3(x, y, z), Vector3.UnitY);

        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(look, MathX.Euler(0f, yaw, 0f))) > 1f - 1e-6f, $"{look}");
    }

    /// <summary>
    /// The last two directions are parallel to the up vector, where a cross product with it
    /// vanishes and gives no right axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.3f, -2f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void A_look_rotation_points_forward_along_its_direction_with_an_orthonormal_frame(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var look = MathX.LookRotation(direction, Vector3.UnitY);
        var forward = Vector3.Transform(Vector3.UnitZ, look);
        var up = Vector3.Transform(Vector3.UnitY, look);
        var right = Vector3.Transform(Vector3.UnitX, look);

        Assert.True(Vector3.Distance(direction, forward) < 1e-5f, $"{forward}");
        // Y cross Z is X, so a mirrored or skewed frame fails here.
        Assert.True(MathX.SamePosition(Vector3.Cross(up, forward), right), $"{up} {right}");
        Assert.True(up.Y >= -1e-5f, $"up {up} is upside down");
    }

    [Theory]
    [InlineData(0f, 1f, 0.3f)]
    [InlineData(1f, -2.5f, 0.7f)]
    [InlineData(0.1f, 0.7f, 0.2f)]
    [InlineData(3f, 3f, 0.5f)]
    public void Moving_towards_a_number_never_overshoots_and_lands_exactly_on_it(float from, float to, float step)
    {
        var value = from;
        // The limit of 100 ends the loop if the target is never met. With equal ends the loop does
        // not run at all.
        for (var i = 0; i < 100 && value != to; i++)
        {
            var next = MathX.MoveTowards(value, to, step);
            Assert.InRange(MathF.Abs(next - value), 0f, step + 1e-6f);
            Assert.InRange(next, MathF.Min(from, to), MathF.Max(from, to));
            value = next;
        }

        Assert.Equal(to, value);
    }

    [Theory]
    [InlineData(1f, 2f, 3f, 0.25f)]
    [InlineData(-0.1f, 0.2f, 0.7f, 0.3f)]
    public void Moving_towards_a_point_lands_exactly_on_it(float x, float y, float z, float step)
    {
        var target = new Vector3(x, y, z);
        var position = Vector3.Zero;
        var distance = target.Length();
        for (var i = 0; i < 100 && position != target; i++)
        {
            position = MathX.MoveTowards(position, target, step);
            // The distance stays that of the start, so this bars a step that ends farther off than
            // the origin was.
            Assert.True(Vector3.Distance(position, target) <= distance + 1e-6f);
        }

        Assert.Equal(target, position);
    }
}
