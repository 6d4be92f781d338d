/*
 * Pairs sample bytes with the rate and channel count that time them: 176400 bytes in stereo at
 * 44100 Hz last 1 second.
 */
namespace PippetMuseum.Engine.Audio;

/// <summary>Decoded 16-bit PCM sound.</summary>
public sealed class AudioClip(string name, byte[] pcm16, int sampleRate, int channels)
{
    public string Name { get; } = name;
    public byte[] Pcm16 { get; } = pcm16;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float LengthSeconds => Pcm16.Length / 2f / Channels / SampleRate;
}
