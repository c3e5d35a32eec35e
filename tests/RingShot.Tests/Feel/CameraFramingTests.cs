/*
 * Starts the game at several levels and casts rays from the camera to the tower's lowest ring, to
 * make sure that no wall hides what the player shoots at. Once the gun is ready and a second has
 * passed, it takes 12 samples ten frames apart, each with nine points on the side facing the
 * camera: three angles by three heights.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;

namespace RingShot.Tests.Feel;

public sealed class CameraFramingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(60)]
    public void The_camera_sees_the_face_of_the_ring_being_shot_over_every_wall(int level)
    {
        using var host = GameHost.Start(startLevel: level);
        host.RunUntil("the gun is ready", () => ShootingPlayer.Instance.IsReady, maxFrames: 60 * 30);
        host.StepSeconds(1f);
        var camera = host.World.FindFirst<Camera>()!.Object;
        var tower = GameController.Instance.currentTower!.Object.Position;

        for (var frame = 0; frame < 120; frame += 10)
        {
            // The height is dropped before normalizing, so the direction is level and can be
            // turned about the vertical axis. It is worked out anew for each sample from the
            // camera's current position.
            var towardCamera = Vector3.Normalize((camera.Position - tower) with { Y = 0f });
            foreach (var degrees in new[] { -30f, 0f, 30f })
            {
                var facing = Vector3.Transform(towardCamera, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
                foreach (var up in new[] { 0.12f, 0.3f, 0.48f })
                {
                    // The point lies 0.02 inside the ring's outer radius; the ray below runs 2
                    // units past it, so it does not stop short of the ring's surface.
                    var face = tower + (facing * (GameMeshes.RingOuter - 0.02f)) + (Vector3.UnitY * up);
                    var look = face - camera.Position;

                    // A line through the segments' narrow gaps may meet nothing; what it must not meet is a wall.
                    if (host.World.Physics.Raycast(camera.Position, Vector3.Normalize(look), look.Length() + 2f, out var hit))
                    {
                        Assert.True(hit.Collider.Object.Tag != WallTemplates.LoseTag, $"level {level}: the ring at {face} is hidden behind {hit.Collider.Object.Path}");
                    }
                }
            }

            host.Step(10);
        }
    }
}
