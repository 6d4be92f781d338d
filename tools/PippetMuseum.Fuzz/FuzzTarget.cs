namespace PippetMuseum.Fuzz;

/// <summary>
/// One reader under attack: the well-formed inputs its mutations start from and the read itself. A read
/// refuses cleanly by returning false or by throwing one of <see cref="Refusals"/>; any other exception is a
/// fault. <see cref="Lost"/> answers, after a read, whether it threw away the player's data without a copy.
/// </summary>
public sealed record FuzzTarget(string Name, IReadOnlyList<byte[]> Seeds, Func<byte[], bool> Read, IReadOnlyList<Type> Refusals)
{
    /// <summary>Null when nothing was lost, else what was.</summary>
    public Func<byte[], string?>? Lost { get; init; }

    /// <summary>How an input is damaged, when not by the mutator alone (a slice inside a well-formed save).</summary>
    public Func<Mutator, byte[], byte[]>? Damage { get; init; }

    public bool IsRefusal(Exception e) => Refusals.Any(type => type.IsInstanceOfType(e));
}
