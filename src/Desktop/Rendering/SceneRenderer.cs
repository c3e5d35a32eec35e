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
/// A frame is taken first (<see cref="Prepare"/>: the view, the light and the meshes, and a record of them that tells
/// whether the picture changed) and drawn after, when it is to be shown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float FallbackAmbient = 0.45f;
    private static readonly Vector3 FallbackLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly InstancedShader copies = new();
    private readonly DrawList drawn = new();
    private Engine.Rendering.Camera? camera;
    private Vector3 eye;
    private Vector3 forward;
    private Vector3 up;
    private ColorF top;
    private ColorF bottom;
    private Vector3 lightDirection;
    private Vector3 lightColor;
    private float ambient;

    /// <summary>
    /// Takes the frame's view and its meshes as they stand, for a target of <paramref name="aspect"/> (width over
    /// height), and writes what they would draw into <paramref name="record"/>; <see cref="Draw"/> then draws them.
    /// </summary>
    public void Prepare(World world, float aspect, PictureRecord record)
    {
        camera = world.Rendering.MainCamera;
        record.Add(camera);
        if (camera is null)
        {
            return;
        }

        eye = camera.Object.Position;
        forward = camera.Object.Forward;
        up = camera.Object.Up;
        var volume = ViewVolume.Perspective(eye, forward, up, camera.FieldOfView, aspect,
            (float)Rlgl.GetCullDistanceNear(), (float)Rlgl.GetCullDistanceFar());
        drawn.Build(world.Rendering.Renderers, volume);
        top = camera.Background?.GetColor(Engine.Rendering.Material.MainColor) ?? ColorF.Black;
        bottom = camera.Background?.GetColor("_Color2") ?? top;
        (lightDirection, lightColor, ambient) = world.Rendering.MainLight is { } light
            ? (light.Object.Forward, new Vector3(light.Color.R, light.Color.G, light.Color.B), light.Ambient)
            : (FallbackLight, Vector3.One, FallbackAmbient);
        record.Add(eye);
        record.Add(forward);
        record.Add(up);
        record.Add(camera.FieldOfView);
        record.Add(top);
        record.Add(bottom);
        record.Add(lightDirection);
        record.Add(lightColor);
        record.Add(ambient);
        for (var i = 0; i < drawn.Count; i++)
        {
            ref readonly var entry = ref drawn[i];
            record.Add(entry.Mesh);
            record.Add(entry.Material.Color);
            record.Add(entry.Material.Gloss);
            record.Add(entry.Material.Unlit ? 1f : 0f);
            record.Add(entry.World);
        }
    }

    /// <summary>Draws what <see cref="Prepare"/> took into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        var view = new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.ClearBackground(bottom.ToRaylib());
        Raylib.BeginMode3D(view);
        shader.SetScene(lightDirection, lightColor, ambient, eye);
        copies.SetScene(lightDirection, lightColor, ambient, eye);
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
}
