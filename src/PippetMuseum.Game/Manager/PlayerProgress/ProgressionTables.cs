using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.PlayerProgress;

/// <summary>The authored tables that turn experience into levels and levels into limits, in ascending key order.</summary>
public sealed record ProgressionTables(
    Dictionary<int, int> MaxXpPerLevel,
    Dictionary<int, int> MaxHeartPerLevel,
    Dictionary<int, int> CategoriesProgression)
{
    public const string ExperienceFile = "experience_per_level.json";
    public const string HeartsFile = "max_hearts_per_level.json";
    public const string CategoryCurveFile = "category_level_curve.json";

    // Experience needed must be positive, or a level-up would never stop.
    public static ProgressionTables Load() => new(
        OrderedTable.Read(ExperienceFile, minValue: 1),
        OrderedTable.Read(HeartsFile, minValue: 0),
        OrderedTable.Read(CategoryCurveFile, minValue: 0));
}
