namespace PippetMuseum.Game.Shared;

/// <summary>Where an item stands in the store; 2 has no name.</summary>
public enum StoreStatus
{
    Inactive = 0,
    Active = 1,
    Obtained = 3,
}
