using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Scenes;

/// <summary>The popup layer: the dimming and the popup manager, whose popups appear under it, above every screen.</summary>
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
        Node dimming = null!;
        var canvas = new Layer("PopUpCanvas", UiLayer.Popups)
        {
            Children = { new Panel("Dimming", new PanelStyle(Palette.Ink.WithAlpha(0.68f))) { Active = false, Setup = node => dimming = node } },
        }.Build(scene);
        var highlight = canvas.AddComponent<HighlightPanel>();
        highlight.BackgroundHighlight = dimming;
        var manager = canvas.AddComponent<PopUpManager>();
        manager.HighlightPanel = highlight;
        return manager;
    }
}
