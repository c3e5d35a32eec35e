/*
 * Steps a tilted object carrying RotateItemShop for 1.5 seconds and compares its turn with the
 * expected one.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Shop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Shop;

public sealed class RotateItemShopTests
{
    [Theory]
    [InlineData(2f, 20f)]
    [InlineData(-3f, -30f)]
    public void A_preview_turns_about_its_own_up_axis_by_ten_times_its_speed_per_game_second(float speed, float degreesPerSecond)
    {
        SceneObject preview = null!;
        using var host = FixtureHost.Start(() =>
        {
            preview = new SceneObject("Preview") { LocalRotation = MathX.Euler(20f, 0f, 0f) };
            preview.AddComponent<RotateItemShop>().speed = speed;
            return preview;
        });
        var before = preview.LocalRotation;

        host.StepSeconds(1.5f);

        // Taking the old rotation off from the left leaves the turn in the object's own axes; the
        // 20° tilt makes a turn about the world's up axis give a different result.
        var turned = System.Numerics.Quaternion.Inverse(before) * preview.LocalRotation;
        // Speed 2 gives 20° per second, so 30° here; speed −3 gives −45°.
        var expected = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, 1.5f * degreesPerSecond * MathX.DegToRad);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(turned, expected)) > 0.9999f, $"turned {turned}, expected {expected}");
    }
}
