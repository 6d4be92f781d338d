using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Quest.Core;

public partial class BaseQuest
{
    /// <summary>
    /// One goal of a quest on a game data property, copied on assignment and equal to another when all six
    /// fields are. Progress counts from <see cref="StartingValue"/>, the property's value when the quest unlocked.
    /// </summary>
    public struct Objective : IEquatable<Objective>
    {
        [JsonInclude] public string Title;
        [JsonInclude] public string Description;

        [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<GameDataProperties>))]
        public GameDataProperties GameData;

        /// <summary>A specific key such as an item or room id; empty for the plain property.</summary>
        [JsonInclude] public string GameDataId;

        [JsonInclude] public int TargetValue;
        [JsonInclude] public int StartingValue;

        public Objective(string title, string description, GameDataProperties gameData, string gameDataId, int targetValue, int startingValue)
        {
            Title = title;
            Description = description;
            GameData = gameData;
            GameDataId = gameDataId;
            TargetValue = targetValue;
            StartingValue = startingValue;
        }

        public readonly bool CheckIfCanComplete(int currentValue) => currentValue >= TargetValue + StartingValue;

        public readonly bool Equals(Objective other) =>
            string.Equals(Title, other.Title, StringComparison.Ordinal)
            && string.Equals(Description, other.Description, StringComparison.Ordinal)
            && GameData == other.GameData
            && string.Equals(GameDataId, other.GameDataId, StringComparison.Ordinal)
            && TargetValue == other.TargetValue
            && StartingValue == other.StartingValue;

        public override readonly bool Equals(object? obj) => obj is Objective other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(Title, Description, GameData, GameDataId, TargetValue, StartingValue);
    }
}
