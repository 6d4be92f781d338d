/*
 * Measures a bot run by comparing the store's counters at its end with a snapshot taken at its
 * start. Begin must therefore run before play changes the store; TriviaPlayed and Recovered count
 * during play, and Describe puts both sources into one sentence.
 */
using System.Globalization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.Bot;

/// <summary>What the bot has played, told from the game data it changed, for its one-line summary.</summary>
internal sealed class AutoPlayTally
{
    /// <summary>The records of the two tutorials that open the trivia.</summary>
    public static readonly string[] TutorialRecords = ["Tutorial_FirstTime", "Tutorial_ACuriousStartPart2"];

    private (int Right, int Wrong, int Gold) _start;
    private bool _seeded;

    public int Played { get; private set; }
    public int Recoveries { get; private set; }

    public void Begin(DatabaseManager store, bool seeded)
    {
        _seeded = seeded;
        // Answers and gold from earlier play are already in the store, so they are kept here as
        // the baseline.
        _start = (Value(store, GameDataProperties.CorrectAnswers), Value(store, GameDataProperties.WrongAnswers), Value(store, GameDataProperties.Gold));
    }

    public void TriviaPlayed() => Played++;

    public void Recovered() => Recoveries++;

    /// <summary>
    /// Answers are shown as differences, gold as start and end values: 12 correct at Begin and 15
    /// now reads "3 right". The invariant culture keeps the number format the same on every
    /// machine.
    /// </summary>
    public string Describe(DatabaseManager store, AutoPlayOptions options, float gameSeconds, string reason) => string.Format(CultureInfo.InvariantCulture,
        "Autoplay ({0}): {1} of {2} trivias, {3} right, {4} wrong, {5} recoveries, gold {6} -> {7}, {10:0} s of game time; stopped: {8}{9}.",
        options.Policy.ToString().ToLowerInvariant(), Played, options.Trivias,
        Value(store, GameDataProperties.CorrectAnswers) - _start.Right, Value(store, GameDataProperties.WrongAnswers) - _start.Wrong,
        Recoveries, _start.Gold, Value(store, GameDataProperties.Gold), reason,
        _seeded ? "; the save had no tutorial records, so the bot wrote Tutorial_FirstTime and Tutorial_ACuriousStartPart2" : "", gameSeconds);

    /// <summary>
    /// A property the store has no value for counts as 0.
    /// </summary>
    private static int Value(DatabaseManager store, GameDataProperties property) => store.TryGetGameDataValue(property, out var value) ? value : 0;
}
