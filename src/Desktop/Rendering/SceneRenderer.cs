using System.Numerics;
using Raylib_cs;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Rendering;

/// <summary>Draws the background gradient and the world's renderers through the main camera.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 FallbackLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();

    /// <summary>Draws into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        DrawBackground(camera.Background, width, height);
        var eye = camera.Object.Position;
        var view = new Camera3D(eye, eye + camera.Object.Forward, camera.Object.Up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        SetLight(world, eye);
        foreach (var renderer in world.Rendering.Renderers)
        {
            if (renderer.Holder?.Mesh is { } mesh && renderer.Material is { } material)
            {
                shader.Draw(meshes.Get(mesh), material, renderer.Object.WorldMatrix);
            }
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }

    private static void DrawBackground(Engine.Rendering.Material? background, int width, int height)
    {
        var top = background?.GetColor(Engine.Rendering.Material.MainColor) ?? ColorF.Black;
        var bottom = background?.GetColor("_Color2") ?? top;
        Raylib.ClearBackground(bottom.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, width, height, top.ToRaylib(), bottom.ToRaylib());
    }

    private void SetLight(World world, Vector3 eye)
    {
        if (world.Rendering.MainLight is { } light)
        {
            var c = light.Color;
            shader.SetScene(light.Object.Forward, new Vector3(c.R, c.G, c.B), light.Ambient, eye);
        }
        else
        {
            shader.SetScene(FallbackLight, Vector3.One, 0.45f, eye);
        }
    }
}
