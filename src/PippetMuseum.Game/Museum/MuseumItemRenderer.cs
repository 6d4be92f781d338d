using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The piece shown in one slot: hung on the wall, stood on the floor or set on a plinth by its kind, springing
/// up when it appears. Tapping it, or Enter while it has focus, asks for its card.
/// </summary>
public sealed class MuseumItemRenderer : Component
{
    public const float BounceSeconds = 0.75f;
    public const float BounceFromScaleY = 0.15f;

    public Image? SpriteRenderer { get; set; }
    public Image? Plinth { get; set; }
    public Button? Button { get; set; }
    public SpriteLoader? Loader { get; set; }
    private string _shownId = "";
    private SlotLayout.Spot _spot;

    /// <summary>Raised with the id of the piece shown when the player asks for its card.</summary>
    public event Action<string>? CardRequested;

    public string ShownId => _shownId;

    protected override void Awake()
    {
        Loader?.Loaded += OnLoaded;
        Button?.Clicked += () => { if (_shownId.Length > 0) CardRequested?.Invoke(_shownId); };
    }

    /// <summary>The slot's place in the room shown, which depends on how many slots it has.</summary>
    public void SetSpot(SlotLayout.Spot spot) => _spot = spot;

    /// <summary>An empty id clears the slot; a piece already shown stays as it is, without springing up again.</summary>
    public void RenderMuseumItem(ref string itemId)
    {
        var item = default(GameItem);
        var known = itemId.Length > 0 && ItemsManager.Instance?.TryGetGameItem(ref itemId, out item) == true;
        if (!known)
        {
            Clear();
            return;
        }
        Arrange(item);
        if (itemId == _shownId) return;
        _shownId = itemId;
        if (SpriteRenderer is null || Loader is null) return;
        SpriteRenderer.Color = Color.Clear;
        Logger.Log("Asset asked to be load: [" + item.ImagePath + "]");
        Loader.Load(item.ImagePath ?? "", SpriteRenderer);
        SetTakesTaps(true);
    }

    private void Clear()
    {
        _shownId = "";
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Sprite = null;
            SpriteRenderer.Color = Color.Clear;
        }
        Plinth?.Node.SetActive(false);
        SetTakesTaps(false);
    }

    private void SetTakesTaps(bool on)
    {
        if (Button is null) return;
        Button.Interactable = on;
        Button.Focusable = on;
    }

    private void Arrange(GameItem item)
    {
        var placement = SlotLayout.Place(_spot, item.ArtifactType, item.ArtifactSize);
        // The picture springs from its bottom edge, so a piece grows up from where it stands.
        Node.Rect.AnchoredPosition = placement.Centre + new Vector2(0, placement.Size.Y / 2);
        Node.Rect.SizeDelta = placement.Size;
        if (Plinth is null) return;
        Plinth.Node.SetActive(placement.PlinthSize != Vector2.Zero);
        Plinth.Node.Rect.AnchoredPosition = placement.PlinthCentre - Node.Rect.AnchoredPosition + new Vector2(0, placement.PlinthSize.Y / 2);
        Plinth.Node.Rect.SizeDelta = placement.PlinthSize;
    }

    private void OnLoaded()
    {
        if (SpriteRenderer is null) return;
        if (_shownId.Length == 0)
        {
            SpriteRenderer.Sprite = null;
            return;
        }
        SpriteRenderer.Color = Color.White;
        var picture = SpriteRenderer.Node;
        World.Tweens.Kill(picture, complete: false);
        picture.Rect.LocalScale = new Vector2(1, BounceFromScaleY);
        picture.DOScale(Vector2.One, BounceSeconds).SetEase(Ease.OutBounce);
    }
}
