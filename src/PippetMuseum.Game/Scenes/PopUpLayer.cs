using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Scenes;

/// <summary>The popup layer: a canvas above the screens holding the dimming and the popup manager, whose popups appear under it.</summary>
public static class PopUpLayer
{
    /// <summary>Registers the popup templates and builds the layer.</summary>
    public static PopUpManager Build(GameScene scene)
    {
        PopUpTemplates.Register(scene.World.Assets);
        return CreateManager(scene);
    }

    /// <summary>The layer alone, for a world whose templates are registered already.</summary>
    public static PopUpManager CreateManager(GameScene scene)
    {
        var canvas = Canvas(scene, "PopUpCanvas", UiLayer.Popups);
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
