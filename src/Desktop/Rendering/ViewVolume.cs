using System.Numerics;

namespace RingShot.Desktop.Rendering;

/// <summary>
/// What a perspective camera can show: the space between its near and far distance inside its four side planes.
/// Spheres are tested against it, so a mesh wholly outside can be left undrawn.
/// </summary>
internal readonly struct ViewVolume
{
    /// <summary>Added to every radius so that rounding never drops a mesh that touches the edge of the view.</summary>
    private const float Margin = 1e-3f;

    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 left;
    private readonly Vector3 right;
    private readonly Vector3 top;
    private readonly Vector3 bottom;
    private readonly float near;
    private readonly float far;

    private ViewVolume(Vector3 eye, Vector3 forward, Vector3 left, Vector3 right, Vector3 top, Vector3 bottom, float near, float far)
    {
        this.eye = eye;
        this.forward = forward;
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
        this.near = near;
        this.far = far;
    }

    /// <param name="forward">Unit direction the camera looks along.</param>
    /// <param name="up">The camera's up; it need not be square to <paramref name="forward"/>.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    public static ViewVolume Perspective(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfView, float aspect, float near, float far)
    {
        var side = Vector3.Normalize(Vector3.Cross(forward, up));
        var high = Vector3.Cross(side, forward);
        var tall = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var wide = tall * aspect;

        // Inward normals of the side planes, all through the eye.
        return new ViewVolume(
            eye,
            forward,
            Vector3.Normalize(side + (forward * wide)),
            Vector3.Normalize(-side + (forward * wide)),
            Vector3.Normalize(-high + (forward * tall)),
            Vector3.Normalize(high + (forward * tall)),
            near,
            far);
    }

    /// <summary>Distance of <paramref name="point"/> in front of the eye along the view.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - eye, forward);

    /// <summary>Whether any part of the sphere may show; false only when it lies wholly outside.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var r = radius + Margin;
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        return depth + r >= near && depth - r <= far
            && Vector3.Dot(offset, left) >= -r && Vector3.Dot(offset, right) >= -r
            && Vector3.Dot(offset, top) >= -r && Vector3.Dot(offset, bottom) >= -r;
    }
}
