/*
 * Connects the game to a rewarded-video provider and turns the provider's reports into log lines,
 * analytics events and one closing notification. Enabling the component supplies a provider if
 * needed and subscribes to it; starting it then finds the key and begins initialization, so
 * enabling has to come first. AdsManager polls the initialization state until it leaves Waiting
 * and Working, and passes on its callers' requests to show a video. The benefit runs inside that
 * request, while the provider's reports arrive through the subscribed handlers.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Ads;

/// <summary>
/// Drives the rewarded-video provider: starts it with the app key, shows videos and listens to what the
/// provider reports. The caller's benefit is handed over when the video starts, not when the provider later
/// reports the reward, so closing a video early takes nothing back.
/// </summary>
public sealed class RewardedAdsHandler : Component
{
    // The provider's value for rewarded videos: the only format the game shows.
    private static readonly int[] s_adFormats = [2];

    /// <summary>The provider's application key; read from the settings file when left empty.</summary>
    public string AppKey { get; set; } = "";

    /// <summary>The provider; the local sponsored break when none is authored.</summary>
    public IRewardedVideoProvider? Provider { get; set; }

    /// <summary>
    /// Stays Waiting until Start runs, then Working until one provider callback arrives; if neither
    /// does, AdsManager's own time limit ends the wait.
    /// </summary>
    private InitializationState _adsSdkInitializationState = InitializationState.Waiting;
    private bool eventsRegistered;
    /// <summary>
    /// Remembers what the last shown video was for, only so that OnRewarded can log it; nothing is
    /// granted from here.
    /// </summary>
    private Dictionary<GameDataProperties, int> rewardedAdRewards = new();

    public InitializationState AdsSdkInitializationState => _adsSdkInitializationState;

    /// <summary>Raised when a video has closed and the game is in view again.</summary>
    public event Action? VideoClosed;

    public InitializationState GetManagerInitializationState() => _adsSdkInitializationState;

    protected override void OnEnable()
    {
        // Must precede registration, which does nothing without a provider. A provider that is
        // already set is kept when the component is enabled again.
        Provider ??= new SponsoredBreakProvider(Node);
        RegisterRewardedVideoEvents();
    }

    protected override void OnDisable() => UnregisterRewardedVideoEvents();

    protected override void Start()
    {
        _adsSdkInitializationState = InitializationState.Working;
        // A key set beforehand skips the file. One made only of spaces also passes this test, and
        // is left for the provider to judge: SponsoredBreakProvider answers it through onFailure.
        if (string.IsNullOrEmpty(AppKey))
        {
            try
            {
                AppKey = AdsSettings.Load().AppKey;
            }
            catch (ContentDataException e)
            {
                // Failed ends AdsManager's polling at once instead of letting it run to the time
                // limit. Exceptions of other types are not caught here.
                OnInitializationFailed(e.Message);
                return;
            }
        }
        Provider!.Init(AppKey, s_adFormats, OnInitialized, OnInitializationFailed);
    }

    /// <summary>
    /// Asks the provider each time and ignores the initialization state; without a provider the
    /// answer is false.
    /// </summary>
    public bool IsRewardedAdReadyToShow() => Provider?.IsRewardedVideoAvailable() ?? false;

    public void ShowRewardedVideo(Action? OnSuccessAction, Dictionary<GameDataProperties, int> rewardsToGiven)
    {
        if (!IsRewardedAdReadyToShow())
        {
            Logger.LogError("Rewarded video is not available");
            return;
        }
        Provider!.ShowRewardedVideo();
        // Copied so that later changes to the caller's dictionary don't alter the log. Setting it
        // after the show call is soon enough because the provider reports on a later frame. The
        // argument must not be null.
        rewardedAdRewards = new Dictionary<GameDataProperties, int>(rewardsToGiven);
        OnSuccessAction?.Invoke();
    }

    private void OnInitialized()
    {
        Logger.Log("Rewarded ads initialized.");
        _adsSdkInitializationState = InitializationState.Initialized;
    }

    private void OnInitializationFailed(string error)
    {
        Logger.LogError("Initialization error: " + error);
        _adsSdkInitializationState = InitializationState.Failed;
    }

    private void RegisterRewardedVideoEvents()
    {
        // The flag prevents a second subscription, which would make each report be logged and
        // counted twice.
        if (eventsRegistered || Provider is null) return;
        Provider.Opened += OnOpened;
        Provider.Closed += OnClosed;
        Provider.Available += OnAvailable;
        Provider.Unavailable += OnUnavailable;
        Provider.ShowFailed += OnShowFailed;
        Provider.Rewarded += OnRewarded;
        Provider.Clicked += OnClicked;
        eventsRegistered = true;
    }

    private void UnregisterRewardedVideoEvents()
    {
        // Unsubscribes from the object Provider holds now, so it must still be the one that was
        // registered.
        if (!eventsRegistered || Provider is null) return;
        Provider.Opened -= OnOpened;
        Provider.Closed -= OnClosed;
        Provider.Available -= OnAvailable;
        Provider.Unavailable -= OnUnavailable;
        Provider.ShowFailed -= OnShowFailed;
        Provider.Rewarded -= OnRewarded;
        Provider.Clicked -= OnClicked;
        eventsRegistered = false;
    }

    private void OnOpened(RewardedAdInfo adInfo)
    {
        Logger.Log("Rewarded video opened - " + adInfo);
        AnalyticsManager.EventEmitter("rewarded_ad_opened", adInfo.AdNetwork);
    }

    private void OnClosed(RewardedAdInfo adInfo)
    {
        Logger.Log("Rewarded video closed - " + adInfo);
        // SponsoredBreakProvider raises Closed before it loads the next break, so subscribers
        // running here still find no video ready.
        VideoClosed?.Invoke();
    }

    private void OnAvailable(RewardedAdInfo adInfo) => Logger.Log("Rewarded video available - " + adInfo);

    private void OnUnavailable() => Logger.Log("Rewarded video unavailable");

    private void OnClicked(RewardedPlacement placement, RewardedAdInfo adInfo) => Logger.Log("Rewarded video clicked: " + placement + " - " + adInfo);

    private void OnShowFailed(string error, RewardedAdInfo adInfo)
    {
        Logger.LogError("Rewarded video failed to show: " + error + " - " + adInfo);
        AnalyticsManager.EventEmitter("rewarded_ad_failed", adInfo.AdNetwork);
        // Asks for a new video only when none is ready, so that a failed show doesn't leave the
        // game without one.
        if (Provider is { } provider && !provider.IsRewardedVideoAvailable()) provider.LoadRewardedVideo();
    }

    /// <summary>
    /// Only records the reward. Granting anything here would pay twice, as OnSuccessAction already
    /// ran in ShowRewardedVideo.
    /// </summary>
    private void OnRewarded(RewardedPlacement placement, RewardedAdInfo adInfo)
    {
        Logger.Log("Player has earned a reward: " + placement + " - " + placement.RewardName + " - And AdInfo " + adInfo);
        AnalyticsManager.EventEmitter("rewarded_ad_completed", adInfo.AdNetwork);
        // Each entry prints as a bracketed pair of property and amount, such as [key, 5]; an empty
        // dictionary adds nothing after the colon.
        Logger.Log("Player has earned a reward: " + string.Join(", ", rewardedAdRewards));
    }
}
