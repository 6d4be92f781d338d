using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>The camera of a scene: its colour fills the screen behind every canvas.</summary>
public class Camera : Component
{
    public Color BackgroundColor { get; set; } = Color.Black;

    protected override void OnEnable() => World.Ui.Cameras.Add(this);

    protected override void OnDisable() => World.Ui.Cameras.Remove(this);
}
