using PippetMuseum.Game.Manager.Ads;

namespace PippetMuseum.Game.Tests.Manager.Ads;

/// <summary>A provider the test drives: it answers its start as told (or never) and raises notifications on demand.</summary>
public sealed class FakeRewardedVideoProvider : IRewardedVideoProvider
{
    private static readonly RewardedAdInfo s_adInfo = new("FakeNetwork");

    /// <summary>Empty: the start succeeds; otherwise it fails with this error.</summary>
    public string InitFailure { get; init; } = "";
    public bool NeverAnswers { get; init; }
    public bool VideoAvailable { get; set; } = true;
    public int Shows { get; private set; }
    public int Loads { get; private set; }

    public event Action<RewardedAdInfo>? Opened;
    public event Action<RewardedAdInfo>? Closed;
    public event Action<RewardedAdInfo>? Available;
    public event Action? Unavailable;
    public event Action<string, RewardedAdInfo>? ShowFailed;
    public event Action<RewardedPlacement, RewardedAdInfo>? Rewarded;
    public event Action<RewardedPlacement, RewardedAdInfo>? Clicked;

    public void Init(string appKey, IReadOnlyList<int> adFormats, Action onSuccess, Action<string> onFailure)
    {
        if (NeverAnswers) return;
        if (string.IsNullOrEmpty(InitFailure)) onSuccess();
        else onFailure(InitFailure);
    }

    public bool IsRewardedVideoAvailable() => VideoAvailable;
    public void ShowRewardedVideo() => Shows++;
    public void LoadRewardedVideo() => Loads++;

    public void FailShow() => ShowFailed?.Invoke("the network timed out", s_adInfo);

    /// <summary>Raises every other notification once, in the order a watched video brings them.</summary>
    public void WatchToTheEnd()
    {
        Available?.Invoke(s_adInfo);
        Opened?.Invoke(s_adInfo);
        Unavailable?.Invoke();
        Clicked?.Invoke(new RewardedPlacement("Bonus", "Coins", 1), s_adInfo);
        Rewarded?.Invoke(new RewardedPlacement("Bonus", "Coins", 1), s_adInfo);
        Closed?.Invoke(s_adInfo);
    }
}
