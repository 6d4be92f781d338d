using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The pieces the slot editor browses: every obtained piece but the reception desk, which stays in the entrance.
/// The main one is shown large with its neighbours on either side, wrapping round; with one piece there are no
/// neighbours, and with none there is nothing to show.
/// </summary>
public sealed class ItemChooser
{
    private readonly List<GameItem> _gameItems;
    private int _itemIndex;

    public ItemChooser(IEnumerable<GameItem> obtainedItems, int itemIndex)
    {
        _gameItems = obtainedItems.Where(item => item.Id?.Contains("Reception", StringComparison.Ordinal) != true).ToList();
        _itemIndex = _gameItems.Count == 0 ? 0 : Math.Clamp(itemIndex, 0, _gameItems.Count - 1);
    }

    public IReadOnlyList<GameItem> GameItems => _gameItems;

    public int ItemIndex => _itemIndex;

    public bool IsEmpty => _gameItems.Count == 0;

    public GameItem? Main => IsEmpty ? null : _gameItems[_itemIndex];

    /// <summary>The piece after the main one, wrapping round; none when the main one is the only piece.</summary>
    public GameItem? Right => Neighbour(1);

    public GameItem? Left => Neighbour(-1);

    public void Next() => Move(1);

    public void Previous() => Move(-1);

    private void Move(int step)
    {
        if (!IsEmpty) _itemIndex = TavelinUtils.GetValidIndex(_itemIndex + step, _gameItems.Count);
    }

    private GameItem? Neighbour(int step) =>
        _gameItems.Count < 2 ? null : _gameItems[TavelinUtils.GetValidIndex(_itemIndex + step, _gameItems.Count)];
}
