namespace PippetMuseum.Game.Quest.Core;

/// <summary>
/// How <see cref="Database.GameDataProperties.CurrentQuestObjectiveTrack"/> keeps the main-line quest's starting
/// value across restarts. 0 means nothing is tracked (a quest was just collected). A start is written as its
/// bitwise complement, a negative number, so that every start reads back as itself. Saves from before hold the
/// start itself, with 1 standing for 0 as well as for 1; they are read as they were meant and rewritten.
/// </summary>
public static class ObjectiveTrack
{
    /// <summary>The starting value for an objective whose property holds <paramref name="value"/> now.</summary>
    public static int StartingValue(int track, int value) => track switch
    {
        0 => Math.Max(value, 0),
        < 0 => ~track,
        1 => value == 1 ? 1 : 0,
        _ => track,
    };

    public static int Encode(int startingValue) => ~startingValue;
}
