using System.Text.Json.Serialization;
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Currency;

/// <summary>The authored definition of one currency: its store key, starting value and maximum.</summary>
public sealed class CurrencySO
{
#pragma warning disable CS0649 // filled by the generated JSON reader from the authored file, hence internal
    [JsonInclude, JsonPropertyName("type")] internal GameDataProperties _type;
    [JsonInclude, JsonPropertyName("startingValueEqualsMax")] internal bool _startingValueEqualsMax;
    [JsonInclude, JsonPropertyName("startingValue")] internal int _startingValue;
    [JsonInclude, JsonPropertyName("maxValue")] internal int _maxValue;

    // Authored for a refill over time that no behaviour of the game uses.
    [JsonInclude, JsonPropertyName("earnedOverTime")] internal bool _earnedOverTime;
    [JsonInclude, JsonPropertyName("intervalTime")] internal int _intervalTime = 1;
    [JsonInclude, JsonPropertyName("overTimeQuantity")] internal int _overTimeQuantity;
#pragma warning restore CS0649

    public string Id => string.Format("CRR_{0}", _type);
    public GameDataProperties Type => _type;
    public bool StartingValueEqualsMax => _startingValueEqualsMax;
    public int StartingValue => _startingValueEqualsMax ? _maxValue : _startingValue;
    public int MaxValue => _maxValue;
    public bool EarnedOverTime => _earnedOverTime;
    public int IntervalTime => _intervalTime;
    public int OverTimeQuantity => _overTimeQuantity;

    public void ChangeMaxValue(int newMax) => _maxValue = newMax;

    /// <summary>Why the authored values are not acceptable, or null when they are.</summary>
    public string? AuthoringProblem()
    {
        if (_startingValue < 0 || _startingValue > _maxValue)
            return $"{Id} starts at {_startingValue}, outside 0..{_maxValue}";
        return _intervalTime > 0 ? null : $"{Id} has an interval time of {_intervalTime}, which must be above 0";
    }
}
