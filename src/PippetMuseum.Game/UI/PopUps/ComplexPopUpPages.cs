/*
 * Steps through a record's pages, each either plain text or a picture with an optional subtitle.
 * RenderPopUp has to come first, since it stores the record, resets the index and opens the popup.
 * NextPage and BackPage then move the shared _currentIndex, on which the dots, the button caption
 * and RenderPage all depend. Stepping past the last page closes through AnnouncingPopUp, which
 * tells the caller before the closing starts.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>Pages of text or pictures the player steps through; the last page's button closes.</summary>
public sealed class ComplexPopUpPages : AnnouncingPopUp
{
    public const string NextCaption = "Next";
    public const string CloseCaption = "Close";

    private int _currentIndex;

    public Label? Title { get; set; }
    public Label? MainDescription { get; set; }
    public Image? Image { get; set; }
    public Label? SubtitleImage { get; set; }
    public TavelinButton? NextButton { get; set; }
    public TavelinButton? BackButton { get; set; }
    public List<Node> PagesIconsBackground { get; set; } = new();
    public List<Node> PagesIcons { get; set; } = new();
    public float ImageScaleFocus { get; set; } = 1.5f;
    public float ImageScaleWithSubtitle { get; set; } = 1f;

    public ComplexPopUpPagestData Data { get; private set; }

    public int CurrentIndex => _currentIndex;

    private int PageCount => Data.PagesDataList?.Count ?? 0;

    protected override PopUpTypes PopUpType => PopUpTypes.ComplexPopUpPages;
    protected override TavelinButton? MainButton => NextButton;
    protected override TavelinButton? EscapeButton => BackButton;

    public void RenderPopUp(ComplexPopUpPagestData data)
    {
        Data = data;
        _currentIndex = 0;
        if (Title is not null) Title.Text = data.Title ?? "";
        for (var i = 0; i < PagesIconsBackground.Count; i++) PagesIconsBackground[i].SetActive(i < PageCount);
        for (var i = 0; i < PagesIcons.Count; i++) PagesIcons[i].SetActive(false);
        ShowDot(true);
        // One page, or none, is already the end, so the button offers closing from the start.
        NextButton?.ChangeTextInButton(PageCount <= 1 ? CloseCaption : NextCaption);
        RenderPage();
        OpenAndReport();
    }

    public void NextPage()
    {
        if (IsReleasing) return;
        // ShowDot works on the current index, so the old dot must go off before the index moves.
        ShowDot(false);
        _currentIndex++;
        // With three pages, a press on index 2 makes it 3 and closes; IsReleasing then stops
        // further steps, so the index goes no higher.
        if (_currentIndex >= PageCount)
        {
            ReleasePopUp();
            return;
        }
        NextButton?.ChangeTextInButton(_currentIndex == PageCount - 1 ? CloseCaption : NextCaption);
        ShowDot(true);
        RenderPage();
    }

    public void BackPage()
    {
        if (IsReleasing) return;
        ShowDot(false);
        _currentIndex--;
        // Back on the first page gives -1, which is put back to 0 with its dot relit; that page is
        // still drawn, so nothing is rendered and the popup stays open.
        if (_currentIndex < 0)
        {
            _currentIndex = 0;
            ShowDot(true);
            return;
        }
        ShowDot(true);
        // A page reached by going back has another after it, so the caption can't be the closing
        // one.
        NextButton?.ChangeTextInButton(NextCaption);
        RenderPage();
    }

    private void RenderPage()
    {
        // Guards a missing or empty page list, for which PageCount is 0.
        if (_currentIndex >= PageCount) return;
        var page = Data.PagesDataList[_currentIndex];
        var hasImage = !string.IsNullOrEmpty(page.PathImage);
        MainDescription?.Node.SetActive(!hasImage);
        Image?.Node.SetActive(hasImage);
        SubtitleImage?.Node.SetActive(hasImage);
        if (!hasImage)
        {
            if (MainDescription is not null) MainDescription.Text = page.Text ?? "";
            return;
        }
        if (SubtitleImage is not null) SubtitleImage.Text = page.Text ?? "";
        if (Image is null) return;
        // Made transparent before the new picture is requested, so the previous page's picture
        // doesn't linger.
        Image.Color = Color.White.WithAlpha(0);
        PictureLoading.Show(Image, page.PathImage);
        // A picture without text has the room to itself and grows to 1.5 by default; one with a
        // subtitle goes to 1.
        var scale = string.IsNullOrEmpty(page.Text) ? ImageScaleFocus : ImageScaleWithSubtitle;
        Image.Node.DOScale(new Vector2(scale), 0.5f);
    }

    private void ShowDot(bool on)
    {
        // There may be fewer icons than pages; a page beyond them simply has no dot.
        if (_currentIndex >= 0 && _currentIndex < PagesIcons.Count) PagesIcons[_currentIndex].SetActive(on);
    }
}
