using System.Collections;
using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.SponsoredBreak;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Bot;

/// <summary>
/// Plays trivias as a player would: it looks at what is on screen, finds the widget to press through the screen
/// registry (or the popup and break on top), and taps it with a fake finger that goes through the game's own
/// input handling. It reads the question to answer by its policy, but it never calls the trivia's code.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Game time without anything to tap after which the bot gives up as stuck.</summary>
    public const float StuckSeconds = 60;

    private const int FramesAfterTap = 3;

    private static readonly UIElement[] s_categories =
        [UIElement.Category1BT, UIElement.Category2BT, UIElement.Category3BT, UIElement.Category4BT, UIElement.Category5BT];

    private static readonly UIElement[] s_options =
        [UIElement.Option1TriviaBT, UIElement.Option2TriviaBT, UIElement.Option3TriviaBT, UIElement.Option4TriviaBT];

    private readonly GameSession _session;
    private readonly AutoPlayOptions _options;
    private readonly AutoPlayTally _tally = new();
    private TriviaSessionController? _trivia;
    private bool _inTrivia;
    private int _nextCategory;
    private float _idleSeconds;
    private float _lookedSeconds;

    private AutoPlayer(GameSession session, AutoPlayOptions options)
    {
        _session = session;
        _options = options;
    }

    public bool IsDone { get; private set; }

    /// <summary>0 once the bot has played or has run out of hearts or plays; 1 when it got stuck.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The one line the bot ends with.</summary>
    public string Summary { get; private set; } = "";

    public static AutoPlayer Start(GameSession session, AutoPlayOptions options)
    {
        var bot = new AutoPlayer(session, options);
        session.World.Coroutines.Start(bot.Play());
        return bot;
    }

    private IEnumerator Play()
    {
        while (!_session.StartupHasEnded || UIDatabaseManager.Instance?.ITavelinDict.ContainsKey(UIElement.TriviaBT) != true)
            yield return null;
        _trivia = Registry.Node.Scene!.Roots.Select(root => root.GetComponentInChildren<TriviaSessionController>()).First(found => found is not null);
        _tally.Begin(Store, SeedTutorialRecords());
        while (!IsDone)
        {
            if (Act() is { } tapped)
            {
                _idleSeconds = 0;
                _session.World.Input.Tap(tapped);
                for (var i = 0; i < FramesAfterTap; i++) yield return null;
                continue;
            }
            _idleSeconds += _session.World.Time.DeltaTime;
            if (_idleSeconds > StuckSeconds && !IsDone) Finish(1, string.Format(CultureInfo.InvariantCulture, "stuck: nothing to tap for {0} s", StuckSeconds));
            yield return null;
        }
    }

    // Until the tutorials exist, a fresh save has not had the two that open the trivia: the bot writes them.
    private static bool SeedTutorialRecords()
    {
        var seeded = false;
        foreach (var record in AutoPlayTally.TutorialRecords)
        {
            if (Store.TryGetGameDataValue(record, out _)) continue;
            Store.SetGameData(GameDataProperties.Tutorial, record, 1);
            seeded = true;
        }
        return seeded;
    }

    /// <summary>The node to tap now, or none while the screen is on its way somewhere.</summary>
    private Node? Act()
    {
        if (ShownBreak() is { } sponsoredBreak)
            return sponsoredBreak.CloseButton is { } close && close.IsInteractable() ? close.Node : null;
        if (PopUpManager.Instance?.CurrentPopUp is { } popUp) return OnPopUp(popUp);
        if (MuseumMenus.Instance?.Calendar is { Frame.IsOpen: true } calendar) return OnCalendar(calendar);
        var trivia = _trivia!;
        if (trivia.HasTriviaSession)
        {
            _inTrivia = true;
            return trivia.IsJudging ? null : AnswerWhenThought(trivia);
        }
        if (_inTrivia)
        {
            _inTrivia = false;
            _tally.TriviaPlayed();
        }
        if (_tally.Played >= _options.Trivias) return Finish(0, "played");
        if (Stored(GameDataProperties.TriviaHeart) <= 0) return Finish(0, "no hearts left (they fill up again tomorrow)");
        var selection = Registry.GetCanvasGroupByUIGroup(UIGroup.TriviaSelector)!;
        if (selection.CurrentStatus == TavelinCanvasGroup.TavelinCanvasStatus.Enabled)
            return HasThought() ? Tappable(s_categories[_nextCategory++ % s_categories.Length]) : null;
        return selection.CurrentStatus == TavelinCanvasGroup.TavelinCanvasStatus.Disabled && Registry.CurrentGameScreen == GameScreen.MainMenu
            ? Tappable(UIElement.TriviaBT)
            : null;
    }

    // The calendar that opens by itself: claim the day's gift as a player would, then close it.
    private static Node? OnCalendar(LoginRewardsUI calendar)
    {
        if (calendar.Frame.Group.CurrentStatus != TavelinCanvasGroup.TavelinCanvasStatus.Enabled) return null;
        return Ready(calendar.ClaimButton) ? calendar.ClaimButton.Node : calendar.Frame.Close.Node;
    }

    private Node? OnPopUp(IPopUp popUp)
    {
        if (popUp is not PopUpBase shown || shown.IsReleasing || shown.CanvasGroup?.CurrentStatus != TavelinCanvasGroup.TavelinCanvasStatus.Enabled || !HasThought()) return null;
        switch (shown)
        {
            case SimpleFailTriviaPopUp fail when Ready(fail.RecoveryAdButton):
                _tally.Recovered();
                return fail.RecoveryAdButton!.Node;
            case ComplexPopUpReward reward:
                return Ready(reward.CollectButton) ? reward.CollectButton!.Node : null;
            case ComplexPopUpPages:
                return Finish(0, "no hearts left (they fill up again tomorrow)");
            case SimplePopUpAD ad when !Ready(ad.WatchButton):
                return Finish(0, "no trivia plays left today and no sponsored break to watch");
            default:
                return Ready(shown.MainActionButton) ? shown.MainActionButton!.Node : null;
        }
    }

    private Node? AnswerWhenThought(TriviaSessionController trivia)
    {
        var buttons = s_options.Select(element => Registry.GetITavelinUI(element) as TavelinButton).ToList();
        if (buttons.Any(button => button is null || !button.IsInteractable()) || !HasThought()) return null;
        var keys = buttons.Select(button => button!.Node.GetComponent<QuestionButton>()!.AnswerKey).ToList();
        var right = trivia.CurrentQuestion.CorrectAnswerKey;
        var choices = Enumerable.Range(0, keys.Count).Where(i => keys[i] != QuestionButton.EmptyKey).ToList();
        var pick = _options.Policy switch
        {
            AnswerPolicy.Right => choices.First(i => keys[i] == right),
            AnswerPolicy.Wrong => choices.First(i => keys[i] != right),
            _ => choices[_session.World.Random.Range(0, choices.Count)],
        };
        return buttons[pick]!.Node;
    }

    // Looks at the selection, a question or a popup for the thinking time before pressing anything in it.
    private bool HasThought()
    {
        _lookedSeconds += _session.World.Time.DeltaTime;
        if (_lookedSeconds < _options.ThinkSeconds) return false;
        _lookedSeconds = 0;
        return true;
    }

    private Node? Tappable(UIElement element) =>
        Registry.GetITavelinUI(element) is TavelinButton button && button.IsInteractable() ? button.Node : null;

    private static bool Ready(TavelinButton? button) => button is not null && button.Node.ActiveInHierarchy && button.IsInteractable();

    private Node? Finish(int exitCode, string reason)
    {
        IsDone = true;
        ExitCode = exitCode;
        Summary = _tally.Describe(Store, _options, _session.World.Time.TimeSinceStart, reason);
        Logger.Log(Summary);
        return null;
    }

    private static int Stored(GameDataProperties property) => Store.TryGetGameDataValue(property, out var value) ? value : 0;

    private static UIDatabaseManager Registry => UIDatabaseManager.Instance ?? throw new InvalidOperationException("The bot needs the screen registry.");

    private static DatabaseManager Store => DatabaseManager.Instance ?? throw new InvalidOperationException("The bot needs the game data.");

    // The break covers the whole game and is not one of the scene's registered widgets.
    private SponsoredBreakOverlay? ShownBreak() => _session.World.Ui.Screens.Shown.OfType<SponsoredBreakOverlay>().FirstOrDefault();
}
