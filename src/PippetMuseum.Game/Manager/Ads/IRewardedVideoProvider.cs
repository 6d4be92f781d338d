namespace PippetMuseum.Game.Manager.Ads;

/// <summary>
/// The outside rewarded-video service as the game uses it. Its answers and notifications arrive on the main
/// thread on a later frame, never inside the call that caused them.
/// </summary>
public interface IRewardedVideoProvider
{
    /// <summary>Starts the service; it then calls one of the two back (or, if it never starts, neither).</summary>
    void Init(string appKey, IReadOnlyList<int> adFormats, Action onSuccess, Action<string> onFailure);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void LoadRewardedVideo();

    event Action<RewardedAdInfo>? Opened;
    event Action<RewardedAdInfo>? Closed;
    event Action<RewardedAdInfo>? Available;
    event Action? Unavailable;
    event Action<string, RewardedAdInfo>? ShowFailed;
    event Action<RewardedPlacement, RewardedAdInfo>? Rewarded;
    event Action<RewardedPlacement, RewardedAdInfo>? Clicked;
}
