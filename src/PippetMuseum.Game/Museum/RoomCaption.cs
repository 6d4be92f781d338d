using PippetMuseum.Game.Database;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>The title and subtitle over a room: its subject and number, and the player's level in that subject.</summary>
public static class RoomCaption
{
    public const string NoLevel = "-";

    /// <summary>"Art 2", "General Knowledge 1", "History 3" for the human sciences, "Destroyed 4" for a ruin.</summary>
    public static string Title(MuseumRoom room)
    {
        var parts = room.Id.Split('_');
        var n = parts.Length >= 4 ? parts[3] : "";
        return room.RoomCategory == MuseumCategory.HumanSciences
            ? "History " + n
            : TavelinUtils.AddSpacesToPascalCase(room.RoomCategory.ToString()) + " " + n;
    }

    /// <summary>The category experience a subject's level is read from; none for rooms and subjects without one.</summary>
    public static GameDataProperties? LevelProperty(MuseumCategory category) => category switch
    {
        MuseumCategory.Art => GameDataProperties.ArtsXP,
        MuseumCategory.Science or MuseumCategory.GeneralKnowledge or MuseumCategory.Entertainment
            or MuseumCategory.HumanSciences or MuseumCategory.Sports => Enum.Parse<GameDataProperties>(category + "XP"),
        _ => null,
    };

    /// <summary>"lvl. 3", or "-" for ruins, plain rooms, the entrance and subjects no trivia category levels up.</summary>
    public static string Subtitle(MuseumCategory category, Func<GameDataProperties, int> categoryLevel) =>
        LevelProperty(category) is { } property ? string.Format("lvl. {0}", categoryLevel(property)) : NoLevel;
}
