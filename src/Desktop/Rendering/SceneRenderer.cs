using System.Numerics;
using Raylib_cs;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// Draws the background gradient and the world's renderers through the main camera, as <see cref="DrawList"/> orders
/// them. Opaque surfaces are drawn without blending: with an alpha of one it would only read back what it replaces.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 FallbackLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly DrawList drawn = new();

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
        var forward = camera.Object.Forward;
        var up = camera.Object.Up;
        var volume = ViewVolume.Perspective(eye, forward, up, camera.FieldOfView, width / (float)height,
            (float)Rlgl.GetCullDistanceNear(), (float)Rlgl.GetCullDistanceFar());
        drawn.Build(world.Rendering.Renderers, volume);
        Raylib.BeginMode3D(new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective));
        SetLight(world, eye);
        Rlgl.DisableColorBlend();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (i == drawn.OpaqueCount)
            {
                Rlgl.EnableColorBlend();
            }

            ref readonly var entry = ref drawn[i];
            shader.Draw(meshes.Get(entry.Mesh), entry.Material, entry.World);
        }

        Rlgl.EnableColorBlend();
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
