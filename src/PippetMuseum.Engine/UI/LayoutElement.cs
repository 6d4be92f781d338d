using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Tells layout groups how to size this node: preferred sizes override what it would ask for, flexible shares take spare room.</summary>
public class LayoutElement : Component
{
    /// <summary>Layout groups leave this node where it is and skip it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative: not set.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Negative: not set.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Relative share of a group's spare width, when the group controls child widths.</summary>
    public float FlexibleWidth { get; set; }

    /// <summary>Relative share of a group's spare height, when the group controls child heights.</summary>
    public float FlexibleHeight { get; set; }

    internal float Preferred(Axis axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    internal float Flexible(Axis axis) => axis == Axis.X ? FlexibleWidth : FlexibleHeight;
}
