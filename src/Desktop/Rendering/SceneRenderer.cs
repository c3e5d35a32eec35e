using System.Numerics;
using Raylib_cs;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// Draws the world's renderers through the main camera, as <see cref="DrawList"/> orders them, and the background
/// gradient: the opaque meshes first, then the gradient behind them, then the see-through meshes over both.
/// Opaque surfaces are drawn without blending: with an alpha of one it would only read back what it replaces.
/// The copies of an opaque mesh shown more than once (a tower's segments) are drawn together, a batch a call.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 FallbackLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly InstancedShader copies = new();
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

        var eye = camera.Object.Position;
        var forward = camera.Object.Forward;
        var up = camera.Object.Up;
        var volume = ViewVolume.Perspective(eye, forward, up, camera.FieldOfView, width / (float)height,
            (float)Rlgl.GetCullDistanceNear(), (float)Rlgl.GetCullDistanceFar());
        drawn.Build(world.Rendering.Renderers, volume);
        var view = new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        var top = camera.Background?.GetColor(Engine.Rendering.Material.MainColor) ?? ColorF.Black;
        var bottom = camera.Background?.GetColor("_Color2") ?? top;
        Raylib.ClearBackground(bottom.ToRaylib());
        Raylib.BeginMode3D(view);
        SetLight(world, eye);
        Rlgl.DisableColorBlend();
        DrawOpaque();
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        FillBackground(top, bottom, width, height);
        if (drawn.Count > drawn.OpaqueCount)
        {
            Raylib.BeginMode3D(view);
            DrawRange(drawn.OpaqueCount, drawn.Count);
            Raylib.EndMode3D();
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        copies.Dispose();
    }

    /// <summary>
    /// The gradient where no opaque mesh stands. The first shape of a fresh batch lies at the far end of raylib's 2D
    /// depth range, where the cleared depth is, so the depth test keeps it off every sample a mesh covers.
    /// </summary>
    private static void FillBackground(ColorF top, ColorF bottom, int width, int height)
    {
        var opaque = top.A >= 1f && bottom.A >= 1f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }

        Raylib.DrawRectangleGradientV(0, 0, width, height, top.ToRaylib(), bottom.ToRaylib());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque()
    {
        for (var i = 0; i < drawn.OpaqueCount;)
        {
            ref readonly var entry = ref drawn[i];
            var gpu = meshes.Get(entry.Mesh);
            var run = drawn.RunLength(i);
            if (run == 1)
            {
                shader.Draw(gpu, entry.Material, entry.World);
            }
            else
            {
                for (var j = i; j < i + run; j++)
                {
                    copies.Add(gpu, drawn[j].Material, drawn[j].World);
                }

                copies.Flush(gpu);
            }

            i += run;
        }
    }

    private void DrawRange(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            ref readonly var entry = ref drawn[i];
            shader.Draw(meshes.Get(entry.Mesh), entry.Material, entry.World);
        }
    }

    private void SetLight(World world, Vector3 eye)
    {
        if (world.Rendering.MainLight is { } light)
        {
            var c = light.Color;
            SetLight(light.Object.Forward, new Vector3(c.R, c.G, c.B), light.Ambient, eye);
        }
        else
        {
            SetLight(FallbackLight, Vector3.One, 0.45f, eye);
        }
    }

    private void SetLight(Vector3 direction, Vector3 color, float ambient, Vector3 eye)
    {
        shader.SetScene(direction, color, ambient, eye);
        copies.SetScene(direction, color, ambient, eye);
    }
}
