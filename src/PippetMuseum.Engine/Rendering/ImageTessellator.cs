using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Turns an image over its rectangle into a mesh: one quad, nine slices, or the filled part.</summary>
internal static class ImageTessellator
{
    public static ImageMesh Tessellate(Image image, Rect rect)
    {
        var mesh = new ImageMesh();
        var sprite = image.Sprite;
        var uv = UvRect(sprite);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null:
                AddSliced(mesh, sprite, rect, image.PixelsPerUnitMultiplier);
                break;
            case ImageType.Filled:
                AddFilled(mesh, image, Fit(image, rect), uv);
                break;
            case ImageType.Simple when image.CornerRadius > 0:
                AddRounded(mesh, Fit(image, rect), uv, image.CornerRadius);
                break;
            default:
                mesh.AddQuad(image.Type == ImageType.Sliced ? rect : Fit(image, rect), uv);
                break;
        }
        return mesh;
    }

    /// <summary>The sprite's region as fractions of its texture; the whole 0..1 square without a sprite.</summary>
    private static Rect UvRect(Sprite? sprite)
    {
        if (sprite is null) return new Rect(0, 0, 1, 1);
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        return new Rect(sprite.Region.Position / size, sprite.Region.Size / size);
    }

    /// <summary>The rectangle, or with preserved aspect the largest centred one of the sprite's shape inside it.</summary>
    private static Rect Fit(Image image, Rect rect)
    {
        if (!image.PreserveAspect || image.Sprite is not { Size: { X: > 0, Y: > 0 } spriteSize }) return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(rect.Center - size / 2, size);
    }

    /// <summary>
    /// Corners keep their size, edges stretch one way, the centre both ways. Borders are in texture pixels:
    /// divided by the sprite's pixels per design pixel they have their authored size at any window scale, and
    /// by the image's multiplier they draw thinner; they shrink together when the rectangle is too small for them.
    /// </summary>
    private static void AddSliced(ImageMesh mesh, Sprite sprite, Rect rect, float multiplier)
    {
        var border = sprite.Border;
        var screen = border / MathF.Max(multiplier * sprite.PixelsPerUnit, 0.0001f);
        var shrinkX = Shrink(screen.X + screen.Z, rect.Width);
        var shrinkY = Shrink(screen.Y + screen.W, rect.Height);
        float[] xs = [rect.X, rect.X + screen.X * shrinkX, rect.Right - screen.Z * shrinkX, rect.Right];
        float[] ys = [rect.Y, rect.Y + screen.Y * shrinkY, rect.Bottom - screen.W * shrinkY, rect.Bottom];

        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var region = sprite.Region;
        float[] us = [region.X, region.X + border.X, region.Right - border.Z, region.Right];
        float[] vs = [region.Y, region.Y + border.Y, region.Bottom - border.W, region.Bottom];

        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                mesh.AddQuad(
                    Span(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    Span(us[column] / texture.X, vs[row] / texture.Y, us[column + 1] / texture.X, vs[row + 1] / texture.Y));
    }

    /// <summary>A fan from the centre through the rounded outline, closed back to its first point.</summary>
    private static void AddRounded(ImageMesh mesh, Rect rect, Rect uv, float radius)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var outline = RoundedOutline.Of(rect, radius);
        outline.Add(outline[0]);
        mesh.AddFan((rect.Center, UvAt(rect, uv, rect.Center)), outline.Select(point => (point, UvAt(rect, uv, point))).ToList());
    }

    private static float Shrink(float borders, float available) => borders > available && borders > 0 ? available / borders : 1f;

    private static Rect Span(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    private static void AddFilled(ImageMesh mesh, Image image, Rect rect, Rect uv)
    {
        var amount = image.FillAmount;
        if (amount <= 0) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                mesh.AddQuad(rect with { Size = rect.Size with { X = rect.Width * amount } }, uv with { Size = uv.Size with { X = uv.Width * amount } });
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                var uvHeight = uv.Height * amount;
                mesh.AddQuad(new Rect(rect.X, rect.Bottom - height, rect.Width, height), new Rect(uv.X, uv.Bottom - uvHeight, uv.Width, uvHeight));
                break;
            case FillMethod.Radial360:
                AddRadial(mesh, rect, uv, amount);
                break;
        }
    }

    /// <summary>A fan from the centre, clockwise from the top, through the corners passed, to the fill angle.</summary>
    private static void AddRadial(ImageMesh mesh, Rect rect, Rect uv, float amount)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var end = amount * MathF.Tau;
        var half = rect.Size / 2;
        var cornerAngle = MathF.Atan2(half.X, half.Y);
        (float Angle, Vector2 Point)[] corners =
        [
            (cornerAngle, new Vector2(rect.Right, rect.Y)),
            (MathF.PI - cornerAngle, new Vector2(rect.Right, rect.Bottom)),
            (MathF.PI + cornerAngle, new Vector2(rect.X, rect.Bottom)),
            (MathF.Tau - cornerAngle, rect.Position),
        ];

        var rim = new List<Vector2> { new(rect.Center.X, rect.Y) };
        foreach (var (angle, point) in corners)
            if (angle < end) rim.Add(point);
        rim.Add(RimPoint(rect, end));
        mesh.AddFan((rect.Center, UvAt(rect, uv, rect.Center)), rim.Select(point => (point, UvAt(rect, uv, point))).ToList());
    }

    /// <summary>Where the ray from the centre at an angle (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 RimPoint(Rect rect, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = rect.Size / 2;
        var reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return rect.Center + direction * MathF.Min(reachX, reachY);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 point) => uv.Position + (point - rect.Position) / rect.Size * uv.Size;
}
