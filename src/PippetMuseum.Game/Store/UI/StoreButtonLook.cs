namespace PippetMuseum.Game.Store.UI;

/// <summary>How a store cell shows its item.</summary>
public enum StoreButtonLook
{
    /// <summary>On sale and affordable: the buy button takes taps.</summary>
    Active,

    /// <summary>On sale, but the player cannot pay (or no break is ready for a heart pack): the buy button is shown greyed.</summary>
    ActiveUnavailable,

    /// <summary>Locked: a black silhouette under a lock, with what unlocks it.</summary>
    Inactive,

    /// <summary>An owned item still listed (a pack that comes back on sale): "Obtained", or the time until it is back.</summary>
    Obtained,
}
