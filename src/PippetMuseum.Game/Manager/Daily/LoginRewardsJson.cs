using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Daily;

/// <summary>
/// The calendar file's form: one unindented object, days keyed by their number, enumerations as numbers except
/// the quest members that are always names, dates as ISO 8601 text.
/// </summary>
public static class LoginRewardsJson
{
    private static readonly LoginRewardsJsonContext s_context = new(new JsonSerializerOptions
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>The metadata the calendar is read and written with.</summary>
    internal static LoginRewardsJsonContext Context => s_context;

    public static string Serialize(LoginReward calendar) => JsonSerializer.Serialize(calendar, s_context.LoginReward);

    /// <summary>A campaign may last a hundred years; more is a damaged number, not a calendar.</summary>
    public const int MaxDurationInDays = 36525;

    /// <summary>Throws <see cref="JsonException"/> for a calendar whose days are missing or not numbered 1 to N, or whose length is impossible.</summary>
    public static LoginReward Parse(string text)
    {
        var calendar = JsonSerializer.Deserialize(text, s_context.LoginReward);
        if (calendar.DurationInDays is < 0 or > MaxDurationInDays || calendar.EndDate < calendar.StartDate)
            throw new JsonException(string.Format("The login calendar lasts {0} days, from {1:O} to {2:O}; at most {3} days, forwards, can be.",
                calendar.DurationInDays, calendar.StartDate, calendar.EndDate, MaxDurationInDays));
        if (calendar.LoginRewards is not { } days) throw new JsonException("The login calendar has no LoginRewards.");
        if (!days.Keys.Order().SequenceEqual(Enumerable.Range(1, days.Count)))
            throw new JsonException("The login reward days must be numbered from 1 without gaps.");
        foreach (var (day, quest) in days)
            if (quest is null || string.IsNullOrEmpty(quest.Id))
                throw new JsonException(string.Format("The login reward day {0} has no quest Id.", day));
        return calendar;
    }
}

[JsonSerializable(typeof(LoginReward))]
internal sealed partial class LoginRewardsJsonContext : JsonSerializerContext;
