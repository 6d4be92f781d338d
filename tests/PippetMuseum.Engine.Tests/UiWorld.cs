using System.Numerics;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tests;

/// <summary>A loaded empty scene with a headless renderer, a scripted pointer and real font metrics, plus builders for UI nodes.</summary>
internal sealed class UiWorld
{
    private readonly TestWorld _test = new();

    public UiWorld()
    {
        World.Renderer = Renderer;
        World.Input.Source = Input;
        World.TextMeasurer = Fonts.Measurer;
        Scene = _test.LoadScene("Ui");
    }

    public GameWorld World => _test.World;
    public GameScene Scene { get; }
    public HeadlessRenderer Renderer { get; } = new();
    public ScriptedInputSource Input { get; } = new();

    public void RunFrames(int count) => _test.RunFrames(count);

    public GameScene LoadScene(string name) => _test.LoadScene(name);

    /// <summary>Moves the pointer (null: away from the view), optionally pressing or releasing, and runs one frame.</summary>
    public void Pointer(Vector2? position, bool? down = null)
    {
        Input.PointerPosition = position;
        if (down is { } pressed) Input.PointerDown = pressed;
        RunFrames(1);
    }

    /// <summary>Presses and releases each key in turn, a frame each way; keys given together are held together.</summary>
    public void PressKeys(params string[] keys)
    {
        foreach (var key in keys) Input.PressKey(key);
        RunFrames(1);
        foreach (var key in keys) Input.ReleaseKey(key);
        RunFrames(1);
    }

    public Node AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var node = Scene.CreateRoot(name);
        node.Rect.StretchToParent();
        node.AddComponent<Canvas>().OrderInLayer = sortingOrder;
        return node;
    }

    /// <summary>A child placed by its top-left corner and size inside the parent's rectangle.</summary>
    public static Node AddBox(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.CreateChild(name);
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = Vector2.Zero;
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    public static Image AddImage(Node parent, string name, float x, float y, float width, float height) =>
        AddBox(parent, name, x, y, width, height).AddComponent<Image>();
}
