using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A popup's screen: modal, so nothing under it hears the pointer or the keys; Esc does what the popup says.</summary>
public sealed class PopUpScreen : Screen
{
    public PopUpScreen()
    {
        Modal = true;
        Transition = ScreenTransition.None;
    }

    /// <summary>What Esc (or the back action) does; none ignores it, for popups that must be answered.</summary>
    public Action? Back { get; set; }

    protected override void OnBack() => Back?.Invoke();
}
