/*
 * Builds a badge on a given node and returns it hidden, leaving the caller to switch it on and off
 * with SetActive.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>The small pulsing badge on a button's top-right corner: "!" when something waits, a clock while a daily quest runs.</summary>
public static class QuestMarkerIcon
{
    public const string Notification = "Notification";
    public const string Clock = "Clock";

    public static Node Add(Node on, string kind)
    {
        // Only Clock gets the picture; any other kind gets the "!" panel, with the kind as the
        // start of its node name.
        var marker = kind == Clock
            ? new Picture(kind + "Marker", "Icons/Clock.png") { At = At.TopRight(-18, -18, 64, 64), Active = false }.Build(on)
            : new Panel(kind + "Marker", new PanelStyle(Palette.Burgundy, 32))
            {
                At = At.TopRight(-18, -18, 64, 64),
                Active = false,
                Children = { new Text("Mark", "!", new TextStyle(44, Palette.Cream, Theme.Bold)) },
            }.Build(on);
        marker.AddComponent<NotificationIcon>();
        // Lets taps on the badge reach the button beneath. The badge is still inactive here, so
        // inactive images must be included.
        foreach (var image in marker.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        return marker;
    }
}
