/*
 * Add works out the image's final colour and place, compares them with the key stored in
 * image.Drawn, and has Make tessellate again only on a difference. The stored command is then
 * added to the list, so an unchanged image reuses its vertex arrays.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Turns an image into its mesh command, made again only when the image, its place, its fade or its clip changed.</summary>
internal static class ImageDraws
{
    public static void Add(DrawList list, Image image, in UiState state)
    {
        var color = image.Color * image.Tint;
        color = color.WithAlpha(color.A * state.Alpha);
        // A fully faded image adds nothing and leaves its stored mesh alone.
        if (color.A <= 0) return;
        var (local, toWorld) = image.Node.WorldTransform();
        var key = new Key(local, toWorld, color, state.Clip, image.Sprite, image.Type, image.FillMethod, image.FillAmount,
            image.PreserveAspect, image.PixelsPerUnitMultiplier, image.CornerRadius);
        if (image.Drawn is not { } drawn || drawn.Key != key)
        {
            image.Drawn = drawn = (key, Make(image, key));
        }
        // An empty mesh is stored as a null draw, so it is not tessellated again while the key
        // stays equal.
        if (drawn.Draw is { } draw) list.Add(draw);
    }

    private static MeshDraw? Make(Image image, Key key)
    {
        var mesh = ImageTessellator.Tessellate(image, key.Local);
        if (mesh.IsEmpty) return null;
        var (vertices, indices) = mesh.ToScreen(key.ToWorld, key.Color);
        return new MeshDraw(image.Node, key.Clip?.Rect, image.Sprite?.Texture, vertices, indices) { ClipRadius = key.Clip?.Radius ?? 0 };
    }

    /// <summary>
    /// Whatever Make reads must be compared here, or a change to it would leave the old mesh on
    /// screen.
    /// </summary>
    internal readonly record struct Key(
        Rect Local, Matrix3x2 ToWorld, Color Color, ClipRegion? Clip, Sprite? Sprite, ImageType Type, FillMethod FillMethod,
        float FillAmount, bool PreserveAspect, float PixelsPerUnit, float CornerRadius);
}
