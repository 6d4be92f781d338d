using System.Collections;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Ads;

/// <summary>
/// Offers rewarded videos to the rest of the game and forwards to the handler that drives the provider.
/// Started alongside the start-up list and never awaited; it waits a bounded time for the provider.
/// A provider that failed still leaves this manager initialised: offers then find no video ready.
/// </summary>
public sealed class AdsManager : BaseManager<AdsManager>
{
    private const string NotImplemented = "Process not implemented on the current manager";

    /// <summary>The scene's handler; the one beside this manager when none is authored.</summary>
    public RewardedAdsHandler? RewardedAdsHandler { get; set; }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        var handler = RewardedAdsHandler ??= Node.GetComponent<RewardedAdsHandler>() ?? Node.AddComponent<RewardedAdsHandler>();
        var start = World.Clock.Now;
        while (handler.GetManagerInitializationState() is InitializationState.Waiting or InitializationState.Working)
        {
            if (TavelinUtils.CheckIntervalDuration(start, TavelinUtils.DEFAULT_MAX_INTERVAL_DURATION_IN_SECONDS))
            {
                FailInitialization("Max attempts to initialize AdsManager");
                yield break;
            }
            yield return null;
        }
        _managerInitializationState = InitializationState.Initialized;
    }

    /// <summary>
    /// Raised when a video has closed. The caller's benefit comes as the video starts, so what must wait for
    /// the player to be back (a question's countdown) waits for this.
    /// </summary>
    public event Action? OnRewardedVideoClosed
    {
        add { if (RewardedAdsHandler is { } handler) handler.VideoClosed += value; }
        remove { if (RewardedAdsHandler is { } handler) handler.VideoClosed -= value; }
    }

    public bool IsRewardedAdReadyToShow() => RewardedAdsHandler?.IsRewardedAdReadyToShow() ?? false;

    /// <summary>Shows a video when one is ready, running <paramref name="OnSuccessAction"/> as it starts; otherwise logs and runs nothing.</summary>
    public void ShowRewardedVideo(Action? OnSuccessAction, Dictionary<GameDataProperties, int> rewardsToGiven)
    {
        if (RewardedAdsHandler is null) Logger.LogError("Rewarded video is not available");
        else RewardedAdsHandler.ShowRewardedVideo(OnSuccessAction, rewardsToGiven);
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        Logger.LogError(NotImplemented);
        return false;
    }

    public override bool SaveManagerData()
    {
        Logger.LogError(NotImplemented);
        return false;
    }

    public override void ResetManagerProgress() => Logger.LogError(NotImplemented);
}
