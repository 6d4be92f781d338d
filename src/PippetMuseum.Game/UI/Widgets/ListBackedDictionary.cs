namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A dictionary authored as two lists, keys and values, paired in order.</summary>
public sealed class ListBackedDictionary<TKey, TValue> where TKey : notnull
{
    public Dictionary<TKey, TValue> Dictionary { get; } = new();
    public List<TKey> KeyData { get; set; } = new();
    public List<TValue> ValueData { get; set; } = new();

    /// <summary>Refills the dictionary pairwise up to the shorter list; a later duplicate key wins.</summary>
    public void OnAfterDeserialize()
    {
        Dictionary.Clear();
        for (var i = 0; i < Math.Min(KeyData.Count, ValueData.Count); i++) Dictionary[KeyData[i]] = ValueData[i];
    }

    /// <summary>Rewrites both lists from the dictionary, in its order.</summary>
    public void OnBeforeSerialize()
    {
        KeyData = Dictionary.Keys.ToList();
        ValueData = Dictionary.Values.ToList();
    }
}
