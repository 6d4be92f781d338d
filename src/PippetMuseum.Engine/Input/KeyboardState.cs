namespace PippetMuseum.Engine.Input;

/// <summary>
/// The keys held this frame and the last, to tell presses and releases apart from holds, and the presses of
/// the frame in order, with held keys repeating as a keyboard does (for the caret and for deleting).
/// </summary>
internal sealed class KeyboardState
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    private readonly Dictionary<string, float> _heldFor = new(StringComparer.Ordinal);
    private readonly List<string> _toForget = new();
    private readonly List<KeyPress> _presses = new();
    private HashSet<string> _held = new(StringComparer.Ordinal);
    private HashSet<string> _previous = new(StringComparer.Ordinal);

    /// <summary>Keys that went down or repeated this frame.</summary>
    public IReadOnlyList<KeyPress> Presses => _presses;

    public void Advance(IReadOnlySet<string>? heldNow, float unscaledDt)
    {
        (_previous, _held) = (_held, _previous);
        _held.Clear();
        if (heldNow is HashSet<string> set)
            foreach (var key in set) _held.Add(key);
        else if (heldNow is not null)
            _held.UnionWith(heldNow);
        _presses.Clear();
        var shift = IsHeld("LeftShift") || IsHeld("RightShift");
        var control = IsHeld("LeftControl") || IsHeld("RightControl");
        foreach (var key in _held)
        {
            if (!_previous.Contains(key))
            {
                _heldFor[key] = 0;
                _presses.Add(new KeyPress(key, shift, control, IsRepeat: false));
                continue;
            }
            var before = _heldFor.GetValueOrDefault(key);
            var after = before + unscaledDt;
            _heldFor[key] = after;
            if (Repeats(after) > Repeats(before)) _presses.Add(new KeyPress(key, shift, control, IsRepeat: true));
        }
        _toForget.Clear();
        foreach (var key in _heldFor.Keys)
            if (!_held.Contains(key)) _toForget.Add(key);
        foreach (var key in _toForget) _heldFor.Remove(key);
    }

    public bool IsHeld(string key) => _held.Contains(key);

    public bool WentDown(string key) => _held.Contains(key) && !_previous.Contains(key);

    public bool WentUp(string key) => !_held.Contains(key) && _previous.Contains(key);

    /// <summary>How many repeats a key held this long has made.</summary>
    private static float Repeats(float heldFor) => heldFor < RepeatDelay ? 0 : MathF.Floor((heldFor - RepeatDelay) / RepeatInterval) + 1;
}
