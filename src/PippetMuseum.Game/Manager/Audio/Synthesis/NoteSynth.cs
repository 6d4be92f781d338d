namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Renders one note of an instrument at unit gain: <paramref name="seconds"/> of sound at <paramref name="frequency"/> hertz.</summary>
public delegate float[] NoteSynth(double frequency, double seconds, int sampleRate);
