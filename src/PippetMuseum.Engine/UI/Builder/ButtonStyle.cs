namespace PippetMuseum.Engine.UI.Builder;

/// <summary>How a button looks: its panel, its label's text, and its tint in each state.</summary>
public sealed record ButtonStyle(PanelStyle Panel, TextStyle Label)
{
    public ColorTint Tint { get; init; } = ColorTint.Default;
}
