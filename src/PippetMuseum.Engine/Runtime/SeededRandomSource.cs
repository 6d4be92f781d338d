namespace PippetMuseum.Engine.Runtime;

/// <summary>The random source over <see cref="Random"/> with a seed.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly Random _random;

#pragma warning disable RS0030 // the one place allowed to make a generator
    public SeededRandomSource(int seed) => _random = new Random(seed);

    /// <summary>A source seeded from the machine, for ordinary play.</summary>
    public static SeededRandomSource Unseeded() => new(Random.Shared.Next());
#pragma warning restore RS0030

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public double NextDouble() => _random.NextDouble();

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
}
