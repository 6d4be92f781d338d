using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// The cells of a list, reused from the top at every redraw. A pool made with a factory grows, so a list shows
/// every entry however many there are; a fixed pool says "There is no more buttons" and shows what fits.
/// </summary>
public sealed class CellPool<TCell> where TCell : class
{
    private readonly List<TCell> _cells;
    private readonly Func<TCell>? _grow;

    public CellPool(IEnumerable<TCell> cells, Func<TCell>? grow = null)
    {
        _cells = cells.ToList();
        _grow = grow;
    }

    public IReadOnlyList<TCell> Cells => _cells;

    /// <summary>The cell for entry <paramref name="index"/>, made when missing; none when a fixed pool has run out.</summary>
    public TCell? Take(int index)
    {
        while (index >= _cells.Count && _grow is not null) _cells.Add(_grow());
        if (index < _cells.Count) return _cells[index];
        Logger.LogWarning("There is no more buttons");
        return null;
    }
}
