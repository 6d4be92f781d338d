namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>One sine component of a struck tone: its frequency as a multiple of the note's, its level, and how fast it dies away.</summary>
/// <param name="DecaySeconds">Time for the partial to fall to 1/e of its level.</param>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds);
