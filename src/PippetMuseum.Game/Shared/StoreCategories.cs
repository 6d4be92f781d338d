namespace PippetMuseum.Game.Shared;

/// <summary>The store tab that lists an item; Currency holds the currency packs.</summary>
public enum StoreCategories
{
    None = -1,
    Currency = 0,
    Paintings = 1,
    Sculptures = 2,
    Fossil = 3,
    AncientRelics = 4,
}
