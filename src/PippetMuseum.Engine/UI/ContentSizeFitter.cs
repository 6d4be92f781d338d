using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Resizes its node to what its content asks for (a layout group's children, a label's text): scroll content grows with its rows.</summary>
public class ContentSizeFitter : Component
{
    private FitMode _verticalFit;
    private FitMode _horizontalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => SetLayoutField(ref _horizontalFit, value); }
    public FitMode VerticalFit { get => _verticalFit; set => SetLayoutField(ref _verticalFit, value); }

    internal bool Fits(Axis axis) => (axis == Axis.X ? HorizontalFit : VerticalFit) == FitMode.PreferredSize;
}
