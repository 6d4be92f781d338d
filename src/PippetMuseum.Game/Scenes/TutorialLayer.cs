using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// The tutorial's dimming over every screen, and for each region the highlight panel and canvas organiser that
/// tutorials reach by region: a highlighted widget is lifted into the tutorial layer, above the dimming.
/// </summary>
public static class TutorialLayer
{
    public static void Build(GameScene scene, UIDatabaseManager registry)
    {
        Node dimming = null!;
        var canvas = new Layer("TutorialCanvas", UiLayer.Tutorial)
        {
            Children = { new Panel("TutorialDimming", new PanelStyle(Palette.Ink.WithAlpha(0.6f))) { Active = false, Setup = node => dimming = node } },
        }.Build(scene);
        foreach (var group in Enum.GetValues<UIDatabaseManager.UIGroup>())
        {
            if (group == UIDatabaseManager.UIGroup.PopUp && PopUpManager.Instance?.HighlightPanel is { } popUps)
                registry.HighlighPanels[group] = popUps;
            else
            {
                var panel = canvas.AddComponent<HighlightPanel>();
                panel.BackgroundHighlight = dimming;
                panel.UseEspecificIndexChild = true;
                panel.EspecificTransformParent = canvas;
                registry.HighlighPanels[group] = panel;
            }
            registry.CanvasOrganizeDict[group] = canvas.AddComponent<TavelinCanvasOrganize>();
        }
    }

}
