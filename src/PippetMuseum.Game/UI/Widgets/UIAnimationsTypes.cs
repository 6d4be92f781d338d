namespace PippetMuseum.Game.UI.Widgets;

/// <summary>The canned attention and feedback animations a style can name.</summary>
public enum UIAnimationsTypes
{
    Punch = 0,
    Hover = 1,
    Release = 2,
    Glow = 3,
    ScaleLoop = 4,
    Rotation = 5,
    None = 6,
}
