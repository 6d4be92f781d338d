/*
 * Draws the museum in three tabs, reading rooms and items from the manager on each draw. Only the
 * Rooms tab changes anything: its button hands the slot index, room id and item to the manager,
 * which does the removal.
 */
using PippetMuseum.Game.Manager.Museum;

namespace PippetMuseum.Game.Manager.Debug.Panels;

/// <summary>"Museum Manager": the dashboard, the rooms with their slots (a placed piece can be taken down), and the obtained items.</summary>
internal sealed class MuseumPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (MuseumManager.Instance is not { } manager) return;
        var museum = manager.Museum;
        // The tab bar is opened only if the window's Begin returned true, and EndTabBar is reached
        // only if both did, while End runs in either case. Keep this nesting when adding tabs.
        if (gui.Begin("Museum Manager") && gui.BeginTabBar("Museum Management"))
        {
            if (gui.BeginTabItem("Dashboard"))
            {
                gui.Text("Welcome to the Museum Manager!");
                gui.Text(string.Format("Total Rooms: {0}", museum.Rooms.Count));
                gui.Text(string.Format("Total Items: {0}", museum.ObtainedItems.Count));
                gui.EndTabItem();
            }
            if (gui.BeginTabItem("Rooms"))
            {
                // This loop and the one over placed items run on copies, so a removal made by a
                // button inside them cannot break the enumeration.
                foreach (var room in museum.Rooms.ToList())
                {
                    if (!gui.CollapsingHeader("Room " + room.Id + " - " + room.RoomCategory)) continue;
                    gui.Text(string.Format("Size: {0}", room.RoomSize));
                    gui.Text(string.Format("Slots: {0}", room.Slots));
                    foreach (var (index, item) in room.PlacedItems.ToList())
                    {
                        // A slot whose item has a null or empty id counts as free and gets neither
                        // text nor button.
                        if (string.IsNullOrEmpty(item.Id)) continue;
                        gui.TextColored(DebugColor.Green, string.Format("Slot {0}: {1}", index, item.Description));
                        gui.SameLine();
                        // Room id and slot index are part of the label because the visible X is
                        // the same for each slot.
                        if (gui.Button(string.Format("X##Remove{0}{1}", room.Id, index))) manager.RemoveItem(index, room.Id, item);
                    }
                }
                gui.EndTabItem();
            }
            if (gui.BeginTabItem("Items"))
            {
                foreach (var item in museum.ObtainedItems) gui.Text(string.Format("{0} - {1}", item.Id, item.Description));
                gui.EndTabItem();
            }
            gui.EndTabBar();
        }
        gui.End();
    }
}
