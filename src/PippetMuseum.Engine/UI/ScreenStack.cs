namespace PippetMuseum.Engine.UI;

/// <summary>
/// The shown screens of a world, bottom to top as they draw: by their canvas's layer and order, then the
/// later shown on top. The top-most takes the back action; modal ones cut off input below.
/// </summary>
public sealed class ScreenStack
{
    private readonly List<Screen> _shown = new();
    private long _shownCount;
    private bool _sorted = true;

    /// <summary>Shown screens, bottom first.</summary>
    public IReadOnlyList<Screen> Shown
    {
        get
        {
            Sort();
            return _shown;
        }
    }

    /// <summary>The top-most shown screen, if any.</summary>
    public Screen? Top => Shown.Count > 0 ? _shown[^1] : null;

    /// <summary>The top-most shown screen that takes keyboard focus, if any.</summary>
    public Screen? FocusScope
    {
        get
        {
            var shown = Shown;
            for (var i = shown.Count - 1; i >= 0; i--)
                if (shown[i].TakesFocus) return shown[i];
            return null;
        }
    }

    /// <summary>Gives the back action (Esc) to the top-most shown screen only; false when no screen is shown.</summary>
    public bool Back()
    {
        if (Top is not { } top) return false;
        top.OnBack();
        return true;
    }

    internal long Add(Screen screen)
    {
        if (!_shown.Contains(screen)) _shown.Add(screen);
        _sorted = false;
        return ++_shownCount;
    }

    internal void Remove(Screen screen) => _shown.Remove(screen);

    /// <summary>Whether keys may reach a screen: none shown above it blocks them.</summary>
    internal bool KeysReach(Screen screen)
    {
        var shown = Shown;
        for (var i = shown.Count - 1; i >= 0 && shown[i] != screen; i--)
            if (shown[i].BlocksKeysBelow) return false;
        return true;
    }

    private void Sort()
    {
        if (_sorted) return;
        // Insertion sort: stable, and the list is short and nearly in order.
        for (var i = 1; i < _shown.Count; i++)
        {
            var item = _shown[i];
            var j = i - 1;
            while (j >= 0 && Compare(_shown[j], item) > 0)
            {
                _shown[j + 1] = _shown[j];
                j--;
            }
            _shown[j + 1] = item;
        }
        _sorted = true;
    }

    private static int Compare(Screen a, Screen b)
    {
        var byCanvas = SortingOrder(a).CompareTo(SortingOrder(b));
        return byCanvas != 0 ? byCanvas : a.ShownAt.CompareTo(b.ShownAt);
    }

    private static int SortingOrder(Screen screen) => UiTraversal.PassCanvasOf(screen.Node)?.SortingOrder ?? 0;
}
