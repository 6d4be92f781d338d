/*
 * Builds the row of footer buttons from one table and keeps them by UIElement, so other code can
 * find and wake them. Create leaves each button deactivated, RegisterIn then lists them all in the
 * UI registry under the footer group, and Enable binds an action to one of them and activates it.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.UI.Home;

/// <summary>
/// The home screen's footer: store, trivia, quests, catalogue and share. A button shows from the start and
/// wakes when the screen behind it wires itself with <see cref="Enable"/>.
/// </summary>
public sealed class HomeFooter : Component
{
    /// <summary>
    /// The order here is the order on screen, and Create matches the built buttons to these entries
    /// by index.
    /// </summary>
    private static readonly (UIElement Element, string Caption)[] s_buttons =
    [
        (UIElement.StoreBT, "Store"),
        (UIElement.QuestsBT, "Quests"),
        (UIElement.TriviaBT, "Play"),
        (UIElement.CatalogueBT, "Gallery"),
        (UIElement.ShareBT, "Share"),
    ];

    private readonly Dictionary<UIElement, TavelinButton> _buttons = new();

    public IReadOnlyDictionary<UIElement, TavelinButton> Buttons => _buttons;

    public static HomeFooter Create(Node parent)
    {
        var row = new Row("FooterButtons", Spacing: 12) { At = At.Fill(14), Align = LayoutAlignment.Center };
        // Filled by the Ref callbacks, so it is empty until the panel holding the row has been
        // built.
        var made = new List<TavelinButton>();
        foreach (var (element, caption) in s_buttons)
        {
            var style = TavelinStyleSheet.Current.Button(element == UIElement.TriviaBT ? "Reward" : "Primary");
            row.Children.Add(new TavelinBtn(element.ToString(), caption, style) { Width = element == UIElement.TriviaBT ? 240 : 190, Height = 150, Ref = made.Add });
        }
        var node = new Panel("Footer", new PanelStyle(Palette.DeepBurgundy.WithAlpha(0.94f), 40))
        {
            At = At.Bottom(20, 1060, 180),
            Children = { row },
        }.Build(parent);
        var footer = node.AddComponent<HomeFooter>();
        for (var i = 0; i < s_buttons.Length; i++)
        {
            // Relies on the buttons having been built in table order; otherwise an element would
            // be tied to another one's button.
            footer._buttons[s_buttons[i].Element] = made[i];
            made[i].DeactiveButton();
        }
        return footer;
    }

    /// <summary>Wakes a footer button: a tap (or Enter on it) runs <paramref name="open"/>.</summary>
    public void Enable(UIElement element, Action open)
    {
        // An element that is not in the table throws a KeyNotFoundException here.
        var button = _buttons[element];
        // Bound before activation, so the button is not live without its action.
        button.OnClickEvent.Bind(open);
        button.ActiveButton();
    }

    public void RegisterIn(UIDatabaseManager registry)
    {
        foreach (var (element, button) in _buttons) registry.ITavelinDict[element] = (button, UIGroup.Footer);
    }
}
