using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Currency;

/// <summary>The authored definition of one currency: its store key, starting value and maximum.</summary>
public sealed class CurrencySO
{
    // Filled by the generated JSON reader from the authored file, hence the internal setters.
    [JsonInclude, JsonPropertyName("type")] public GameDataProperties Type { get; internal set; }
    [JsonInclude, JsonPropertyName("startingValueEqualsMax")] public bool StartingValueEqualsMax { get; internal set; }
    [JsonInclude, JsonPropertyName("startingValue")] internal int AuthoredStartingValue { get; set; }
    [JsonInclude, JsonPropertyName("maxValue")] public int MaxValue { get; internal set; }

    // Authored for a refill over time that no behaviour of the game uses.
    [JsonInclude, JsonPropertyName("earnedOverTime")] public bool EarnedOverTime { get; internal set; }
    [JsonInclude, JsonPropertyName("intervalTime")] public int IntervalTime { get; internal set; } = 1;
    [JsonInclude, JsonPropertyName("overTimeQuantity")] public int OverTimeQuantity { get; internal set; }

    public string Id => string.Format("CRR_{0}", Type);
    public int StartingValue => StartingValueEqualsMax ? MaxValue : AuthoredStartingValue;

    public void ChangeMaxValue(int newMax) => MaxValue = newMax;

    /// <summary>Why the authored values are not acceptable, or null when they are.</summary>
    public string? AuthoringProblem()
    {
        if (AuthoredStartingValue < 0 || AuthoredStartingValue > MaxValue)
            return $"{Id} starts at {AuthoredStartingValue}, outside 0..{MaxValue}";
        return IntervalTime > 0 ? null : $"{Id} has an interval time of {IntervalTime}, which must be above 0";
    }
}
