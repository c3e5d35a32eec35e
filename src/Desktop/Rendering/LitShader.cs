/*
 * Draws meshes one call at a time with a program that it compiles on construction and keeps inside
 * a raylib material. SetScene sends the light and the eye, which stay in the program for the Draw
 * calls that follow. Draw sends the gloss and the unlit flag only when they change, and passes the
 * colour through the material. InstancedShader builds its fragment stage from the source held
 * here, so a change to the shading reaches both.
 */
using System.Numerics;
using Raylib_cs;
using EngineMaterial = RingShot.Engine.Rendering.Material;
using Material = Raylib_cs.Material;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// The one surface shader: diffuse light from a directional light plus an ambient share, and a soft highlight
/// scaled by the material's gloss. Unlit materials show their plain colour.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// InstancedShader replaces the exact declarations of colDiffuse, gloss and unlit with flat
    /// inputs, so their spelling must stay in step with it. With ambient 0.3 and the light straight
    /// overhead, a face looking up has sky 1 and diffuse 1, so shade is 0.3 + 0.7 = 1; one looking
    /// down has sky 0 and diffuse 0, so shade is 0.3 · 0.85 = 0.255. The step factor drops the
    /// highlight on faces turned away from the light.
    /// </summary>
    internal const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            if (unlit != 0)
            {
                finalColor = colDiffuse;
                return;
            }
            vec3 n = normalize(worldNormal);
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            float shade = ambient * (0.85 + 0.15 * sky) + (1.0 - ambient) * diffuse;
            vec3 toEye = normalize(viewPosition - worldPosition);
            vec3 halfway = normalize(toLight + toEye);
            float highlight = pow(max(dot(n, halfway), 0.0), 24.0) * gloss * step(0.0, dot(n, toLight));
            vec3 color = colDiffuse.rgb * lightColor * shade + lightColor * highlight * 0.45;
            finalColor = vec4(min(color, vec3(1.0)), colDiffuse.a);
        }
        """;

    private readonly LightUniforms light;
    private readonly int gloss;
    private readonly int unlit;
    private Material material;

    // What the program holds now: a uniform is sent only when it changes (NaN: not sent yet).
    private float shownGloss = float.NaN;
    /// <summary>
    /// Neither 0 nor 1, so the first Draw sends the flag.
    /// </summary>
    private int shownUnlit = -1;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib hands back its default program when compiling fails, so a test for 0 alone would
        // miss that.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The surface shader did not compile (OpenGL 3.3 is needed).");
        }

        light = new LightUniforms(shader);
        gloss = Raylib.GetShaderLocation(shader, "gloss");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Sets the light and the eye for the frame's 3D pass.</summary>
    public void SetScene(Vector3 direction, Vector3 color, float ambientShare, Vector3 eye) =>
        light.Set(direction, color, ambientShare, eye);

    /// <summary>Draws one mesh with the surface of an engine material; <paramref name="world"/> is in System.Numerics order.</summary>
    public void Draw(Mesh mesh, EngineMaterial surface, Matrix4x4 world)
    {
        var shader = material.Shader;
        if (surface.Gloss != shownGloss)
        {
            shownGloss = surface.Gloss;
            Raylib.SetShaderValue(shader, gloss, shownGloss, ShaderUniformDataType.Float);
        }

        var flat = surface.Unlit ? 1 : 0;
        if (flat != shownUnlit)
        {
            shownUnlit = flat;
            Raylib.SetShaderValue(shader, unlit, flat, ShaderUniformDataType.Int);
        }

        // DrawMesh sends the albedo map's colour as colDiffuse.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = surface.Color.ToRaylib();
        // raylib's layout is the transpose of System.Numerics'; DrawMesh derives mvp, matModel and
        // matNormal from this matrix.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
    }

    /// <summary>
    /// Unloading the material also unloads the shader assigned to it, so the program needs no call
    /// of its own.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(material);
}
