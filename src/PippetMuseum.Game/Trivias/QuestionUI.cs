using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

/// <summary>The question on screen and its four answer buttons, the answers in a new order each time.</summary>
public sealed class QuestionUI : Component
{
    public const int AnswerButtons = 4;

    private readonly QuestionButton[] _optionsText = new QuestionButton[AnswerButtons];
    private Label _questionText = null!;

    public string QuestionText => _questionText.Text;
    public IReadOnlyList<QuestionButton> Buttons => _optionsText;

    public static QuestionUI Create(Node parent, TriviaColorSO colors, TriviaSessionController controller)
    {
        var panel = parent.CreateChild("Question").Stretch();
        var ui = panel.AddComponent<QuestionUI>();
        var card = Panel(panel, "QuestionCard", Palette.Cream);
        card.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 620), new Vector2(1000, 520), new Vector2(0.5f, 0));
        ui._questionText = Text(card.Node, "QuestionText", "", 58, Palette.Ink, "Bold");
        ui._questionText.Node.Stretch();
        for (var i = 0; i < AnswerButtons; i++)
            ui._optionsText[i] = QuestionButton.Create(panel, "Option" + (i + 1), new Vector2(0, i * 175 - 565), colors, controller);
        return ui;
    }

    public void Render(Question question)
    {
        SetQuestionText(question.QuestionText ?? "");
        SetOptionsText(question.AnswerMap);
    }

    /// <summary>Gives the answers to the buttons in a shuffled order; buttons beyond the answers keep what they held.</summary>
    public void SetOptionsText(AnswerTable answerMap)
    {
        var keys = TavelinUtils.ShuffleList(answerMap.Keys.ToList());
        for (var i = 0; i < keys.Count && i < _optionsText.Length; i++)
            _optionsText[i].UpdateQuestionButton((keys[i], answerMap[keys[i]]));
    }

    public void ResetQuestionUI()
    {
        SetQuestionText("");
        foreach (var button in _optionsText) button.UpdateQuestionButton((QuestionButton.EmptyKey, ""));
    }

    public void SetQuestionText(string text) => _questionText.Text = text;
}
