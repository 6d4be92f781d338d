using PippetMuseum.Game.Manager.PopUp;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A step that shows one popup and moves on when its main button is pressed.</summary>
public abstract class PopUpTutorial : ITutorial
{
    private IPopUp? _popUp;

    public void EnableTutorialItem()
    {
        if (PopUpManager.Instance is not { } popUps)
        {
            TutorialSteps.Advance();
            return;
        }
        Render(popUps, shown =>
        {
            _popUp = shown;
            shown.AddListenerToOnClick(ClickActions(shown));
        });
    }

    public virtual void DisableTutorialItem() { }

    public void PassTutorialItem() => _popUp?.ActivePopUpButtonAction();

    /// <summary>Requests the step's popup; <paramref name="shown"/> is called once it shows.</summary>
    protected abstract void Render(PopUpManager popUps, Action<IPopUp> shown);

    protected virtual List<Action> ClickActions(IPopUp shown) => [TutorialSteps.Advance, TutorialSteps.ClearPopUpHighlight];
}
