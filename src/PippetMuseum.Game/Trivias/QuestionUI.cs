using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Trivias;

/// <summary>
/// The question on screen and its four answer buttons, the answers in a new order each time. With a verdict, the
/// card makes room under the question for what it teaches and where to check it, and the flag to report it shows.
/// </summary>
public sealed class QuestionUI : Component
{
    public const int AnswerButtons = 4;
    public const string SourcePrefix = "trivia.source";
    private const string ReportIcon = "Icons/ReportFlag.png";

    private static readonly TextStyle s_question = TypeScale.HeadingInk with { Size = 58, MinSize = TypeScale.Body };
    // With a verdict the question, read already, steps back to the top of the card for what it teaches.
    private static readonly TextStyle s_questionAbove = TypeScale.HeadingInk with { Size = TypeScale.Body, MinSize = TypeScale.Small };
    private static readonly TextStyle s_explanation = TypeScale.BodyInk with { MinSize = TypeScale.Small };
    private static readonly TextStyle s_flagCaption = TypeScale.CaptionInk with { Font = TypeScale.Bold, Alignment = TextAlignment.Right, Wrap = false };
    private static readonly TextStyle s_source = TypeScale.CaptionInk with { Size = TypeScale.Small, MinSize = TypeScale.Small };

    private readonly QuestionButton[] _optionsText = new QuestionButton[AnswerButtons];
    private Label _questionText = null!;
    private Label _questionAboveText = null!;
    private Label _explanationText = null!;
    private Label _sourceText = null!;
    private TavelinButton _reportButton = null!;
    private Node _skipArea = null!;

    public string QuestionText => _questionText.Text;
    public IReadOnlyList<QuestionButton> Buttons => _optionsText;

    /// <summary>The explanation shown under the question; empty when none shows.</summary>
    public string ExplanationText => _explanationText.Node.ActiveSelf ? _explanationText.Text : "";

    /// <summary>The source line shown under the explanation; empty when none shows.</summary>
    public string SourceText => _sourceText.Node.ActiveSelf ? _sourceText.Text : "";

    /// <summary>The flag that opens the report popup; shown with a verdict only.</summary>
    public TavelinButton ReportButton => _reportButton;

    /// <summary>What a tap lands on to move on while a verdict shows.</summary>
    public Node SkipArea => _skipArea;

    public static QuestionUI Create(Node parent, TriviaColorSO colors, TriviaSessionController controller)
    {
        Label question = null!, questionAbove = null!, explanation = null!, source = null!;
        var panel = new Box("Question")
        {
            Children =
            {
                new Panel("QuestionCard", Shapes.Panel)
                {
                    At = At.Top(620, 1000, 520),
                    Children =
                    {
                        new Text("QuestionText", "", s_question) { At = At.Fill(40), Ref = label => question = label },
                        new Text("QuestionAbove", "", s_questionAbove) { At = At.Band(26, 156, 44), Active = false, Ref = label => questionAbove = label },
                        new Text("Explanation", "", s_explanation) { At = At.Band(182, 224, 44), Active = false, Ref = label => explanation = label },
                        new Text("Source", "", s_source) { At = At.Band(410, 80, 44), Active = false, Ref = label => source = label },
                    },
                },
            },
        }.Build(parent);
        var ui = panel.AddComponent<QuestionUI>();
        ui._questionText = question;
        ui._questionAboveText = questionAbove;
        ui._explanationText = explanation;
        ui._sourceText = source;
        for (var i = 0; i < AnswerButtons; i++)
            ui._optionsText[i] = QuestionButton.Create(panel, "Option" + (i + 1), At.Bottom(565 - i * 175, 940, 150), colors, controller);
        // Over the card and the answers (not the header, whose Leave stays at hand), under the flag.
        ui._skipArea = new Panel("SkipArea", new PanelStyle(Color.Clear)) { At = At.Band(600, 1320), Active = false }.Build(panel);
        ui._skipArea.AddComponent<AnswerSkipArea>().Controller = controller;
        ui._reportButton = ReportFlag(panel, controller);
        return ui;
    }

    // A flag with its word, right of the timer: small beside the answers, but large enough to read and to hit.
    private static TavelinButton ReportFlag(Node parent, TriviaSessionController controller)
    {
        Image icon = null!;
        var node = new Panel("ReportFlag", new PanelStyle(Color.Clear, 38))
        {
            At = At.TopRight(40, 540, 240, 76),
            Active = false,
            Children =
            {
                LocalizedLabel.Element("Label", "report.flag", s_flagCaption) with { At = At.TopLeft(0, 0, 156, 76) },
                new Picture("Icon", ReportIcon) { At = At.TopRight(0, 0, 76, 76), Ref = image => icon = image },
            },
        }.Build(parent);
        var button = node.AddComponent<TavelinButton>();
        button.TargetGraphic = icon;
        button.ButtonImage = icon;
        button.OnClickEvent.Bind(controller.OpenQuestionReport);
        return button;
    }

    /// <summary>Shows the question's explanation and source under it, and the flag; a question without them shows none.</summary>
    public void ShowExplanation(Question question)
    {
        var hasExplanation = !string.IsNullOrWhiteSpace(question.Explanation);
        var hasSource = !string.IsNullOrWhiteSpace(question.Source);
        _explanationText.Text = hasExplanation ? question.Explanation!.Trim() : "";
        _sourceText.Text = hasSource ? LocalizationHelper.Get(SourcePrefix, question.Source!.Trim()) : "";
        _explanationText.Node.SetActive(hasExplanation);
        _sourceText.Node.SetActive(hasSource);
        var makesRoom = hasExplanation || hasSource;
        _questionAboveText.Text = _questionText.Text;
        _questionAboveText.Node.SetActive(makesRoom);
        _questionText.Node.SetActive(!makesRoom);
        _skipArea.SetActive(true);
        _reportButton.Node.SetActive(true);
    }

    public void HideExplanation()
    {
        _explanationText.Node.SetActive(false);
        _sourceText.Node.SetActive(false);
        _questionAboveText.Node.SetActive(false);
        _questionText.Node.SetActive(true);
        _skipArea.SetActive(false);
        _reportButton.Node.SetActive(false);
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
        HideExplanation();
        SetQuestionText("");
        foreach (var button in _optionsText) button.UpdateQuestionButton((QuestionButton.EmptyKey, ""));
    }

    public void SetQuestionText(string text) => _questionText.Text = text;
}
