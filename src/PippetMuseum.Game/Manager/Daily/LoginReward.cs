using System.Text.Json.Serialization;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Manager.Daily;

/// <summary>
/// One login reward campaign: its dates, its days numbered 1 to N (each a quest claimed once) and when the last
/// claim was made. A value record; copies share the map of days.
/// </summary>
public struct LoginReward
{
    /// <summary>Carried, never tested.</summary>
    [JsonInclude] public DateTime StartDate;

    /// <summary>Carried, never tested.</summary>
    [JsonInclude] public int DurationInDays;

    /// <summary>The last moment at which a day can be claimed.</summary>
    [JsonInclude] public DateTime EndDate;

    [JsonInclude] public Dictionary<int, BaseQuest> LoginRewards;

    /// <summary>The manager's day of the last claim.</summary>
    [JsonInclude] public DateTime LastRedeemedDay;

    /// <summary>A campaign that ends <paramref name="durationInDays"/> days after it starts.</summary>
    public LoginReward(DateTime startDate, int durationInDays, Dictionary<int, BaseQuest> loginRewards, DateTime lastRedeemedDay)
    {
        StartDate = startDate;
        DurationInDays = durationInDays;
        EndDate = startDate.AddDaysSaturated(durationInDays);
        LoginRewards = loginRewards;
        LastRedeemedDay = lastRedeemedDay;
    }
}
