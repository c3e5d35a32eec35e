using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Core;
using RaylibMaterial = Raylib_cs.Material;

namespace RingShot.Bench;

/// <summary>
/// The yardstick for the game's drawing: a plain Raylib-cs loop that draws every renderer of the world with one
/// <c>DrawMesh</c> call each, through the game's surface shader, with every uniform set for every mesh, at 4×
/// multisampling. The window has no samples of its own, so the loop draws into a 4× target of the window's size and
/// resolves it into the window, which is what a multisampled window does when it presents.
/// </summary>
internal sealed unsafe class NaiveDrawLoop : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int viewPosition;
    private readonly int gloss;
    private readonly int unlit;
    private readonly SceneTarget target;
    private RaylibMaterial material;

    public NaiveDrawLoop()
    {
        target = new SceneTarget(GlFunctions.Load(out var problem) ?? throw new InvalidOperationException(problem));
        var shader = Raylib.LoadShaderFromMemory(LitShader.VertexSource, LitShader.FragmentSource);
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        gloss = Raylib.GetShaderLocation(shader, "gloss");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void Draw(World world)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!target.Prepare(width, height, 4))
        {
            throw new InvalidOperationException("No 4x target could be made.");
        }

        Raylib.BeginDrawing();
        target.Begin();
        Raylib.ClearBackground(Color.SkyBlue);
        var camera = world.Rendering.MainCamera!;
        var eye = camera.Object.Position;
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Object.Forward, camera.Object.Up, camera.FieldOfView, CameraProjection.Perspective));
        var shader = material.Shader;
        var light = world.Rendering.MainLight!;
        Raylib.SetShaderValue(shader, lightDirection, light.Object.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, light.Ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        foreach (var renderer in world.Rendering.Renderers)
        {
            if (renderer.Holder?.Mesh is { } mesh && renderer.Material is { } surface)
            {
                Raylib.SetShaderValue(shader, gloss, surface.Gloss, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(shader, unlit, surface.Unlit ? 1 : 0, ShaderUniformDataType.Int);
                var c = surface.Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
                Raylib.DrawMesh(meshes.Get(mesh), material, Matrix4x4.Transpose(WorldMatrix(renderer.Object)));
            }
        }

        Raylib.EndMode3D();
        target.End();
        target.CopyTo(0, width, height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        target.Dispose();
        meshes.Dispose();
        Raylib.UnloadMaterial(material);
    }

    /// <summary>The object's world matrix walked up its parents, as a loop without caches would.</summary>
    private static Matrix4x4 WorldMatrix(SceneObject obj)
    {
        var m = Matrix4x4.CreateScale(obj.LocalScale) * Matrix4x4.CreateFromQuaternion(obj.LocalRotation) * Matrix4x4.CreateTranslation(obj.LocalPosition);
        return obj.Parent is { } parent ? m * WorldMatrix(parent) : m;
    }
}
