using PippetMuseum.Game.Manager.Audio.Synthesis;

namespace PippetMuseum.Game.Tests.Manager.Audio.Synthesis;

public sealed class EchoTests
{
    [Theory]
    [InlineData(false, 0.01, 3)]
    [InlineData(true, 0.01, 3)]
    [InlineData(true, 0.004, 4)] // the repeats reach round the seam more than once
    [InlineData(false, 0.02, 2)] // longer than the sound: nothing to add
    [InlineData(true, 0.0, 2)]
    public void Adds_the_same_repeats_as_mixing_in_a_dry_copy(bool loops, double delaySeconds, int repeats)
    {
        var echoed = Noise(loops);
        var expected = Noise(loops);
        var dry = (float[])expected.Samples.Clone();
        var gain = 1f;
        for (var r = 1; r <= repeats; r++) expected.Mix(expected.IndexAt(delaySeconds) * r, dry, gain *= 0.5f);

        Echo.Apply(echoed, delaySeconds, 0.5f, repeats);

        Assert.Equal(expected.Samples, echoed.Samples); // to the bit: the music must not change
    }

    private static SampleBuffer Noise(bool loops)
    {
        var buffer = new SampleBuffer(700, loops, sampleRate: 44100);
        var state = 12345u;
        for (var i = 0; i < buffer.Samples.Length; i++)
        {
            state = state * 1664525 + 1013904223;
            buffer.Samples[i] = (state >> 8) / (float)(1 << 24) - 0.5f;
        }
        return buffer;
    }
}
