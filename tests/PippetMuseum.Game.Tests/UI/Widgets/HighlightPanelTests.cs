/*
 * Checks how HighlightPanel reorders child nodes so that a widget comes after the dimming, and is
 * therefore drawn above it, and how it puts them back. The constructor builds a canvas with a
 * footer of three named nodes, a dimming node beside it and the panel itself. Tests call
 * OrganizeElementsToHighLight, compare the children by name, and in two of them undo the change
 * with ReorganizeToDefaultPositions.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.Widgets;

public sealed class HighlightPanelTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly Node _footer;
    private readonly HighlightPanel _panel;
    private readonly Node _dim;

    public HighlightPanelTests()
    {
        var root = _test.Load(("Ui", s => s.CreateRoot("Canvas"))).Roots[0];
        _footer = root.CreateChild("Footer");
        foreach (var name in new[] { "Store", "Trivia", "Quests" }) _footer.CreateChild(name);
        // Created beside the footer, so finding it among the footer's children later shows that
        // the panel moved it.
        _dim = root.CreateChild("Dim");
        _panel = root.AddComponent<HighlightPanel>();
        _panel.BackgroundHighlight = _dim;
    }

    [Fact]
    public void A_highlighted_button_is_drawn_above_the_dimming_and_everything_goes_back_afterwards()
    {
        var store = _footer.Children[0].AddComponent<TavelinButton>();
        var clicks = 0;
        _panel.HighlightedButtonClicked += () => clicks++;

        _panel.EnableHighlight();
        _panel.OrganizeElementsToHighLight(store);

        // Store leaves index 0 for the end, with Dim directly before it, so the dimming covers
        // Trivia and Quests but not Store.
        Assert.Equal(["Trivia", "Quests", "Dim", "Store"], _footer.Children.Select(c => c.Name));
        // Invoking the event runs the listener added by the panel, which hides the dimming and
        // passes the click on once.
        store.OnClickEvent.Invoke();
        Assert.False(_dim.ActiveSelf);
        Assert.Equal(1, clicks);

        _panel.ReorganizeToDefaultPositions();
        // Only the first three children are compared, which leaves open where Dim ends up.
        Assert.Equal(["Store", "Trivia", "Quests"], _footer.Children.Take(3).Select(c => c.Name));
        // A listener left behind would raise the panel's event again on later, ordinary clicks.
        Assert.Empty(store.OnClickEvent.Listeners);
        Assert.Null(_panel.Highlighted);
    }

    [Fact]
    public void A_widget_that_is_not_a_button_gets_no_listeners()
    {
        var group = _footer.Children[1].AddComponent<TavelinCanvasGroup>();
        var clicks = 0;
        _panel.HighlightedButtonClicked += () => clicks++;

        _panel.OrganizeElementsToHighLight(group);
        // A widget without a click event is still moved to the end, just as a button is.
        Assert.Equal("Trivia", _footer.Children[^1].Name);
        _panel.ReorganizeToDefaultPositions();

        Assert.Equal(0, clicks);
        Assert.Equal(["Store", "Trivia", "Quests"], _footer.Children.Take(3).Select(c => c.Name));
    }

    [Fact]
    public void An_authored_place_puts_the_dimming_there_instead()
    {
        var holder = _footer.Parent!.CreateChild("Holder");
        holder.CreateChild("A");
        holder.CreateChild("B");
        // With this flag set, the dimming goes to index 1 of the holder, between A and B, rather
        // than beside the highlighted button in the footer.
        _panel.UseEspecificIndexChild = true;
        _panel.EspecificTransformParent = holder;
        _panel.EspecificIndexChildToHighlight = 1;

        _panel.OrganizeElementsToHighLight(_footer.Children[2].AddComponent<TavelinButton>());

        Assert.Equal(["A", "Dim", "B"], holder.Children.Select(c => c.Name));
    }

    public void Dispose() => _test.Dispose();
}
