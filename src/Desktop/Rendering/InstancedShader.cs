using System.Numerics;
using Raylib_cs;
using RingShot.Engine.Mathematics;
using EngineMaterial = RingShot.Engine.Rendering.Material;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The surface shader of <see cref="LitShader"/> for many copies of one mesh in one call: each copy's matrices and
/// surface come from uniform arrays picked by the instance number, and the fragment stage is the same code.
/// Matrices are worked out as raylib's single draw does (model, then view, then projection).
/// </summary>
internal sealed unsafe class InstancedShader : IDisposable
{
    /// <summary>Copies per call: five arrays of this length stay within the 1024 vertex uniform floats OpenGL 3.3 promises.</summary>
    public const int Batch = 16;

    private static readonly string VertexSource = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvps[{{Batch}}];
        uniform mat4 models[{{Batch}}];
        uniform mat4 normals[{{Batch}}];
        uniform vec4 colors[{{Batch}}];
        uniform vec2 finishes[{{Batch}}];
        out vec3 worldPosition;
        out vec3 worldNormal;
        flat out vec4 colDiffuse;
        flat out float gloss;
        flat out int unlit;
        void main()
        {
            worldPosition = vec3(models[gl_InstanceID] * vec4(vertexPosition, 1.0));
            worldNormal = vec3(normals[gl_InstanceID] * vec4(vertexNormal, 0.0));
            colDiffuse = colors[gl_InstanceID];
            gloss = finishes[gl_InstanceID].x;
            unlit = int(finishes[gl_InstanceID].y);
            gl_Position = mvps[gl_InstanceID] * vec4(vertexPosition, 1.0);
        }
        """;

    private static readonly string FragmentSource = LitShader.FragmentSource
        .Replace("uniform vec4 colDiffuse;", "flat in vec4 colDiffuse;", StringComparison.Ordinal)
        .Replace("uniform float gloss;", "flat in float gloss;", StringComparison.Ordinal)
        .Replace("uniform int unlit;", "flat in int unlit;", StringComparison.Ordinal);

    private readonly Shader shader;
    private readonly int mvps;
    private readonly int models;
    private readonly int normals;
    private readonly int colors;
    private readonly int finishes;
    private readonly LightUniforms light;
    private readonly Matrix4x4[] mvpValues = new Matrix4x4[Batch];
    private readonly Matrix4x4[] modelValues = new Matrix4x4[Batch];
    private readonly Matrix4x4[] normalValues = new Matrix4x4[Batch];
    private readonly Vector4[] colorValues = new Vector4[Batch];
    private readonly Vector2[] finishValues = new Vector2[Batch];
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private int count;

    public InstancedShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The instanced surface shader did not compile (OpenGL 3.3 is needed).");
        }

        mvps = Raylib.GetShaderLocation(shader, "mvps");
        models = Raylib.GetShaderLocation(shader, "models");
        normals = Raylib.GetShaderLocation(shader, "normals");
        colors = Raylib.GetShaderLocation(shader, "colors");
        finishes = Raylib.GetShaderLocation(shader, "finishes");
        light = new LightUniforms(shader);
    }

    /// <summary>Sets the light and the eye, and takes the view and projection of the 3D pass now open.</summary>
    public void SetScene(Vector3 direction, Vector3 color, float ambientShare, Vector3 eye)
    {
        light.Set(direction, color, ambientShare, eye);
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
    }

    /// <summary>Adds a copy; <paramref name="world"/> is in System.Numerics order. Draws the batch once it is full.</summary>
    public void Add(Mesh mesh, EngineMaterial surface, Matrix4x4 world)
    {
        // In raylib's layout (the transpose of System.Numerics') and raylib's order: projection · (view · model).
        var model = Matrix4x4.Transpose(world);
        Matrix4x4.Invert(world, out var inverse);
        mvpValues[count] = projection * (view * model);
        modelValues[count] = model;
        normalValues[count] = inverse;
        var c = surface.Color.ToRaylib();
        colorValues[count] = ColorF.FromBytes(c.R, c.G, c.B, c.A).ToVector4();
        finishValues[count] = new Vector2(surface.Gloss, surface.Unlit ? 1f : 0f);
        count++;
        if (count == Batch)
        {
            Flush(mesh);
        }
    }

    /// <summary>Draws the copies added since the last call, all of <paramref name="mesh"/>.</summary>
    public void Flush(Mesh mesh)
    {
        if (count == 0)
        {
            return;
        }

        Rlgl.EnableShader(shader.Id);
        fixed (Matrix4x4* m = mvpValues)
        {
            Rlgl.SetUniformMatrices(mvps, m, count);
        }

        fixed (Matrix4x4* m = modelValues)
        {
            Rlgl.SetUniformMatrices(models, m, count);
        }

        fixed (Matrix4x4* m = normalValues)
        {
            Rlgl.SetUniformMatrices(normals, m, count);
        }

        fixed (Vector4* v = colorValues)
        {
            Rlgl.SetUniform(colors, v, (int)ShaderUniformDataType.Vec4, count);
        }

        fixed (Vector2* v = finishValues)
        {
            Rlgl.SetUniform(finishes, v, (int)ShaderUniformDataType.Vec2, count);
        }

        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        count = 0;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
