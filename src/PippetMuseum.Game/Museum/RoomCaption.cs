using PippetMuseum.Game.Database;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;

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
        return LocalizationHelper.Get("museum.room.title", LocalizationHelper.Get(SubjectKey(room.RoomCategory)), n);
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
        LevelProperty(category) is { } property ? LocalizationHelper.Get("common.level_short", categoryLevel(property)) : NoLevel;

    /// <summary>The key of a subject's name as rooms and pieces show it ("History" for the human sciences).</summary>
    public static string SubjectKey(MuseumCategory category) => "museum.subject." + category.ToString().ToLowerInvariant();
}
