namespace PippetMuseum.Game.Manager.PopUp;

/// <summary>What every popup offers the code that asked for it.</summary>
public interface IPopUp
{
    /// <summary>Opens the popup with its opening animation.</summary>
    void ShowPopUp();

    /// <summary>Closes it with its closing animation, without destroying it.</summary>
    void HidePopUp();

    /// <summary>Plays the kind's closing sound and destroys the popup, which frees the manager for the next one.</summary>
    void ReleasePopUp();

    /// <summary>Fires the main button's click, exactly as a tap would.</summary>
    void ActivePopUpButtonAction();

    /// <summary>Replaces the listeners code added to the main button with these, in order; the layout's own stay.</summary>
    void AddListenerToOnClick(List<Action> actions);
}
