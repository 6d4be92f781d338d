/*
 * Plays a list of lines through one dialogue popup, which it keeps from the moment the popup shows
 * until the step lets it go. Taps arrive in OnDialogClicked, which completes the line being typed,
 * shows the next one, or releases the popup and advances the tutorial. When skipping is offered,
 * AskToSkip puts a question in the same popup, and _skipAsked changes what the next tap means.
 * Each new text is rendered first and its click action set after.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>Lines said by a character in the dialogue popup, one a tap; a tap while a line types shows it whole.</summary>
public sealed class CharacterDialogTutorial : ITutorial
{
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Dialogs")]
    internal List<SimpleDialogPortraitData> _dialogsList = new(5);
    #pragma warning restore IDE1006

    /// <summary>The dialogue offers a Skip that, once confirmed, ends the whole first-run chain.</summary>
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("OffersSkip")]
    internal bool _offersSkip;
    #pragma warning restore IDE1006

    public static readonly SimpleDialogPortraitData SkipQuestion = new("Pippet", "tutorial.skip_question", "Thinking");

    /// <summary>
    /// Position of the line on screen; it stays put while the skip question shows, so the dialogue
    /// can return to that line.
    /// </summary>
    private int _index;
    /// <summary>
    /// True while the skip question has taken the place of a line.
    /// </summary>
    private bool _skipAsked;
    private SimpleDialogPortrait? _popUp;

    public CharacterDialogTutorial() { }

    public CharacterDialogTutorial(params SimpleDialogPortraitData[] lines) => _dialogsList.AddRange(lines);

    public CharacterDialogTutorial(bool offersSkip, params SimpleDialogPortraitData[] lines) : this(lines) => _offersSkip = offersSkip;

    [JsonIgnore]
    public IReadOnlyList<SimpleDialogPortraitData> Dialogs => _dialogsList;

    public void EnableTutorialItem()
    {
        // With no lines or no popup manager there would be nothing to tap, so the step moves on
        // instead of holding up the tutorial.
        if (_dialogsList.Count == 0 || PopUpManager.Instance is not { } popUps)
        {
            TutorialSteps.Advance();
            return;
        }
        // Copied to a local because a list element can't be passed by ref.
        var line = _dialogsList[Math.Min(_index, _dialogsList.Count - 1)];
        popUps.RenderSimplePopUpDialog(ref line, shown =>
        {
            _popUp = shown as SimpleDialogPortrait;
            _popUp?.OfferSkip(_offersSkip ? AskToSkip : null);
            SetClickActions();
        });
    }

    public void DisableTutorialItem() { }

    /// <summary>
    /// Goes through the popup's own button, so a pass on a half-typed line only completes it, as a
    /// tap does. Without a popup it does nothing.
    /// </summary>
    public void PassTutorialItem() => _popUp?.ActivePopUpButtonAction();

    // The first tap on Skip asks in Pippet's words; a second tap confirms, Continue goes back to the line.
    private void AskToSkip()
    {
        if (_popUp is null) return;
        if (!_skipAsked)
        {
            _skipAsked = true;
            _popUp.RenderPopUp(SkipQuestion);
            SetClickActions();
            return;
        }
        var dialog = _popUp;
        // Cleared before the release, so a click that arrives while the popup closes finds null
        // and is ignored.
        _popUp = null;
        dialog.ReleasePopUp();
        TutorialManager.Instance?.SkipTutorialChain();
    }

    private void SetClickActions() => _popUp?.AddListenerToOnClick([OnDialogClicked]);

    private void OnDialogClicked()
    {
        if (_popUp is null) return;
        // Checked before the typing test, so a tap on the question returns to the line even if the
        // question is still being typed.
        if (_skipAsked)
        {
            _skipAsked = false;
            _popUp.RenderPopUp(_dialogsList[_index]);
            SetClickActions();
            return;
        }
        if (!_popUp.IsShowingMessage)
        {
            _popUp.FinishMessageWrite();
            return;
        }
        // With three lines, _index goes 0, 1, 2; at 2 the test 2 < 2 fails and the step ends. A
        // popup destroyed or already closing also ends it, even with lines left.
        if (_index < _dialogsList.Count - 1 && !_popUp.Node.IsDestroyed && !_popUp.IsReleasing)
        {
            _index++;
            _popUp.RenderPopUp(_dialogsList[_index]);
            SetClickActions();
            return;
        }
        var popUp = _popUp;
        _popUp = null;
        popUp.ReleasePopUp();
        TutorialSteps.Advance();
    }
}
