using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Quest.Core;

public partial class BaseQuest
{
    /// <summary>
    /// One reward of a quest, a trivia or a login day, copied on assignment. The two enumerations are written
    /// as names whatever writer writes the record, and read as names or numbers.
    /// </summary>
    public struct QuestReward
    {
        [JsonInclude] public string Title;

        [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<GameDataProperties>))]
        public GameDataProperties GameData;

        [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<RewardType>))]
        public RewardType RewardType;

        /// <summary>A specific key such as an item id; empty when the property alone says what is granted.</summary>
        [JsonInclude] public string GameDataId;

        [JsonInclude] public int Quantity;
    }
}
