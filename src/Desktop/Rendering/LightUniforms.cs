/*
 * Looks up the locations of the light and eye uniforms once, when made for a compiled program, and
 * sends them together on each Set. LitShader and InstancedShader each hold their own, because
 * uniform locations and values belong to a single program.
 */
using System.Numerics;
using Raylib_cs;

namespace RingShot.Desktop.Rendering;

/// <summary>The light and eye uniforms of a surface shader program, set once per 3D pass.</summary>
internal sealed class LightUniforms(Shader shader)
{
    private readonly int lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
    private readonly int lightColor = Raylib.GetShaderLocation(shader, "lightColor");
    private readonly int ambient = Raylib.GetShaderLocation(shader, "ambient");
    private readonly int viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");

    public void Set(Vector3 direction, Vector3 color, float ambientShare, Vector3 eye)
    {
        Raylib.SetShaderValue(shader, lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, color, ShaderUniformDataType.Vec3);
        // A share of 1: the fragment shader gives the rest, 1 - ambient, to the diffuse light.
        Raylib.SetShaderValue(shader, ambient, ambientShare, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }
}
