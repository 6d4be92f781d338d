/*
 * Shows a set of pages in one popup and waits for its release event, not for a button press,
 * before advancing the tutorial. Without a popup manager it advances at once.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A few pages the player steps through; the tutorial moves on when the popup is let go.</summary>
public sealed class ComplexPopUpPagesTutorial : ITutorial
{
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Pages")]
    internal ComplexPopUpPagestData _complexPopUpPages = new();
    #pragma warning restore IDE1006

    /// <summary>
    /// Set once the popup shows and cleared on release, so PassTutorialItem does nothing outside
    /// that span.
    /// </summary>
    private ComplexPopUpPages? _popUp;

    public void EnableTutorialItem()
    {
        if (PopUpManager.Instance is not { } popUps)
        {
            TutorialSteps.Advance();
            return;
        }
        popUps.RenderComplexPopUpPages(_complexPopUpPages, shown =>
        {
            _popUp = shown;
            shown.OnReleasePopUp += OnReleased;
        });
    }

    public void DisableTutorialItem() { }

    public void PassTutorialItem() => _popUp?.ActivePopUpButtonAction();

    private void OnReleased()
    {
        // Unsubscribed and forgotten before advancing, so another release event from this popup
        // can't advance the tutorial a second time.
        if (_popUp is not null) _popUp.OnReleasePopUp -= OnReleased;
        _popUp = null;
        TutorialSteps.Advance();
        TutorialSteps.ClearPopUpHighlight();
    }
}
