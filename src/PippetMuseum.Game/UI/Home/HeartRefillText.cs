using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.Home;

/// <summary>
/// The time until the hearts fill up again. They are refilled at the first start of each day, so the wait runs
/// to the next midnight; full hearts say so instead.
/// </summary>
public sealed class HeartRefillText : Component
{

    public Label? Label { get; set; }

    protected override void Update()
    {
        if (Label is null || DatabaseManager.Instance is not { } data) return;
        data.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts);
        data.TryGetGameDataValue(GameDataProperties.MaxTriviaHeart, out var max);
        Label.Text = hearts >= max ? LocalizationHelper.Get("home.hearts_full") : Describe(World.Clock.Now);
    }

    /// <summary>"Refill 5h 07m" in the selected language.</summary>
    public static string Describe(DateTime now)
    {
        var (hours, minutes) = TimeLeft(now);
        return LocalizationHelper.Get("home.hearts_refill", hours, minutes);
    }

    /// <summary>Whole minutes left until the next day starts, as hours and minutes.</summary>
    public static (int Hours, int Minutes) TimeLeft(DateTime now)
    {
        var minutes = (int)Math.Ceiling((now.Date.AddDays(1) - now).TotalMinutes);
        return (minutes / 60, minutes % 60);
    }
}
