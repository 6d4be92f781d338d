namespace PippetMuseum.Engine.Rendering;

/// <summary>A picture known to the renderer. The host keeps its own data for it in <see cref="Native"/>.</summary>
public sealed class Texture(string address, int width, int height)
{
    public string Address { get; } = address;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The host's object for this texture (a GPU texture on the desktop, nothing headless).</summary>
    public object? Native { get; set; }
}
