/*
 * Shows a speaker's line through a typewriter coroutine that ends in FinishMessageWrite, whether
 * the text runs out or a caller cuts it short. RenderPopUp can be called again on an open dialog:
 * it swaps the name, line and portrait and restarts the typing without opening the popup twice.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;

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
    public float WriteSpeedPerWord { get; set; } = 1f;
    public float AverageCharactersPerWord { get; set; } = 5f;

    /// <summary>True once the whole line shows.</summary>
    public bool IsShowingMessage => _isShowingMessage;

    protected override PopUpTypes PopUpType => PopUpTypes.SimpleDialogPortrait;
    protected override TavelinButton? MainButton => CloseButton;
    protected override TavelinButton? EscapeButton => CloseButton;
    /// <summary>
    /// AddListenerToOnClick replaces the button's listeners and, with this false, adds no closing,
    /// so the caller's actions decide whether a press finishes the line or closes the dialog.
    /// </summary>
    protected override bool ClosesAfterMainActions => false;

    public void RenderPopUp(SimpleDialogPortraitData data)
    {
        if (Name is not null) Name.Text = data.Name ?? "";
        _isShowingMessage = false;
        if (Dialog is not null)
        {
            Dialog.Text = data.Dialog ?? "";
            // Stops the previous line's typing, or two coroutines would write to the same label.
            StopCoroutine(_typewriter);
            _typewriter = StartCoroutine(TavelinUtils.WriteSentence(Dialog, WriteSpeedPerWord, AverageCharactersPerWord, FinishMessageWrite));
        }
        CloseButton?.OnClickEvent.AddListener(ReleasePopUp);
        if (Portrait is not null)
        {
            // The picture's key joins name and emotion: "Ana" and "Happy" give
            // "Ana_Portrait_Happy", and a null part counts as empty.
            PictureLoading.Show(Portrait, (data.Name ?? "") + "_Portrait_" + (data.Emotion ?? ""));
        }
        if (_isShowingDialog) return;
        _isShowingDialog = true;
        ShowPopUp();
    }

    /// <summary>Shows the whole line at once.</summary>
    public void FinishMessageWrite()
    {
        _isShowingMessage = true;
        StopCoroutine(_typewriter);
        _typewriter = null;
        // Lifts the limit on visible characters, so the rest of the line appears.
        if (Dialog is not null) Dialog.MaxVisibleCharacters = -1;
    }
}
