/*
 * Draws one item of the store grid and turns a tap on it into a purchase. Create builds the cell
 * hidden, and StoreUI later activates it and calls RenderItem, which fills in the texts, starts
 * loading the picture and lets StoreCellRules choose the look. When the picture arrives, the
 * loader calls AfterItemSetImage, which unrolls it. An owned item with a refresh interval also
 * runs a countdown that ends by asking StoreUI for a redraw. Cells are reused for other items, so
 * disabling one must stop its timer and tween and drop its picture.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.Store.UI;

/// <summary>One cell of the store grid: the item's picture, name and price, and a buy button, or a lock with what opens it.</summary>
public sealed class StoreButton : Component
{
    public static readonly Vector2 CellSize = new(310, 480);

    private static readonly TextStyle s_name = TypeScale.CaptionInk with { Font = TypeScale.Bold, MinSize = 24, Wrap = false, Overflow = TextOverflow.Ellipsis };
    private static readonly TextStyle s_requirement = new(28, Palette.Cream, TypeScale.Bold) { MinSize = 20 };
    private static readonly PanelStyle s_background = new(Palette.Paper, 28);
    private static readonly PanelStyle s_lock = new(Palette.DeepBurgundy.WithAlpha(0.82f), 22);

    private GameItem item;
    private Image _itemIcon = null!;
    private TavelinButton _buyButton = null!;
    private Node _lockedButton = null!;
    private Label _itemName = null!;
    private Label _requirementText = null!;
    private StoreUI _store = null!;
    /// <summary>
    /// Set only while a countdown runs; StopRefreshTimer and the countdown's own end both clear it.
    /// </summary>
    private Coroutine? _refreshTimer;
    private Tween? _iconTween;
    private StoreButtonLook _look;

    public float DelayToShowItemImage { get; set; } = 0.1f;

    public GameItem Item => item;
    public TavelinButton BuyButton => _buyButton;
    public Node LockedButton => _lockedButton;
    public StoreButtonLook Look => _look;
    public string ItemName => _itemName.Text;
    public string ItemCost => _buyButton.TextInButton;
    public string RequirementText => _requirementText.Text;
    public Color IconTint => _itemIcon.Tint;
    public bool HasPicture => _itemIcon.Sprite is not null;

    public static StoreButton Create(Node parent, StoreUI store)
    {
        Image icon = null!;
        Label name = null!, requirement = null!;
        TavelinButton buy = null!;
        Node locked = null!;
        var cell = new Panel("StoreCell", s_background)
        {
            Active = false,
            Children =
            {
                new Panel("IconWell", Shapes.Well)
                {
                    At = At.Top(18, 274, 274),
                    Children = { new Box("Icon") { At = At.Fill(14), Setup = node => icon = node.AddComponent<Image>() } },
                },
                new Text("Name", "", s_name) { At = At.Top(300, 290, 56), Ref = label => name = label },
                new TavelinBtn("Buy", "", TavelinStyleSheet.Current.Button("Buy")) { Icon = "Icons/Gold.png", At = At.Bottom(16, 286, 96), Ref = button => buy = button },
                new Panel("Locked", s_lock)
                {
                    At = At.Bottom(12, 294, 108),
                    Ref = image => locked = image.Node,
                    Children =
                    {
                        new Picture("Lock", "Icons/Lock.png") { At = At.TopLeft(10, 22, 60, 60) },
                        new Text("Requirement", "", s_requirement) { At = new At(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, new(0.5f), new(34, 0), new(-84, -12)), Ref = label => requirement = label },
                    },
                },
            },
        }.Build(parent);
        // The component is added only after the panel is built, so the callbacks above collect the
        // parts in locals and they are copied over here.
        var button = cell.AddComponent<StoreButton>();
        button._store = store;
        button._itemIcon = icon;
        button._itemName = name;
        button._buyButton = buy;
        button._lockedButton = locked;
        button._requirementText = requirement;
        icon.PreserveAspect = true;
        var loader = icon.Node.AddComponent<SpriteLoader>();
        // Subscribed before any picture is requested, so that even one that loads at once reaches
        // AfterItemSetImage.
        loader.Loaded += button.AfterItemSetImage;
        buy.OnClickEvent.Bind(button.ClickEvent);
        // Needs _itemIcon to be set. The icon starts out invisible and stays so until its first
        // picture arrives.
        button.HideIcon();
        return button;
    }

    /// <summary>
    /// Refills the cell from scratch for this entry. The price text is written first and Render
    /// runs last, because an owned item replaces the price with its own text.
    /// </summary>
    public void RenderItem(GameItemWithStatus entry)
    {
        item = entry.Item;
        SetItemName(DataTexts.ItemLabel(item.Id));
        if (!string.IsNullOrEmpty(item.ImagePath)) PictureLoading.Show(_itemIcon, item.ImagePath);
        if (item.CurrencyType == GameDataProperties.AD) SetItemAD();
        else SetItemCost(item.Cost);
        // The currency icon is left as it was when the button has none or the entry names no
        // sprite.
        if (_buyButton.IconImage is { } currency && entry.CurrencyItem is { } address) PictureLoading.Show(currency, address);
        // No ads manager counts as no break ready. LookOf heeds this flag only for items of type
        // TriviaHeart, which it then shows as ActiveUnavailable.
        _look = StoreCellRules.LookOf(entry, AdsManager.Instance?.IsRewardedAdReadyToShow() ?? false);
        Render(_look);
    }

    public void SetItemName(string text) => _itemName.Text = text;

    public void SetItemCost(int cost) => _buyButton.ChangeTextInButton(cost.ToString(CultureInfo.InvariantCulture));

    public void SetItemAD() => _buyButton.ChangeTextInButton(StoreCellRules.WatchAdText);

    /// <summary>The picture has arrived: it unrolls across after a short delay.</summary>
    public void AfterItemSetImage()
    {
        // A tween left from an earlier picture would write the same scale as the new one, so it is
        // ended first.
        _iconTween?.Kill();
        _itemIcon.Color = Color.White;
        // Only the width is animated: X goes from 0 to 1 in 0.25 seconds once the delay has
        // passed, while Y stays at 1.
        _itemIcon.Node.Rect.LocalScale = new Vector2(0, 1);
        _iconTween = Tween.To(() => _itemIcon.Node.Rect.LocalScale.X, x => _itemIcon.Node.Rect.LocalScale = new Vector2(x, 1), 1f, 0.25f)
            .SetDelay(DelayToShowItemImage).SetTarget(this);
    }

    /// <summary>An <c>AD</c> price shows a sponsored break and buys once it is watched; any other price asks first.</summary>
    public void ClickEvent()
    {
        if (StoreManager.Instance is not { } store) return;
        if (item.CurrencyType == GameDataProperties.AD)
        {
            // Without an ads manager the tap does nothing; it must not fall through to the confirm
            // pop-up, which is for the other currencies.
            if (AdsManager.Instance is { } ads) store.BuyItemWithRewardedBreak(item, ads.ShowRewardedVideo);
            return;
        }
        var data = new SimplePopUpConfirmBuyData(item);
        PopUpManager.Instance?.RenderSimplePopUpConfirmBuy(ref data, null);
    }

    // A hidden cell or a shut store keeps no piece picture; the next render loads it again (at once while the
    // assets still keep it).
    protected override void OnDisable()
    {
        StopRefreshTimer();
        HideIcon();
        _itemIcon.Node.GetComponent<SpriteLoader>()?.Unload();
    }

    /// <summary>
    /// Applies a look to the button, lock and picture. Each part is set for every look, since the
    /// cell may have shown a different one before: Inactive hides the button and shows the lock,
    /// and the other three do the opposite, with taps accepted only for Active.
    /// </summary>
    private void Render(StoreButtonLook look)
    {
        // The previous item's countdown would otherwise go on overwriting this item's button text.
        StopRefreshTimer();
        _buyButton.Node.SetActive(look != StoreButtonLook.Inactive);
        if (look == StoreButtonLook.Active) _buyButton.ActiveButton();
        else _buyButton.DeactiveButton();
        // The silhouette uses Tint, while hiding and revealing the picture go through Color.
        _itemIcon.Tint = look == StoreButtonLook.Inactive ? Color.Black : Color.White;
        _lockedButton.SetActive(look == StoreButtonLook.Inactive);
        if (look == StoreButtonLook.Inactive) _requirementText.Text = StoreCellRules.RequirementText(item);
        if (look != StoreButtonLook.Obtained) return;
        _buyButton.ChangeTextInButton(StoreCellRules.ObtainedText);
        // An interval of zero or less means no countdown, and the obtained text stays.
        if (item.RefreshTimeInterval > 0) _refreshTimer = StartCoroutine(RefreshCountdown());
    }

    /// <summary>
    /// Rewrites the button text once a second until the item is due back. With an interval of 3600
    /// and an item obtained at 10:00:00, it shows "00:00:30" at 10:59:30 and redraws the store from
    /// 11:00:00 on.
    /// </summary>
    private IEnumerator RefreshCountdown()
    {
        var refreshAt = item.ObtainedDate.AddSeconds(item.RefreshTimeInterval);
        while (true)
        {
            var now = GameWorld.Current.Clock.Now;
            if (now >= refreshAt)
            {
                // Cleared before the redraw, which hides and refills the cells and so reaches
                // StopRefreshTimer: that must not stop the routine it is being called from.
                // Clearing it afterwards could also lose the handle of a timer the redraw has just
                // started.
                _refreshTimer = null;
                _store.RefreshStoreUI();
                yield break;
            }
            // The time left is taken from the clock on each pass, not counted down, so late
            // wake-ups don't add up to an error.
            _buyButton.ChangeTextInButton(StoreCellRules.RefreshCountdown(refreshAt - now));
            yield return new WaitForSeconds(1);
        }
    }

    private void StopRefreshTimer()
    {
        if (_refreshTimer is not null) StopCoroutine(_refreshTimer);
        _refreshTimer = null;
    }

    /// <summary>
    /// Undone by AfterItemSetImage, which restores both the colour and the scale. Ending the tween
    /// matters, as a delayed one could still unroll the picture after it was hidden.
    /// </summary>
    private void HideIcon()
    {
        _iconTween?.Kill();
        _iconTween = null;
        _itemIcon.Node.Rect.LocalScale = new Vector2(0, 1);
        _itemIcon.Color = Color.White.WithAlpha(0);
    }
}
