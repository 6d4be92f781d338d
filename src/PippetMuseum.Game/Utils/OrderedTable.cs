namespace PippetMuseum.Game.Utils;

/// <summary>Checks for the authored int → int tables whose lookups walk them in ascending key order.</summary>
public static class OrderedTable
{
    /// <summary>Reads a table that must be non-empty with strictly rising keys and values at least <paramref name="minValue"/>.</summary>
    public static Dictionary<int, int> Read(string fileName, int minValue)
    {
        return ContentData.Read<Dictionary<int, int>>(fileName, table =>
        {
            if (table.Count == 0) throw ContentData.Problem(fileName, "the table is empty");
            RequireRising(fileName, table, minValue);
        });
    }

    /// <summary>Refuses a table of <paramref name="fileName"/> whose keys do not rise or whose values are below <paramref name="minValue"/>.</summary>
    public static void RequireRising(string fileName, IReadOnlyDictionary<int, int> table, int minValue)
    {
        int? previous = null;
        foreach (var (key, value) in table)
        {
            if (key <= previous) throw ContentData.Problem(fileName, $"key {key} does not rise above {previous}");
            if (value < minValue) throw ContentData.Problem(fileName, $"the value {value} of key {key} is below {minValue}");
            previous = key;
        }
    }
}
