using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

public sealed partial class TriviaSessionController
{
    /// <summary>The trivia screen and the category selection over <paramref name="parent"/>, both closed.</summary>
    public static TriviaSessionController Create(Node parent, TriviaColorSO colors)
    {
        var root = parent.CreateChild("TriviaScreen").Stretch();
        // Wired while inactive: the controller subscribes when enabled, once it has all it drives.
        root.SetActive(false);
        var controller = root.AddComponent<TriviaSessionController>();
        controller._triviaColorSO = colors;

        var screen = Panel(root, "Trivia", Palette.Cream);
        screen.Node.Stretch();
        controller._triviaCanvasGroup = ClosedScreenGroup.Add(screen.Node, GameScreen.Trivia);
        controller._triviaUI = TriviaUI.Create(screen.Node, colors);
        controller._questionUI = QuestionUI.Create(screen.Node, colors, controller);
        controller._optionsButtonsList = controller._questionUI.Buttons;
        var back = Panel(screen.Node, "BackTrivia", Palette.DeepBurgundy);
        back.Node.Place(new Vector2(0, 0), new Vector2(30, 30), new Vector2(220, 90), new Vector2(0, 0));
        Text(back.Node, "Label", "Leave", 44, Palette.Cream, "Bold").Node.Stretch();
        controller._backButton = back.Node.AddComponent<TavelinButton>();
        controller._backButton.OnClickEvent.Bind(controller.CloseTrivia);

        controller._triviaSelection = TriviaSelectionUI.Create(root, colors, controller);
        root.SetActive(true);
        return controller;
    }

    /// <summary>Names the trivia's widgets and regions in the screen registry, for the tutorials and the bot.</summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        UIElement[] options = [UIElement.Option1TriviaBT, UIElement.Option2TriviaBT, UIElement.Option3TriviaBT, UIElement.Option4TriviaBT];
        for (var i = 0; i < options.Length; i++) registry.ITavelinDict[options[i]] = (_optionsButtonsList[i].Button, UIGroup.Trivia);
        registry.ITavelinDict[UIElement.BackTriviaBT] = (_backButton, UIGroup.Trivia);
        registry.CanvasGroupDict[UIGroup.Trivia] = _triviaCanvasGroup;
        _triviaSelection.RegisterIn(registry);
    }
}
