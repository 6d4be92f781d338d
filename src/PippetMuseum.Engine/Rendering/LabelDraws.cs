using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Turns a label into one text draw per laid-out line, aligned in its rectangle and carried through the node's matrix.</summary>
internal static class LabelDraws
{
    public static void Add(DrawList list, Label label, Rect rect, Matrix3x2 toWorld, float alpha, Rect? clip)
    {
        var color = label.Color.WithAlpha(label.Color.A * alpha);
        if (color.A <= 0) return;
        var layout = label.Layout();
        var alignment = label.Alignment.Fraction();
        var top = rect.Y + (rect.Height - layout.Height) * alignment.Y;
        var rotation = MathF.Atan2(toWorld.M12, toWorld.M11);
        var size = layout.FontSize * MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
        var visible = label.MaxVisibleCharacters < 0 ? int.MaxValue : label.MaxVisibleCharacters;
        var path = label.Node.Path;

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // Lines keep the place of their full text, so a typewriter reveal never shifts them.
            var shown = Math.Clamp(visible - line.Start, 0, line.Text.Length);
            if (shown == 0) continue;
            var corner = new Vector2(rect.X + (rect.Width - line.Width) * alignment.X, top + i * layout.LineHeight);
            list.Add(new TextDraw(path, clip, line.Text[..shown], label.Font, size, Vector2.Transform(corner, toWorld), rotation, color));
        }
    }
}
