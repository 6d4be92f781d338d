namespace PippetMuseum.Engine.UI;

/// <summary>Where a focus move goes: on in tab order, back, or to the nearest widget on one side.</summary>
public enum FocusDirection
{
    Next,
    Previous,
    Left,
    Right,
    Up,
    Down,
}
