namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A few fading repeats of the dry mix, like a room answering back. On a loop the repeats wrap around the
/// seam, so the echo of the last bar sounds over the first, as it would when the music goes round.
/// </summary>
public static class Echo
{
    public static void Apply(SampleBuffer target, double delaySeconds, float feedback, int repeats)
    {
        var samples = target.Samples;
        var length = samples.Length;
        var delay = target.IndexAt(delaySeconds);
        var gains = new float[repeats];
        var gain = 1f;
        for (var r = 0; r < repeats; r++) gains[r] = gain *= feedback;
        // Worked from the end back, each sample reads only earlier ones, still dry, except where a loop's repeats
        // reach round the seam into the end, already changed: that tail is kept as it was. A copy of the whole
        // mix (megabytes for a music track) is not needed.
        var tailStart = target.Loops ? length - (int)Math.Min(length, (long)delay * repeats) : length;
        var tail = samples[tailStart..];
        for (var i = length - 1; i >= 0; i--)
        {
            var sample = samples[i];
            for (var r = 0; r < repeats; r++)
            {
                var from = i - (long)delay * (r + 1);
                if (from < 0)
                {
                    if (!target.Loops) break;
                    from = (from % length + length) % length;
                }
                sample += (from >= tailStart ? tail[from - tailStart] : samples[from]) * gains[r];
            }
            samples[i] = sample;
        }
    }
}
