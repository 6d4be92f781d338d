/*
 * Lists the items the manager holds and prints the details of the picked one, rebuilding the list
 * on each draw.
 */
using PippetMuseum.Game.Manager.Items;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class ItemsPanel : IDebugPanel
{
    /// <summary>
    /// A position in the rebuilt list, not an item id; -1 means nothing is picked.
    /// </summary>
    private int _selected = -1;

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (ItemsManager.Instance is not { } items) return;
        if (gui.Begin("Items Manager"))
        {
            gui.Text(string.Format("Initialization Status: {0}", items.GetManagerInitializationState()));
            var all = items.AllItems.Values.ToList();
            gui.Combo("Select Game Item", ref _selected, all.ConvertAll(i => string.Format("{0} - {1} - Quantity: {2}", i.Id, i.ItemType, i.ItemQuantity)));
            // The list can be shorter than when the pick was made: position 4 in a list of three
            // prints no details instead of throwing.
            if (_selected >= 0 && _selected < all.Count)
                gui.Text(string.Format("Details - ID: {0}, Type: {1}, Quantity: {2}", all[_selected].Id, all[_selected].ItemType, all[_selected].ItemQuantity));
        }
        gui.End();
    }
}
