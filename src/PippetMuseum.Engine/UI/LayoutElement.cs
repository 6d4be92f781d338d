using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Tells layout groups how to size this node: preferred sizes override what it would ask for, flexible shares take spare room.</summary>
public class LayoutElement : Component
{
    private float _flexibleHeight;
    private float _flexibleWidth;
    private float _preferredHeight = -1f;
    private float _preferredWidth = -1f;
    private bool _ignoreLayout;

    /// <summary>Layout groups leave this node where it is and skip it.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => SetLayoutField(ref _ignoreLayout, value); }

    /// <summary>Negative: not set.</summary>
    public float PreferredWidth { get => _preferredWidth; set => SetLayoutField(ref _preferredWidth, value); }

    /// <summary>Negative: not set.</summary>
    public float PreferredHeight { get => _preferredHeight; set => SetLayoutField(ref _preferredHeight, value); }

    /// <summary>Relative share of a group's spare width, when the group controls child widths.</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => SetLayoutField(ref _flexibleWidth, value); }

    /// <summary>Relative share of a group's spare height, when the group controls child heights.</summary>
    public float FlexibleHeight { get => _flexibleHeight; set => SetLayoutField(ref _flexibleHeight, value); }

    internal float Preferred(Axis axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    internal float Flexible(Axis axis) => axis == Axis.X ? FlexibleWidth : FlexibleHeight;
}
