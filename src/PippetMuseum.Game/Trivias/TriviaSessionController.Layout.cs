/*
 * Assembles the trivia screen and hands the controller the widgets it drives, then publishes them
 * for lookup by name. Create builds everything under an inactive root and activates it last;
 * RegisterIn needs the buttons and canvas groups that Create stored.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Trivias;

public sealed partial class TriviaSessionController
{
    /// <summary>The trivia screen and the category selection over <paramref name="parent"/>, both closed.</summary>
    public static TriviaSessionController Create(Node parent, TriviaColorSO colors)
    {
        TavelinButton back = null!;
        // Wired while inactive: the controller subscribes when enabled, once it has all it drives.
        var root = new Box("TriviaScreen") { Active = false }.Build(parent);
        var screen = new Panel("Trivia", new PanelStyle(Palette.Cream))
        {
            Children = { new TavelinBtn("BackTrivia", "Leave", TavelinStyleSheet.Current.Button("Danger")) { At = At.TopLeft(30, 30, 240, 100), Ref = button => back = button } },
        }.Build(root);
        var controller = root.AddComponent<TriviaSessionController>();
        controller._triviaColorSO = colors;
        controller._triviaCanvasGroup = ClosedScreenGroup.Add(screen, GameScreen.Trivia);
        controller._triviaUI = TriviaUI.Create(screen, colors);
        controller._questionUI = QuestionUI.Create(screen, colors, controller);
        // The same buttons QuestionUI draws: the controller enables, disables and colours them
        // through this list.
        controller._optionsButtonsList = controller._questionUI.Buttons;
        controller._backButton = back;
        controller._backButton.OnClickEvent.Bind(controller.CloseTrivia);
        // Sits beside the trivia screen under the root, not inside it, so that EnableComponent can
        // open the trivia's canvas group while closing the selection.
        controller._triviaSelection = TriviaSelectionUI.Create(root, colors, controller);
        TriviaKeys.AddTo(controller);
        // Enabling looks up the TriviaManager and the stored cost switch, so both should be
        // available by now; without the manager, ready-made trivias and timer pauses don't reach
        // this controller.
        root.SetActive(true);
        return controller;
    }

    /// <summary>Names the trivia's widgets and regions in the screen registry, for the tutorials and the bot.</summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        // Matched by index with the option buttons: Option1TriviaBT is the first button, and fewer
        // than four buttons would throw.
        UIElement[] options = [UIElement.Option1TriviaBT, UIElement.Option2TriviaBT, UIElement.Option3TriviaBT, UIElement.Option4TriviaBT];
        for (var i = 0; i < options.Length; i++) registry.ITavelinDict[options[i]] = (_optionsButtonsList[i].Button, UIGroup.Trivia);
        registry.ITavelinDict[UIElement.BackTriviaBT] = (_backButton, UIGroup.Trivia);
        registry.CanvasGroupDict[UIGroup.Trivia] = _triviaCanvasGroup;
        _triviaSelection.RegisterIn(registry);
    }
}
