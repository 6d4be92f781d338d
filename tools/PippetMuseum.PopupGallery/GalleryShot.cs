using PippetMuseum.Game.Manager.PopUp;

namespace PippetMuseum.PopupGallery;

/// <summary>One picture of the gallery: a name for its file, and how to ask the popup manager for it.</summary>
/// <param name="Ready">Called with the shown popup once it is open, to bring it to the state worth showing.</param>
internal sealed record GalleryShot(string Name, Action<PopUpManager> Request, Action<IPopUp>? Ready = null);
