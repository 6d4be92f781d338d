/*
 * Builds a button as an image and a Button on one node, then adds the caption as a child label.
 */
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A button: a panel that clicks, with its caption in a child "Label".</summary>
public sealed record Btn(string Name, string Caption, ButtonStyle Style, Action? OnClick = null) : Element<Button>(Name)
{
    public bool Interactable { get; init; } = true;

    protected override Button Make(Node node)
    {
        var image = node.AddComponent<Image>();
        Style.Panel.ApplyTo(image);
        var button = node.AddComponent<Button>();
        button.Colors = Style.Tint;
        button.Interactable = Interactable;
        // A null handler subscribes nothing; a screen can still add one through Ref, which runs
        // after Make returns.
        if (OnClick is { } onClick) button.Clicked += onClick;
        new Text("Label", Caption, Style.Label).Build(node);
        return button;
    }
}
