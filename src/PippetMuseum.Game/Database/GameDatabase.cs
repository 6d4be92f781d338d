/*
 * Holds the store's numbers in memory and swaps them for those read from JSON text.
 */
using System.Text.Json;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Database;

/// <summary>The player's numbers: one dictionary from key to integer.</summary>
public sealed class GameDatabase
{
    public Dictionary<string, int> GameData { get; private set; } = new();

    /// <summary>
    /// Keeps the caller's dictionary itself, not a copy, so CleanDatabase empties that one too.
    /// </summary>
    public void SetGameData(Dictionary<string, int> gameData) => GameData = gameData;

    public bool DeserializeDatabase(string text)
    {
        try
        {
            // Assigned only once parsing and the null check succeed, so a false result leaves the
            // earlier numbers in place.
            GameData = JsonSerializer.Deserialize(text, SaveJson.Context.DictionaryStringInt32)
                       ?? throw new JsonException("The database holds null.");
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("An error occurred while trying to deserialize the database: " + e.Message);
            return false;
        }
    }

    public void CleanDatabase() => GameData.Clear();
}
