namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// What one frame draws, back to front, in design-resolution pixels (1080 wide), plus the clear colour.
/// A world fills the same list every frame: read it before the next frame, or copy what you keep.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public Color ClearColor { get; set; } = Color.Black;

    public void Add(DrawCommand command) => _commands.Add(command);

    internal void Clear() => _commands.Clear();
}
