using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

/// <summary>One answer of the question on screen; a tap hands its key to the session.</summary>
public sealed class QuestionButton : Component
{
    /// <summary>The key of a button that holds no answer.</summary>
    public const int EmptyKey = -1;

    private TavelinButton _tavelinButton = null!;
    private Image _background = null!;
    private TriviaSessionController _sessionController = null!;
    private Label _textInButton = null!;
    private TriviaColorSO _triviaColorSO = null!;
    private int _indexAwnser = EmptyKey;

    public TavelinButton Button => _tavelinButton;
    public int AnswerKey => _indexAwnser;
    public string Text => _textInButton.Text;
    public bool Interactable => _tavelinButton.Interactable;

    /// <summary>The state it is coloured for: "None", "Correct" or "Incorrect".</summary>
    public string ShownState { get; private set; } = TriviaColorSO.NoneState;

    public static QuestionButton Create(Node parent, string name, Vector2 position, TriviaColorSO colors, TriviaSessionController controller)
    {
        var background = Panel(parent, name, colors.StateAwnserColorsDict[TriviaColorSO.NoneState]);
        // Wired while inactive, so that it listens to its button only once everything is in place.
        background.Node.SetActive(false);
        background.Node.Place(new Vector2(0.5f, 1), position, new Vector2(940, 150), new Vector2(0.5f, 1));
        var button = background.Node.AddComponent<QuestionButton>();
        button._background = background;
        button._tavelinButton = background.Node.AddComponent<TavelinButton>();
        button._tavelinButton.TargetGraphic = background;
        button._tavelinButton.ButtonImage = background;
        // The verdict is shown while the answers are closed: it keeps its full colour.
        button._tavelinButton.Colors = ColorTint.Default with { Disabled = Color.White };
        button._sessionController = controller;
        button._triviaColorSO = colors;
        button._textInButton = Text(background.Node, "Answer", "", 50, Palette.Ink, "Bold");
        button._textInButton.Node.Stretch();
        background.Node.SetActive(true);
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
    }
}
