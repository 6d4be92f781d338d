using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Trivias;

/// <summary>The question on screen and its four answer buttons, the answers in a new order each time.</summary>
public sealed class QuestionUI : Component
{
    public const int AnswerButtons = 4;

    private static readonly TextStyle s_question = TypeScale.HeadingInk with { Size = 58, MinSize = TypeScale.Body };

    private readonly QuestionButton[] _optionsText = new QuestionButton[AnswerButtons];
    private Label _questionText = null!;

    public string QuestionText => _questionText.Text;
    public IReadOnlyList<QuestionButton> Buttons => _optionsText;

    public static QuestionUI Create(Node parent, TriviaColorSO colors, TriviaSessionController controller)
    {
        Label question = null!;
        var panel = new Box("Question")
        {
            Children =
            {
                new Panel("QuestionCard", Shapes.Panel)
                {
                    At = At.Top(620, 1000, 520),
                    Children = { new Text("QuestionText", "", s_question) { At = At.Fill(40), Ref = label => question = label } },
                },
            },
        }.Build(parent);
        var ui = panel.AddComponent<QuestionUI>();
        ui._questionText = question;
        for (var i = 0; i < AnswerButtons; i++)
            ui._optionsText[i] = QuestionButton.Create(panel, "Option" + (i + 1), At.Bottom(565 - i * 175, 940, 150), colors, controller);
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
