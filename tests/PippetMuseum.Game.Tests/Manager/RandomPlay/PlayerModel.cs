namespace PippetMuseum.Game.Tests.Manager.RandomPlay;

/// <summary>
/// What the player owns and has earned, kept by the test beside the game: the currencies every action is
/// expected to move, the pieces owned and the one-time grants (login days, quests) taken so far.
/// </summary>
internal sealed class PlayerModel
{
    public int Gold { get; set; }
    public int Tickets { get; set; }

    /// <summary>Unique pieces owned, however obtained: each counted once in ArtsCollected.</summary>
    public HashSet<string> Pieces { get; } = new(StringComparer.Ordinal);

    /// <summary>Login days and quests paid out; none may pay twice.</summary>
    public HashSet<string> OneTimeGrants { get; } = new(StringComparer.Ordinal);
}
