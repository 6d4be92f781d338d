using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// Turns a label into one text draw per run of each laid-out line, aligned in its rectangle and carried through
/// the node's matrix; made again only when the text's layout, place, colour, fade, clip or reveal changed.
/// </summary>
internal static class LabelDraws
{
    public static void Add(DrawList list, Label label, in UiState state)
    {
        var color = label.Color.WithAlpha(label.Color.A * state.Alpha);
        if (color.A <= 0) return;
        var (local, toWorld) = label.Node.WorldTransform();
        var key = new Key(label.Layout(), local, toWorld, color, state.Clip, label.MaxVisibleCharacters, label.Alignment);
        if (label.Drawn is not { } drawn || drawn.Key != key)
        {
            var draws = label.Drawn?.Draws ?? new List<TextDraw>();
            draws.Clear();
            Make(label, key, draws);
            label.Drawn = drawn = (key, draws);
        }
        foreach (var draw in drawn.Draws) list.Add(draw);
    }

    private static void Make(Label label, Key key, List<TextDraw> into)
    {
        var layout = key.Layout;
        var rect = key.Local;
        var alignment = key.Alignment.Fraction();
        var top = rect.Y + (rect.Height - layout.Height) * alignment.Y;
        var rotation = MathF.Atan2(key.ToWorld.M12, key.ToWorld.M11);
        var scale = MathF.Sqrt(MathF.Abs(key.ToWorld.GetDeterminant()));
        var visible = key.MaxVisible < 0 ? int.MaxValue : key.MaxVisible;
        var clip = key.Clip?.Rect;
        var radius = key.Clip?.Radius ?? 0;

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var x = rect.X + (rect.Width - line.Width) * alignment.X;
            var y = top + i * layout.LineHeight;
            foreach (var run in line.Runs)
            {
                // Runs keep the place of their full text, so a typewriter reveal never shifts them.
                var shown = Math.Clamp(visible - run.Start, 0, run.Text.Length);
                if (shown > 0)
                {
                    var color = run.Color is { } own ? own.WithAlpha(own.A * key.Color.A) : key.Color;
                    var text = shown == run.Text.Length ? run.Text : run.Text[..shown];
                    var corner = Vector2.Transform(new Vector2(x + run.Offset, y), key.ToWorld);
                    into.Add(new TextDraw(label.Node, clip, text, run.Font ?? label.Font, layout.FontSize * scale, corner, rotation, color) { ClipRadius = radius });
                }
            }
        }
    }

    internal readonly record struct Key(
        TextLayout Layout, Rect Local, Matrix3x2 ToWorld, Color Color, ClipRegion? Clip, int MaxVisible, TextAlignment Alignment);
}
