using System.Globalization;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>The item about to be bought, its price, and buy or cancel; some items can only be confirmed.</summary>
public sealed class SimplePopUpConfirmBuy : PopUpBase
{
    public Label? ArtName { get; set; }
    public Label? ArtCost { get; set; }
    public Image? ArtImage { get; set; }
    public Image? ArtCurrency { get; set; }
    public TavelinButton? ConfirmButton { get; set; }
    public TavelinButton? CloseButton { get; set; }
    public GamedataIconsDictSO GameItemSO { get; set; } = GamedataIconsDictSO.Shipped;

    /// <summary>Display names of items the player may not turn down (a tutorial's first purchase).</summary>
    public List<string> ArtUnvailableToAbort { get; set; } = new();

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpConfirmBuy;
    protected override TavelinButton? MainButton => ConfirmButton;
    protected override TavelinButton? EscapeButton => CloseButton is { Node.ActiveSelf: true } close ? close : null;
    protected override string? ClosingSound => "BuyItem";
    protected override bool ClosesAfterMainActions => false;

    public void RenderPopUp(SimplePopUpConfirmBuyData data)
    {
        var item = data.GameItem;
        if (ArtName is not null) ArtName.Text = DataTexts.ItemLabel(item.Id);
        if (ArtCost is not null) ArtCost.Text = item.Cost.ToString(CultureInfo.InvariantCulture);
        if (ArtCurrency is not null) GameItemSO.LoadInto(ArtCurrency, item.CurrencyType);
        CloseButton?.Node.SetActive(!ArtUnvailableToAbort.Contains(DisplayName(item.Id)));
        ConfirmButton?.OnClickEvent.AddListener(() => StoreManager.Instance?.BuyItem(item));
        ConfirmButton?.OnClickEvent.AddListener(ReleasePopUp);
        if (ArtImage is not null && !string.IsNullOrEmpty(item.ImagePath))
        {
            PictureLoading.Show(ArtImage, item.ImagePath);
        }
        ShowPopUp();
    }

    /// <summary>The part of the id after its last underscore, with spaces before inner capitals: "Item_Moai_TheGreat" gives "The Great".</summary>
    /// <summary>The English name made from an id, as the authored list of pieces that cannot be refused names them.</summary>
    public static string DisplayName(string? id) => DataTexts.Spaced(id);
}
