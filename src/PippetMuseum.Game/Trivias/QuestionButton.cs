using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Trivias;

/// <summary>One answer of the question on screen; a tap hands its key to the session.</summary>
public sealed class QuestionButton : Component
{
    /// <summary>The key of a button that holds no answer.</summary>
    public const int EmptyKey = -1;

    // The verdict's mark, so that a player who can't tell the two colours apart still reads it.
    private const string RightMark = "Icons/AnswerRight.png";
    private const string WrongMark = "Icons/AnswerWrong.png";

    private static readonly TextStyle s_answer = TypeScale.ButtonCaption(Palette.Ink) with { Wrap = true, Overflow = TextOverflow.Overflow };

    private TavelinButton _tavelinButton = null!;
    private Image _background = null!;
    private TriviaSessionController _sessionController = null!;
    private Label _textInButton = null!;
    private Image _mark = null!;
    private TriviaColorSO _triviaColorSO = null!;
    private int _indexAwnser = EmptyKey;

    public TavelinButton Button => _tavelinButton;
    public int AnswerKey => _indexAwnser;
    public string Text => _textInButton.Text;
    public bool Interactable => _tavelinButton.Interactable;

    /// <summary>The mark beside the answer: shown with a verdict only.</summary>
    public bool MarkShown => _mark.Node.ActiveSelf;

    /// <summary>The state it is coloured for: "None", "Correct" or "Incorrect".</summary>
    public string ShownState { get; private set; } = TriviaColorSO.NoneState;

    public static QuestionButton Create(Node parent, string name, At at, TriviaColorSO colors, TriviaSessionController controller)
    {
        Image background = null!;
        Label caption = null!;
        Image mark = null!;
        // Wired while inactive, so that it listens to its button only once everything is in place.
        var node = new Panel(name, new PanelStyle(colors.StateAwnserColorsDict[TriviaColorSO.NoneState], 36))
        {
            At = at,
            Active = false,
            Ref = image => background = image,
            Children =
            {
                new Text("Answer", "", s_answer) { At = At.Fill(24) with { Size = new(-190, -48) }, Ref = label => caption = label },
                new Picture("Mark", RightMark) { At = At.Center(100, 100, 400), Active = false, Ref = image => mark = image },
            },
        }.Build(parent);
        var button = node.AddComponent<QuestionButton>();
        button._background = background;
        button._textInButton = caption;
        button._mark = mark;
        button._sessionController = controller;
        button._triviaColorSO = colors;
        button._tavelinButton = node.AddComponent<TavelinButton>();
        button._tavelinButton.TargetGraphic = background;
        button._tavelinButton.ButtonImage = background;
        // The verdict is shown while the answers are closed: it keeps its full colour.
        button._tavelinButton.Colors = ColorTint.Default with { Disabled = Color.White };
        node.SetActive(true);
        return button;
    }

    protected override void OnEnable() => _tavelinButton.OnClickEvent.AddListener(OnClicked);

    protected override void OnDisable() => _tavelinButton.OnClickEvent.RemoveListener(OnClicked);

    public void UpdateQuestionButton((int Key, string Text) answer)
    {
        _indexAwnser = answer.Key;
        _textInButton.Text = answer.Text;
    }

    public void ResetRenderColor() => Show(TriviaColorSO.NoneState);

    public void RenderAsCorrectAwnser() => Show(TriviaColorSO.CorrectState);

    public void RenderAsIncorrectAwnser() => Show(TriviaColorSO.IncorrectState);

    public void EnableButton() => _tavelinButton.ActiveButton();

    public void DisableButton() => _tavelinButton.DeactiveButton();

    private void OnClicked()
    {
        if (_indexAwnser != EmptyKey) _sessionController.CheckAnswer(_indexAwnser);
    }

    private void Show(string state)
    {
        ShownState = state;
        _background.Color = _triviaColorSO.StateAwnserColorsDict[state];
        var mark = state switch { TriviaColorSO.CorrectState => RightMark, TriviaColorSO.IncorrectState => WrongMark, _ => null };
        _mark.Node.SetActive(mark is not null);
        if (mark is not null) PictureLoading.Show(_mark, mark);
    }
}
