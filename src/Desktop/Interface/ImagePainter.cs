using System.Numerics;
using Raylib_cs;
using RingShot.Desktop.Rendering;
using RingShot.Engine.Interface;
using Image = RingShot.Engine.Interface.Image;

namespace RingShot.Desktop.Interface;

/// <summary>
/// Draws images and raw images in window pixels: plain rectangles, nine-sliced rounded rectangles, shapes kept
/// square in their rectangle, and the share of each that its fill amount shows.
/// </summary>
internal sealed class ImagePainter(WidgetTextures textures)
{
    /// <summary>Triangles of a full radial fill.</summary>
    private const int RadialSteps = 72;

    /// <summary>Target pixels per window pixel of the frame being drawn (more than 1 for a larger screenshot).</summary>
    public float Zoom { get; set; } = 1f;

    public void Draw(Image image, in WidgetContext context)
    {
        var color = image.ShownColor(context.Groups.Alpha).ToRaylib();
        var dest = ToRectangle(context.ScreenRect);
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (color.A == 0 || dest.Width <= 0f || dest.Height <= 0f || fill <= 0f)
        {
            return;
        }

        switch (image.ShownSprite)
        {
            case null:
                DrawFilled(textures.White, new Rectangle(0, 0, 1, 1), dest, image.FillMethod, fill, color);
                break;
            case { Shape.Stretches: true } sprite:
                var scale = context.Mapping.Scale * MathF.Min(MathF.Abs(context.Placement.Scale.X), MathF.Abs(context.Placement.Scale.Y));
                DrawRounded(textures.Of(sprite, 0f), dest, sprite.CornerRadius * scale, image.FillMethod, fill, color);
                break;
            case { } sprite:
                var square = Square(dest);
                var texture = textures.Of(sprite, square.Width * Zoom);
                DrawFilled(texture, new Rectangle(0, 0, texture.Width, texture.Height), square, image.FillMethod, fill, color);
                break;
        }
    }

    public void Draw(RawImage image, in WidgetContext context)
    {
        var color = image.ShownColor(context.Groups.Alpha).ToRaylib();
        if (image.Texture is not { } source || color.A == 0)
        {
            return;
        }

        var texture = textures.Of(source);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRectangle(context.ScreenRect), Vector2.Zero, 0f, color);
    }

    private static Rectangle ToRectangle(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Rectangle Square(Rectangle r)
    {
        var side = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + ((r.Width - side) * 0.5f), r.Y + ((r.Height - side) * 0.5f), side, side);
    }

    /// <summary>A horizontal fill keeps the left part, a vertical one the lower part; source and rectangle are cut alike.</summary>
    private static void DrawFilled(Texture2D texture, Rectangle source, Rectangle dest, FillMethod method, float fill, Color color)
    {
        switch (method)
        {
            case FillMethod.Horizontal:
                source.Width *= fill;
                dest.Width *= fill;
                break;
            case FillMethod.Vertical:
                var cut = 1f - fill;
                source.Y += source.Height * cut;
                source.Height *= fill;
                dest.Y += dest.Height * cut;
                dest.Height *= fill;
                break;
            case FillMethod.Radial360 when fill < 1f:
                DrawRadial(texture, source, dest, fill, color);
                return;
        }

        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Nine slices: the corners keep their round shape at <paramref name="radius"/> pixels (at most half the shorter
    /// side) and the middles stretch. A straight fill shortens the rectangle, so its cut end is rounded too.
    /// </summary>
    private static void DrawRounded(Texture2D texture, Rectangle dest, float radius, FillMethod method, float fill, Color color)
    {
        if (method == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, fill, color);
            return;
        }

        if (method == FillMethod.Horizontal)
        {
            dest.Width *= fill;
        }
        else if (method == FillMethod.Vertical)
        {
            dest.Y += dest.Height * (1f - fill);
            dest.Height *= fill;
        }

        var c = MathF.Max(0f, MathF.Min(radius, MathF.Min(dest.Width, dest.Height) * 0.5f));
        var size = (float)texture.Width;
        var corner = (size * 0.5f) - SpriteRaster.RoundedRectMiddle;
        Span<float> sourceEdges = [0f, corner, size - corner, size];
        Span<float> xs = [dest.X, dest.X + c, dest.X + dest.Width - c, dest.X + dest.Width];
        Span<float> ys = [dest.Y, dest.Y + c, dest.Y + dest.Height - c, dest.Y + dest.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var part = new Rectangle(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (part.Width > 0f && part.Height > 0f)
                {
                    var source = new Rectangle(sourceEdges[col], sourceEdges[row], sourceEdges[col + 1] - sourceEdges[col], sourceEdges[row + 1] - sourceEdges[row]);
                    Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0f, color);
                }
            }
        }
    }

    /// <summary>
    /// A sector from the top, clockwise, as a fan clipped to the rectangle. Its triangles go out as quads with a
    /// repeated corner: a change of primitive in raylib's batch would drop the texture.
    /// </summary>
    private static void DrawRadial(Texture2D texture, Rectangle source, Rectangle dest, float fill, Color color)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        var center = new Vector2(dest.X + (dest.Width * 0.5f), dest.Y + (dest.Height * 0.5f));
        Rlgl.CheckRenderBatchLimit(steps * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Edge(center, dest, 0f);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(center, dest, MathF.Tau * fill * i / steps);

            // Counter-clockwise on screen, as raylib's culling wants.
            Vertex(texture, source, dest, center);
            Vertex(texture, source, dest, next);
            Vertex(texture, source, dest, previous);
            Vertex(texture, source, dest, previous);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (0 up, growing clockwise) leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 center, Rectangle dest, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(sin, -cos);
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : dest.Width * 0.5f / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : dest.Height * 0.5f / MathF.Abs(direction.Y));
        return center + (direction * reach);
    }

    private static void Vertex(Texture2D texture, Rectangle source, Rectangle dest, Vector2 point)
    {
        var u = source.X + ((point.X - dest.X) / dest.Width * source.Width);
        var v = source.Y + ((point.Y - dest.Y) / dest.Height * source.Height);
        Rlgl.TexCoord2f(u / texture.Width, v / texture.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
