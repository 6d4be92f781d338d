using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Scenes;

/// <summary>The popup layer: a canvas above the screens holding the dimming and the popup manager, whose popups appear under it.</summary>
public static class PopUpLayer
{
    public const int SortingOrder = 500;

    public static PopUpManager Build(GameScene scene)
    {
        var canvas = Canvas(scene, "PopUpCanvas", SortingOrder);
        var dim = Panel(canvas, "Dimming", Palette.Ink.WithAlpha(0.6f));
        dim.Node.Stretch();
        dim.Node.SetActive(false);
        var highlight = canvas.AddComponent<HighlightPanel>();
        highlight.BackgroundHighlight = dim.Node;
        var manager = canvas.AddComponent<PopUpManager>();
        manager.HighlightPanel = highlight;
        return manager;
    }
}
