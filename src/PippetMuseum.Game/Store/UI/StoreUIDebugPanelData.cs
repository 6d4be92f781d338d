namespace PippetMuseum.Game.Store.UI;

/// <summary>The content of the "Store UI Manager" developer window, for whichever GUI draws it.</summary>
/// <param name="ShowInactives">The state of the "Show Inactives" checkbox, bound to <see cref="StoreUI.ShowInactives"/>.</param>
public sealed record StoreUIDebugPanelData(bool ShowInactives)
{
    public const string Title = "Store UI Manager";
    public const string RefreshButtonLabel = "Refresh Store UI";
    public const string EnableButtonLabel = "Enable Store UI";
    public const string DisableButtonLabel = "Disable Store UI";
    public const string FiltersText = "Filters";
    public const string ShowInactivesLabel = "Show Inactives";
    public const string StoreTabsHeader = "Store Tabs";
    public const string CategoryHeader = "Category Store UI";
}
