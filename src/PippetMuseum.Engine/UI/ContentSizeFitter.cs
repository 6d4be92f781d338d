using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Resizes its node to what its content asks for (a layout group's children, a label's text): scroll content grows with its rows.</summary>
public class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal bool Fits(Axis axis) => (axis == Axis.X ? HorizontalFit : VerticalFit) == FitMode.PreferredSize;
}
