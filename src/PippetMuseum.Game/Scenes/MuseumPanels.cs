using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.Scenes;

/// <summary>The popup look's ribbon at the width a museum panel's title needs.</summary>
internal static class MuseumPanels
{
    public static Element TitleRibbon(string title, float width, Action<Label>? titleRef = null) =>
        Ribbon("TitleBackground", title, At.Top(-56, width, 120), TypeScale.TitleOnRibbon, titleRef);
}
