using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets.Elements;

/// <summary>
/// The game's button as a screen element: its style's 9-slice shape tinted by state, its caption, and an icon
/// before the caption when <see cref="Icon"/> names one. <see cref="OnClick"/> is bound in the layout and stays.
/// </summary>
public sealed record TavelinBtn(string Name, string Caption, ButtonStyleSO Style, Action? OnClick = null) : Element<TavelinButton>(Name)
{
    /// <summary>Address of an icon shown left of the caption.</summary>
    public string? Icon { get; init; }

    protected override TavelinButton Make(Node node)
    {
        var image = StyledShape.Add(node, Style.SpriteButton);
        var button = node.AddComponent<TavelinButton>();
        button.ButtonStyle = Style;
        button.ButtonImage = image;
        button.TextInButton = Caption;
        button.ShowIcon = Icon is not null;
        var row = new Row("Content", Spacing: 18) { At = At.Fill(24), Align = LayoutAlignment.Center }.Build(node);
        if (Icon is { } icon)
            new Picture("Icon", icon) { Width = Style.IconWidth, Height = Style.IconHeight, Ref = picture => button.IconImage = picture }.Build(row);
        var caption = new Text("Label", Caption, TypeScale(Style)) { Ref = label => button.ButtonText = label }.Build(row);
        caption.GetComponent<Label>()!.RaycastTarget = false;
        button.ApplyStyle();
        button.SetTextInButton();
        if (OnClick is { } onClick) button.OnClickEvent.Bind(onClick);
        return button;
    }

    private static TextStyle TypeScale(ButtonStyleSO style) =>
        new(style.Caption.MaxFontSize, style.Caption.FontColor, style.Caption.FontStyle == "Bold" ? "Bold" : style.Caption.Font, style.Caption.TextAlignmentOptions)
        {
            MinSize = style.Caption.FontAutoSize ? style.Caption.MinFontSize : 0,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
        };
}
