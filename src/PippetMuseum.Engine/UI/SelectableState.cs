namespace PippetMuseum.Engine.UI;

/// <summary>What a selectable shows: at rest, under the pointer, pressed, or not interactable.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
