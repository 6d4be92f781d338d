using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;

namespace PippetMuseum.Game.UI.Home;

/// <summary>
/// The time until the hearts fill up again. They are refilled at the first start of each day, so the wait runs
/// to the next midnight; full hearts say so instead.
/// </summary>
public sealed class HeartRefillText : Component
{
    public const string FullText = "Full";

    public Label? Label { get; set; }

    protected override void Update()
    {
        if (Label is null || DatabaseManager.Instance is not { } data) return;
        data.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts);
        data.TryGetGameDataValue(GameDataProperties.MaxTriviaHeart, out var max);
        Label.Text = hearts >= max ? FullText : Describe(World.Clock.Now);
    }

    /// <summary>"Refill 5h 07m": whole minutes left until the next day starts.</summary>
    public static string Describe(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        var minutes = (int)Math.Ceiling(left.TotalMinutes);
        return string.Format(CultureInfo.InvariantCulture, "Refill {0}h {1:00}m", minutes / 60, minutes % 60);
    }
}
