using System.Text.Json;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Quest;

/// <summary>
/// The authored main-line quests: a JSON array of quests whose members are the quest's field names. Every
/// quest needs an id of its own, "Quest_" and a name, and its requirement map (an empty object when it has none).
/// </summary>
public static class QuestsFile
{
    public const string FileName = "quests.json";

    /// <summary>The shipped file and its parse, read on a worker.</summary>
    public static readonly DataFile<List<BaseQuest>> Data = new(FileName, Parse);

    /// <summary>The quests in file order; throws <see cref="JsonException"/> for anything the quest operations can't use.</summary>
    public static List<BaseQuest> Parse(string text)
    {
        var quests = JsonSerializer.Deserialize(text, SaveJson.Context.ListBaseQuest)
                     ?? throw new JsonException("The quests file holds null instead of a list of quests.");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var quest in quests)
        {
            if (quest is null || string.IsNullOrEmpty(quest.Id)) throw new JsonException("A quest has no Id.");
            // The id is the collected marker, which must name this quest alone.
            if (!quest.Id.StartsWith(BaseQuest.QuestIdPrefix, StringComparison.Ordinal) || quest.Id.Length == BaseQuest.QuestIdPrefix.Length)
                throw new JsonException("The quest id " + quest.Id + " is not \"Quest_\" and a name.");
            if (!ids.Add(quest.Id)) throw new JsonException("The id " + quest.Id + " is given to more than one quest.");
            // The lists are refused as null by the quest itself; the map may be null in daily quests, never here.
            if (quest.UnlockRequirements is null) throw new JsonException("The quest " + quest.Id + " needs UnlockRequirements.");
        }
        return quests!;
    }
}
