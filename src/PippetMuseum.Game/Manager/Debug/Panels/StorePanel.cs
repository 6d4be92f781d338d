/*
 * Shows the store's status and items and lets one be picked and bought. The picked item is held by
 * the store manager, while the texts come from panel data fetched on each draw. Refresh and save
 * stay available without an active store.
 */
using PippetMuseum.Game.Manager.Store;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class StorePanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (StoreManager.Instance is not { } store) return;
        var data = store.GetDebugPanelData();
        if (gui.Begin(StoreDebugPanelData.Title))
        {
            gui.Text(data.StatusLine);
            if (!data.HasActiveStore) gui.Text(StoreDebugPanelData.NoActiveItemsLine);
            else
            {
                // The manager keeps the item itself, so its position is searched for on each draw;
                // -1 means no pick, or an item that is not among the active ones.
                var selected = store.SelectedGameItem is { } item ? data.ActiveItems.ToList().IndexOf(item) : -1;
                if (gui.Combo(StoreDebugPanelData.StoreItemLabel, ref selected, data.ActiveItemRows) && selected >= 0) store.SelectedGameItem = data.ActiveItems[selected];
                // Reads the selection again, so an item picked just above gets its buy button in
                // the same draw.
                if (store.SelectedGameItem is not null && gui.Button(data.BuyButtonLabel)) store.BuySelectedItem();
            }
            if (gui.Button(StoreDebugPanelData.RefreshButtonLabel)) store.RefreshStore();
            if (gui.Button(StoreDebugPanelData.SaveButtonLabel)) store.SaveManagerData();
            if (gui.CollapsingHeader(StoreDebugPanelData.StoreItemsHeader)) gui.Lines(data.StoreItemLines);
        }
        gui.End();
    }
}
