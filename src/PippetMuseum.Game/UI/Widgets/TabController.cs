using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// Colours a row of tabs: the selected one in the current colour, drawn on top of its neighbours, the others
/// in the disabled colour and behind. Tabs listed in <see cref="IgnoreTabsColor"/> keep their own colour.
/// </summary>
public sealed class TabController<TTab> : Component where TTab : struct, Enum
{
    /// <summary>The tabs in the order they were added, which is the order they are walked.</summary>
    public List<(TTab Tab, TavelinButton Button)> Tabs { get; } = new();

    public Color CurrentTabColor { get; set; } = Palette.Burgundy;
    public Color DisableTabColor { get; set; } = Color.FromHex("#9A8670");
    public List<TTab> IgnoreTabsColor { get; } = new();

    /// <summary>Adds a tab whose button calls <paramref name="select"/> with the tab's name, as layouts bind them.</summary>
    public void Add(TTab tab, TavelinButton button, Action<string> select)
    {
        Tabs.Add((tab, button));
        var name = tab.ToString();
        button.OnClickEvent.Bind(() => select(name));
    }

    public void ChangeTab(TTab tab)
    {
        foreach (var (each, button) in Tabs)
        {
            var selected = EqualityComparer<TTab>.Default.Equals(each, tab);
            if (!IgnoreTabsColor.Contains(each)) button.SetColorInButton(selected ? CurrentTabColor : DisableTabColor);
            if (selected) button.Node.SetAsLastSibling();
            else button.Node.SetAsFirstSibling();
        }
    }

    /// <summary>The button of a tab, or none for a tab that is not in the row.</summary>
    public TavelinButton? ButtonOf(TTab tab) => Tabs.Find(entry => EqualityComparer<TTab>.Default.Equals(entry.Tab, tab)).Button;
}
