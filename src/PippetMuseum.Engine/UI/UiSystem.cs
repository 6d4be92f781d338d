using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A world's screens, keyboard focus and keys, and the buffers its layout and drawing reuse from frame to frame.
/// Keys go to the focused widget and its ancestors, then to navigation (Tab, arrows, Enter, Space, Esc),
/// then to the shown screens from the top down to the first that blocks keys, then to <see cref="UnhandledKey"/>.
/// </summary>
public sealed class UiSystem
{
    private readonly GameWorld _world;
    private readonly List<Selectable> _fading = new();

    internal UiSystem(GameWorld world)
    {
        _world = world;
        Focus = new FocusNavigator(world);
    }

    public ScreenStack Screens { get; } = new();

    public FocusNavigator Focus { get; }

    public FocusRingStyle FocusRing { get; set; } = new(new Color(1f, 0.82f, 0.3f));

    /// <summary>How many times a tree has been laid out: a still frame adds nothing.</summary>
    public int LayoutRuns { get; internal set; }

    /// <summary>A key no widget or screen used, when no shown screen blocks keys (shortcuts of the game below its screens).</summary>
    public event Action<KeyPress>? UnhandledKey;

    /// <summary>Whether keys reach a node: false while a shown screen that blocks keys is above the node's screen.</summary>
    public bool KeysReach(Node node)
    {
        var screen = node.GetComponentInParent<Screen>();
        if (screen is { IsShown: true }) return Screens.KeysReach(screen);
        foreach (var shown in Screens.Shown)
            if (shown.BlocksKeysBelow) return false;
        return true;
    }

    internal DrawList DrawList { get; } = new();

    internal List<ScrollView> ScrollViews { get; } = new();

    internal List<Canvas> Canvases { get; } = new();

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    internal List<Canvas> EnabledCanvases { get; } = new();

    /// <summary>Enabled cameras, in the order they were enabled: the first one's background clears the frame.</summary>
    internal List<Camera> Cameras { get; } = new();

    /// <summary>The focus ring drawn last, kept while the focused widget stays put.</summary>
    internal (Node Node, Rect Bounds, FocusRingStyle Style, MeshDraw Draw)? RingDrawn { get; set; }

    /// <summary>Tints of selectables on their way to a new state's colour, one step a frame.</summary>
    internal void Fade(Selectable selectable)
    {
        if (!_fading.Contains(selectable)) _fading.Add(selectable);
    }

    internal void StepFades()
    {
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var selectable = _fading[i];
            if (selectable.IsDestroyed || !selectable.IsActiveAndEnabled || selectable.StepTint(instant: false)) _fading.RemoveAt(i);
        }
    }

    internal void ProcessKeys(IReadOnlyList<KeyPress> presses, IInputSource? source)
    {
        Focus.Follow(Screens);
        for (var i = 0; i < presses.Count; i++) Route(presses[i]);
        if (source is null || Focus.Focused is not ITextInputHandler field) return;
        if (source.TypedText.Length > 0) Deliver(field, source.TypedText);
        if (source.PastedText is { Length: > 0 } pasted) Deliver(field, pasted);
    }

    private void Deliver(ITextInputHandler field, string text) => _world.Guard(static s => s.field.OnTextInput(s.text), (field, text));

    private void Route(KeyPress press)
    {
        if (Focus.Focused is { } focused && SendUp(focused.Node, press)) return;
        if (Navigate(press)) return;
        var shown = Screens.Shown;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (Send(shown[i].Node, press)) return;
            if (shown[i].BlocksKeysBelow) return;
        }
        UnhandledKey?.Invoke(press);
    }

    private bool Navigate(KeyPress press)
    {
        switch (press.Key)
        {
            case KeyPress.Tab: return Focus.Move(press.Shift ? FocusDirection.Previous : FocusDirection.Next);
            case KeyPress.Left: return Focus.Move(FocusDirection.Left);
            case KeyPress.Right: return Focus.Move(FocusDirection.Right);
            case KeyPress.Up: return Focus.Move(FocusDirection.Up);
            case KeyPress.Down: return Focus.Move(FocusDirection.Down);
            case KeyPress.Enter or KeyPress.Space: return !press.IsRepeat && Focus.Activate();
            case KeyPress.Escape or KeyPress.BrowserBack: return !press.IsRepeat && Screens.Back();
            default: return false;
        }
    }

    private bool SendUp(Node node, KeyPress press)
    {
        // Up to the focused widget's screen, which hears keys with the other screens.
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Screen>() is { IsShown: true }) return false;
            if (Send(at, press)) return true;
        }
        return false;
    }

    private bool Send(Node node, KeyPress press)
    {
        var used = false;
        foreach (var component in node.Components.ToArray())
            if (!used && component is IKeyHandler handler && component.IsActiveAndEnabled)
                _world.Guard(() => used = handler.OnKeyDown(press));
        return used;
    }
}
