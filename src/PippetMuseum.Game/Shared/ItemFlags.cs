namespace PippetMuseum.Game.Shared;

/// <summary>One rarity bit and the refreshable bit of an item; 1 has no name.</summary>
[Flags]
public enum ItemFlags
{
    None = 0,
    VeryCommon = 2,
    Common = 4,
    Rare = 8,
    Legendary = 16,
    Refreshable = 32,
}
