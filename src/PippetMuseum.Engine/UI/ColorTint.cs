using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>The colours a selectable tints its target image with in each state, and how fast it changes between them.</summary>
public readonly record struct ColorTint(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static readonly ColorTint Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>No feedback: the target keeps its own colour in every state.</summary>
    public static readonly ColorTint None = new(Color.White, Color.White, Color.White, Color.White, FadeDuration: 0f);

    internal Color For(SelectableState state)
    {
        var color = state switch
        {
            SelectableState.Highlighted => Highlighted,
            SelectableState.Pressed => Pressed,
            SelectableState.Disabled => Disabled,
            _ => Normal,
        };
        return new Color(
            MathF.Min(1f, color.R * ColorMultiplier),
            MathF.Min(1f, color.G * ColorMultiplier),
            MathF.Min(1f, color.B * ColorMultiplier),
            MathF.Min(1f, color.A * ColorMultiplier));
    }
}
