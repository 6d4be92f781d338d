/*
 * Adds the ring as an untextured band mesh and stores it in ui.RingDrawn, so it is rebuilt only
 * when the node, its bounds or the style differ.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>The keyboard focus ring: a rounded outline around the focused widget's screen rectangle, kept while it stays put.</summary>
internal static class FocusRingDraws
{
    public static void Add(DrawList list, Node node, UiSystem ui)
    {
        var bounds = node.WorldBounds();
        var style = ui.FocusRing;
        if (ui.RingDrawn is not { } drawn || drawn.Node != node || drawn.Bounds != bounds || drawn.Style != style)
            ui.RingDrawn = drawn = (node, bounds, style, Make(node, bounds, style));
        list.Add(drawn.Draw);
    }

    private static MeshDraw Make(Node node, Rect bounds, FocusRingStyle style)
    {
        // An outset of 4 moves the corner by -4 on both axes and adds 8 to the size, leaving an
        // equal gap on every side.
        var outer = new Rect(bounds.Position - new Vector2(style.Outset), bounds.Size + new Vector2(2 * style.Outset));
        var inner = new Rect(outer.Position + new Vector2(style.Thickness), outer.Size - new Vector2(2 * style.Thickness));
        var mesh = new ImageMesh();
        // Taking the thickness off the radius keeps corners as thick as sides: radius 12 with
        // thickness 3 gives 9 inside.
        mesh.AddBand(RoundedOutline.Of(outer, style.CornerRadius), RoundedOutline.Of(inner, MathF.Max(0, style.CornerRadius - style.Thickness)));
        var (vertices, indices) = mesh.ToScreen(Matrix3x2.Identity, style.Color);
        return new MeshDraw(node, null, null, vertices, indices);
    }
}
