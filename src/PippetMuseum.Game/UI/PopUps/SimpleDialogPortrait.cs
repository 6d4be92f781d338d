using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A speaker's portrait and a line typed out a character at a time.</summary>
public sealed class SimpleDialogPortrait : PopUpBase
{
    private bool _isShowingDialog;
    private bool _isShowingMessage;
    private Coroutine? _typewriter;

    public Label? Name { get; set; }
    public Label? Dialog { get; set; }
    public Image? Portrait { get; set; }
    public TavelinButton? CloseButton { get; set; }

    /// <summary>Hidden unless <see cref="OfferSkip"/> shows it.</summary>
    public TavelinButton? SkipButton { get; set; }
    public float WriteSpeedPerWord { get; set; } = 1f;
    public float AverageCharactersPerWord { get; set; } = 5f;

    /// <summary>True once the whole line shows.</summary>
    public bool IsShowingMessage => _isShowingMessage;

    protected override PopUpTypes PopUpType => PopUpTypes.SimpleDialogPortrait;
    protected override TavelinButton? MainButton => CloseButton;
    protected override TavelinButton? EscapeButton => CloseButton;
    protected override bool ClosesAfterMainActions => false;

    public void RenderPopUp(SimpleDialogPortraitData data)
    {
        if (Name is not null) Name.Text = LocalizationHelper.Localize(data.Name);
        _isShowingMessage = false;
        if (Dialog is not null)
        {
            Dialog.Text = LocalizationHelper.Localize(data.Dialog);
            StopCoroutine(_typewriter);
            _typewriter = StartCoroutine(TavelinUtils.WriteSentence(Dialog, WriteSpeedPerWord, AverageCharactersPerWord, FinishMessageWrite));
        }
        CloseButton?.OnClickEvent.AddListener(ReleasePopUp);
        if (Portrait is not null)
        {
            PictureLoading.Show(Portrait, (data.Name ?? "") + "_Portrait_" + (data.Emotion ?? ""));
        }
        if (_isShowingDialog) return;
        _isShowingDialog = true;
        ShowPopUp();
    }

    /// <summary>Shows the Skip button with this action, or hides it for none.</summary>
    public void OfferSkip(Action? skip)
    {
        if (SkipButton is null) return;
        SkipButton.OnClickEvent.RemoveAllListeners();
        SkipButton.Node.SetActive(skip is not null);
        if (skip is not null) SkipButton.OnClickEvent.AddListener(skip);
    }

    /// <summary>Shows the whole line at once.</summary>
    public void FinishMessageWrite()
    {
        _isShowingMessage = true;
        StopCoroutine(_typewriter);
        _typewriter = null;
        if (Dialog is not null) Dialog.MaxVisibleCharacters = -1;
    }
}
