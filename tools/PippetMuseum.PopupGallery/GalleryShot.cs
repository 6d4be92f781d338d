using PippetMuseum.Game.Manager.PopUp;

namespace PippetMuseum.PopupGallery;

/// <summary>One picture of the gallery: a name for its file, and how to ask the popup manager for it.</summary>
/// <param name="Ready">Called with the shown popup once it is open, to bring it to the state worth showing.</param>
internal sealed record GalleryShot(string Name, Action<PopUpManager> Request, Action<IPopUp>? Ready = null)
{
    /// <summary>For a screen of the museum rather than a popup: true once it is open and worth drawing.</summary>
    public Func<bool>? Shown { get; init; }

    /// <summary>What closes the screen after its picture.</summary>
    public Action? Close { get; init; }

    /// <summary>How long the picture settles once shown (counts, bars and pictures).</summary>
    public float SettleSeconds { get; init; } = 1.8f;
}
