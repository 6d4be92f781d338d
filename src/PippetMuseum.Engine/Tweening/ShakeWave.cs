using System.Numerics;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Tweening;

/// <summary>
/// The random path of a shake: offsets visited in turn, each pointing roughly opposite the one before (off by up
/// to the randomness, in degrees), shrinking to nothing when it fades out. Drawn from the world's random source, so
/// a seed replays it.
/// </summary>
internal sealed class ShakeWave
{
    // The first and last points are zero: the shake leaves from its start and comes back to it.
    private readonly Vector2[] _points;

    public ShakeWave(IRandomSource random, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(vibrato * duration));
        _points = new Vector2[count + 2];
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var fade = fadeOut ? (float)(count - i) / count : 1f;
            var radians = angle * MathF.PI / 180f;
            _points[i + 1] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * strength * fade;
            angle += 180f + random.Range(-randomness, randomness);
        }
    }

    /// <summary>The offset at progress <paramref name="t"/> in [0, 1].</summary>
    public Vector2 At(float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * (_points.Length - 1);
        var index = Math.Min((int)scaled, _points.Length - 2);
        return Vector2.Lerp(_points[index], _points[index + 1], scaled - index);
    }
}
