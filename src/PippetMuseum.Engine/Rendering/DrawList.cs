namespace PippetMuseum.Engine.Rendering;

/// <summary>What one frame draws, back to front, in design-resolution pixels (1080 wide), plus the clear colour.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public Color ClearColor { get; set; } = Color.Black;

    public void Add(DrawCommand command) => _commands.Add(command);
}
