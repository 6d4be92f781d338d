using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>How the keyboard focus ring looks: an outline this far outside the focused widget.</summary>
public sealed record FocusRingStyle(Color Color, float Thickness = 8f, float Outset = 8f, float CornerRadius = 18f);
