namespace PippetMuseum.Engine.Rendering;

/// <summary>A picture known to the renderer. The host keeps its own data for it in <see cref="Native"/>.</summary>
public sealed class Texture(string address, int width, int height)
{
    public string Address { get; } = address;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The host's object for this texture (a GPU texture on the desktop, nothing headless).</summary>
    public object? Native { get; set; }

    /// <summary>
    /// Frees the host's copy once nobody holds the picture: GPU memory is invisible to the garbage collector,
    /// so waiting for it would keep every picture ever shown. Main thread only.
    /// </summary>
    public void ReleaseNative()
    {
        (Native as IDisposable)?.Dispose();
        Native = null;
    }
}
