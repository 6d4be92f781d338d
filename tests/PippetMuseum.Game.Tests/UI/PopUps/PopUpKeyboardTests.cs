/*
 * Runs the popup kinds through the same three keyboard checks, with the differences between them
 * held in one table. A case knows how to request its popup and what focus, Enter and Escape should
 * do. Show passes the request to the stage, together with a function that makes actions writing
 * their name to _ran. The tests then press keys and compare _ran and the popup's state with the
 * case. The last test looks beneath the popup instead, at the button behind it.
 */
using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.PopUps;

/// <summary>Every popup kind used without a mouse: where focus starts, where Tab goes, what Enter and Esc do.</summary>
public sealed class PopUpKeyboardTests : IDisposable
{
    private readonly PopUpStage _stage = new();
    /// <summary>
    /// Names of the popup actions that have run, in order; an empty list means that no recorded
    /// action was called.
    /// </summary>
    private readonly List<string> _ran = new();

    /// <summary>
    /// Request receives the manager and a function that turns a name into a list with one recording
    /// action. FocusOrder lists node names in Tab order. A null in EnterRuns or EscapeRuns means
    /// that the key runs no recorded action, which says nothing about closing: that is what
    /// EscapeCloses is for.
    /// </summary>
    private sealed record Case(Action<PopUpManager, Func<string, List<Action>>> Request, string[] FocusOrder, string Focused, string? EnterRuns, string? EscapeRuns, bool EscapeCloses);

    /// <summary>
    /// Keyed by popup type and shared by the tests. It holds no test state, because the recording
    /// function is handed in when a case is shown.
    /// </summary>
    private static readonly Dictionary<PopUpTypes, Case> s_cases = new()
    {
        [PopUpTypes.SimplePopUpText] = new((m, _) => { var d = new SimplePopUpTextData("", "Saved."); m.RenderSimplePopUpText(ref d, null); }, ["Close"], "Close", null, null, true),
        [PopUpTypes.SimplePopUpMessage] = new((m, _) => { var d = new SimplePopUpMessageData("Hello", "A message."); m.RenderSimplePopUpMessage(ref d, null); }, ["Close"], "Close", null, null, true),
        [PopUpTypes.ComplexPopUpReward] = new((m, run) => { var d = new ComplexPopUpRewardData([], run("collect"), run("double")); m.RenderComplexPopUpReward(ref d, null); },
            ["DoubleReward", "Collect"], "Collect", "collect", null, false),
        [PopUpTypes.SimpleDialogPortrait] = new((m, _) => { var d = new SimpleDialogPortraitData("Pippet", "Hello.", "Happy"); m.RenderSimplePopUpDialog(ref d, null); }, ["Close"], "Close", null, null, true),
        [PopUpTypes.SimplePopUpConfirmBuy] = new((m, _) => { var d = new SimplePopUpConfirmBuyData(new GameItem { Id = "Item_Art_Sunflowers", Cost = 10, CurrencyType = GameDataProperties.Gold }); m.RenderSimplePopUpConfirmBuy(ref d, null); },
            ["Close", "Confirm"], "Confirm", null, null, true),
        [PopUpTypes.SimpleImageFocusPopUp] = new((m, _) => { var d = new SimpleImageFocusData("Icons/Gold.png", "", 0, 1, "Gold!", false); m.RenderSimplePopUpImage(ref d, null); }, ["Close"], "Close", null, null, true),
        [PopUpTypes.SimplePopUpConfirmExit] = new((m, run) => m.RenderSimplePopUpConfirmExit(run("leave"), run("stay"), null), ["Abort", "Confirm"], "Confirm", "leave", "stay", true),
        [PopUpTypes.SimplePopUpFailTrivia] = new((m, run) => m.RenderSimplePopUpFailTrivia(new SimplePopUpFailTriviaData(run("finish"), run("recover"), []), null),
            ["RecoveryAd", "Confirm"], "Confirm", "finish", null, false),
        [PopUpTypes.ComplexPopUpPages] = new((m, _) => m.RenderComplexPopUpPages(new ComplexPopUpPagestData("Tips", [new PopUpPageData("One page.", "")]), null),
            ["Back", "Next"], "Next", null, null, false),
        [PopUpTypes.SimplePopUpAD] = new((m, run) => m.RenderSimplePopUpAD(new SimplePopUpADData("Watch?", run("watch")), null), ["Back", "Watch"], "Watch", "watch", null, true),
        [PopUpTypes.SimplePopUpConfirmTrivia] = new((m, run) => m.RenderSimplePopUpConfirmTrivia(new SimplePopUpConfirmTriviaData(QuestionCategory.Art, run("play")), null),
            ["Next", "Back"], "Next", "play", null, true),
    };

    /// <summary>
    /// Takes its values from the enum, so a new popup type without an entry in the table fails here
    /// with a missing key.
    /// </summary>
    public static TheoryData<PopUpTypes> Kinds => new(Enum.GetValues<PopUpTypes>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Focus_starts_on_the_main_button_and_Tab_reaches_every_button_of_the_popup_only(PopUpTypes kind)
    {
        var @case = s_cases[kind];
        Show(@case);

        Assert.Equal(@case.Focused, _stage.Focused?.Node.Name);
        // The candidates must be exactly the popup's own buttons in order, so the button behind it
        // may not be among them.
        Assert.Equal(@case.FocusOrder, _stage.World.Ui.Focus.Candidates().Select(widget => widget.Node.Name));

        var visited = new HashSet<string>();
        // Presses Tab once per button. With two buttons and focus on Confirm this visits Close and
        // then Confirm again, so the set is complete only if Tab wraps round.
        for (var i = 0; i < @case.FocusOrder.Length; i++)
        {
            _stage.Press(KeyPress.Tab);
            visited.Add(_stage.Focused?.Node.Name ?? "nothing");
        }
        Assert.Equal(@case.FocusOrder.ToHashSet(), visited);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Enter_works_the_main_button_and_the_popup_closes(PopUpTypes kind)
    {
        var @case = s_cases[kind];
        Show(@case);

        _stage.Press(KeyPress.Enter);
        // Waiting for the close comes first, so that actions run on the way out are recorded too.
        // It applies even to kinds whose Enter runs none.
        _stage.WaitUntilClosed();

        Assert.Equal(@case.EnterRuns is null ? [] : [@case.EnterRuns], _ran);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Escape_is_the_way_out_where_there_is_one_and_nothing_where_the_popup_must_be_answered(PopUpTypes kind)
    {
        var @case = s_cases[kind];
        var popUp = Show(@case);

        _stage.Press(KeyPress.Escape);
        // A fixed number of frames, because some kinds must stay open and waiting for a close
        // would never end well for them.
        _stage.RunFrames(30);

        // A closed popup has its node destroyed; one that must be answered keeps it and has run
        // nothing.
        Assert.Equal(@case.EscapeCloses, popUp.Node.IsDestroyed);
        Assert.Equal(@case.EscapeRuns is null ? [] : [@case.EscapeRuns], _ran);
    }

    [Fact]
    public void Nothing_under_a_shown_popup_hears_the_pointer_or_the_keys()
    {
        var popUp = Show(s_cases[PopUpTypes.SimplePopUpText]);
        // This point lies over the button behind. The same tap is repeated after the popup has
        // closed and then counts, which proves that the popup was what stopped it.
        _stage.Tap(new Vector2(540, 100));
        _stage.Press(KeyPress.Tab);

        Assert.Equal(0, _stage.BehindClicks);
        Assert.False(popUp.IsReleasing);
        // With a single button, Tab comes back to that button and does not leave the popup.
        Assert.Equal("Close", _stage.Focused?.Node.Name);

        _stage.Press(KeyPress.Enter);
        _stage.WaitUntilClosed();
        _stage.Tap(new Vector2(540, 100));
        Assert.Equal(1, _stage.BehindClicks);
    }

    /// <summary>
    /// The name given by the case becomes a list with one action that adds it to _ran.
    /// </summary>
    private PopUpBase Show(Case @case) =>
        _stage.Show<PopUpBase>(manager => @case.Request(manager, name => [() => _ran.Add(name)]));

    public void Dispose() => _stage.Dispose();
}
