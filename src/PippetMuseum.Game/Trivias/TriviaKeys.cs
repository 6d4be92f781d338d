using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Trivias;

/// <summary>
/// The trivia's keyboard: 1 to 4 (top row or keypad) answer, as a tap on that answer would; Esc asks to leave the
/// trivia, or closes the category selection. It hears only keys nothing else used, so none reach it under a popup.
/// </summary>
public sealed class TriviaKeys : Component
{
    private TriviaSessionController _controller = null!;

    public static TriviaKeys AddTo(TriviaSessionController controller)
    {
        var keys = controller.Node.AddComponent<TriviaKeys>();
        keys._controller = controller;
        return keys;
    }

    protected override void OnEnable() => World.Ui.UnhandledKey += OnKey;

    protected override void OnDisable() => World.Ui.UnhandledKey -= OnKey;

    /// <summary>The answer a key stands for, 0 to 3, or -1.</summary>
    public static int AnswerOf(string key) => key switch
    {
        "D1" or "NumPad1" => 0,
        "D2" or "NumPad2" => 1,
        "D3" or "NumPad3" => 2,
        "D4" or "NumPad4" => 3,
        _ => -1,
    };

    private void OnKey(KeyPress press)
    {
        if (press.IsRepeat) return;
        if (_controller.HasTriviaSession && _controller.IsTriviaShown)
        {
            if (press.Key is KeyPress.Escape or KeyPress.BrowserBack) _controller.CloseTrivia();
            else if (AnswerOf(press.Key) is var answer and >= 0 && _controller.QuestionUI.Buttons[answer].Button is { } button && button.IsInteractable())
                button.OnClickEvent.Invoke();
            return;
        }
        if (press.Key is KeyPress.Escape or KeyPress.BrowserBack && _controller.TriviaSelection.IsTriviaSelectionOpened)
            _controller.TriviaSelection.DisableTriviaComponent();
    }
}
