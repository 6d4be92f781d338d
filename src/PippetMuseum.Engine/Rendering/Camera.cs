using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>An orthographic camera: the half-height of its view, in world units.</summary>
public class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.Black;

    protected override void OnEnable() => World.Ui.Cameras.Add(this);

    protected override void OnDisable() => World.Ui.Cameras.Remove(this);
}
