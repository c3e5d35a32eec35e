/*
 * Checks the view volume that decides what is worth drawing. One test compares it with the
 * camera's own projection over a grid of points, the other gives it spheres at worked distances
 * from its planes. The two helpers at the end build a camera object and the volume that belongs to
 * it, and DrawListTests uses them as well.
 */
using System.Numerics;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RingShot.Engine.Rendering;
using RingShot.Tests.Support;

namespace RingShot.Tests.Rendering;

public sealed class ViewVolumeTests
{
    private const float Near = 0.01f;
    private const float Far = 1000f;
    /// <summary>
    /// 540 by 960 gives the 9:16 shape. The projection and the volume must use the same size, or
    /// the grid test would compare two different views.
    /// </summary>
    private static readonly Vector2 Window = new(540f, 960f);

    [Fact]
    public void Points_on_screen_may_show_and_points_well_off_screen_may_not()
    {
        // Turned about all three axes and moved off the origin, so a mistake in any one direction
        // shows up.
        using var host = FixtureHost.Start(() => CameraAt(new Vector3(1f, 6f, -8f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.5f, 0.1f)));
        var camera = host.World.Rendering.MainCamera!;
        var volume = VolumeOf(camera);
        var onScreen = 0;
        var offScreen = 0;
        // The grid has 31 × 16 × 31 = 15,376 points around the camera.
        for (var x = -30; x <= 30; x += 2)
        {
            for (var y = -10; y <= 20; y += 2)
            {
                for (var z = -30; z <= 30; z += 2)
                {
                    var point = new Vector3(x, y, z);
                    // A null result means the point has no place on the screen, and the volume
                    // must refuse it too.
                    if (camera.WorldToScreen(point, Window) is not { } shown)
                    {
                        Assert.False(volume.MayShow(point, 0f), $"{point} is behind the eye");
                        continue;
                    }

                    // The largest overshoot past any window edge in pixels, zero or less inside. A
                    // point at (550, 100) gives 10. Overshoots above 0 and up to 5 are not judged,
                    // because rounding may differ between the two calculations there.
                    var outside = MathF.Max(MathF.Max(-shown.X, shown.X - Window.X), MathF.Max(-shown.Y, shown.Y - Window.Y));
                    if (outside <= 0f)
                    {
                        onScreen++;
                        Assert.True(volume.MayShow(point, 0f), $"{point} shows at {shown}");
                    }
                    else if (outside > 5f)
                    {
                        offScreen++;
                        Assert.False(volume.MayShow(point, 0f), $"{point} is off screen at {shown}");
                    }
                }
            }
        }

        // Guards against a view in which nearly all points fall on one side and the checks above
        // prove little.
        Assert.True(onScreen > 100 && offScreen > 100, $"{onScreen} points on screen, {offScreen} off");
    }

    /// <summary>Looking along +Z from the origin, 60° high, 9:16 wide: at depth 10 the view reaches 5.77 up and 3.25 aside.</summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -2f, 1f, false)] // behind the eye
    [InlineData(0f, 0f, -0.5f, 1f, true)] // behind, but reaching past the near plane
    [InlineData(0f, 0f, 1002f, 1f, false)] // beyond the far plane
    [InlineData(0f, 0f, 1000.5f, 1f, true)]
    [InlineData(4f, 0f, 10f, 0.5f, false)] // 0.72 outside the side plane
    [InlineData(4f, 0f, 10f, 1f, true)]
    [InlineData(-4f, 0f, 10f, 0.5f, false)]
    [InlineData(3f, 0f, 10f, 0f, true)]
    [InlineData(0f, 6.5f, 10f, 0.5f, false)] // 0.63 above the top plane
    [InlineData(0f, 6.5f, 10f, 0.7f, true)]
    [InlineData(0f, -6.5f, 10f, 0.5f, false)]
    [InlineData(0f, 5f, 10f, 0f, true)]
    public void Spheres_are_turned_away_only_when_wholly_outside(float x, float y, float z, float radius, bool mayShow)
    {
        // Distances are measured square to the planes. At x = 4 and depth 10 the side plane is
        // 0.75 away along x but only 0.72 square to it, so a radius of 0.5 stays outside and 1
        // reaches in.
        var volume = ViewVolume.Perspective(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 9f / 16f, Near, Far);

        Assert.Equal(mayShow, volume.MayShow(new Vector3(x, y, z), radius));
    }

    /// <summary>
    /// The field of view comes from the camera, but the planes and the window shape are this
    /// class's constants.
    /// </summary>
    internal static ViewVolume VolumeOf(Camera camera) =>
        ViewVolume.Perspective(camera.Object.Position, camera.Object.Forward, camera.Object.Up, camera.FieldOfView, Window.X / Window.Y, Near, Far);

    internal static SceneObject CameraAt(Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject("Camera");
        obj.AddComponent<Camera>();
        obj.LocalPosition = position;
        obj.LocalRotation = rotation;
        return obj;
    }
}
