namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// Decides after each update whether the window draws: only when the picture changed, the window changed size
/// or the developer panels are open, at most a few times a second while the window is in the background,
/// and now and then regardless, so a window uncovered by another one never stays blank for long. While the
/// world loads, its frames run back to back and a few of them a second are drawn: the load goes faster for
/// every picture it does not stop to draw.
/// </summary>
internal sealed class FramePacing
{
    public static readonly TimeSpan BackgroundInterval = TimeSpan.FromSeconds(0.25);
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan DisplayInterval = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    public static readonly TimeSpan LoadingInterval = TimeSpan.FromSeconds(0.25);

    private TimeSpan? _lastDraw;
    private int? _shownPicture;
    private (int Width, int Height) _shownSize;

    public bool ShouldDraw(int picture, (int Width, int Height) size, bool active, bool panelsOpen, bool loading, TimeSpan now)
    {
        if (_lastDraw is not { } last) return true;
        var since = now - last;
        if (!active && since < BackgroundInterval) return false;
        if (loading && since < LoadingInterval) return false;
        return panelsOpen || picture != _shownPicture || size != _shownSize || since >= RefreshInterval;
    }

    public void Drawn(int picture, (int Width, int Height) size, TimeSpan now)
    {
        _lastDraw = now;
        _shownPicture = picture;
        _shownSize = size;
    }
}
