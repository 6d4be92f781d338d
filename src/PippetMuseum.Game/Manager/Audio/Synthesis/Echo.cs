namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A few fading repeats of the dry mix, like a room answering back. On a loop the repeats wrap around the
/// seam, so the echo of the last bar sounds over the first, as it would when the music goes round.
/// </summary>
public static class Echo
{
    public static void Apply(SampleBuffer target, double delaySeconds, float feedback, int repeats)
    {
        var dry = (float[])target.Samples.Clone();
        var delay = target.IndexAt(delaySeconds);
        var gain = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            target.Mix(delay * r, dry, gain);
        }
    }
}
