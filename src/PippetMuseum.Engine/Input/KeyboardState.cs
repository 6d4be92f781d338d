namespace PippetMuseum.Engine.Input;

/// <summary>The keys held this frame and the last, to tell presses and releases apart from holds.</summary>
internal sealed class KeyboardState
{
    private HashSet<string> _held = new(StringComparer.Ordinal);
    private HashSet<string> _previous = new(StringComparer.Ordinal);

    public void Advance(IReadOnlySet<string>? heldNow)
    {
        (_previous, _held) = (_held, _previous);
        _held.Clear();
        if (heldNow is not null) _held.UnionWith(heldNow);
    }

    public bool IsHeld(string key) => _held.Contains(key);

    public bool WentDown(string key) => _held.Contains(key) && !_previous.Contains(key);

    public bool WentUp(string key) => !_held.Contains(key) && _previous.Contains(key);
}
