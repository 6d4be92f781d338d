namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// A click or change event with two kinds of listeners: those a template binds when it is built, which stay,
/// and those code adds later, which <see cref="RemoveAllListeners"/> takes away.
/// </summary>
public sealed class TavelinEvent
{
    private readonly List<Action> _bound = new();
    private readonly List<Action> _added = new();

    /// <summary>Listeners added by code, in the order they run after the bound ones.</summary>
    public IReadOnlyList<Action> Listeners => _added;

    /// <summary>A listener that belongs to the layout: it survives <see cref="RemoveAllListeners"/>.</summary>
    public void Bind(Action listener) => _bound.Add(listener);

    public void AddListener(Action listener) => _added.Add(listener);

    public void RemoveListener(Action listener) => _added.Remove(listener);

    /// <summary>Removes every listener code has added; the layout's bindings stay.</summary>
    public void RemoveAllListeners() => _added.Clear();

    public void Invoke()
    {
        foreach (var listener in _bound.ToArray()) listener();
        foreach (var listener in _added.ToArray()) listener();
    }
}
