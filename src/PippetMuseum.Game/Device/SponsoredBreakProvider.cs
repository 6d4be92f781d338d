using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.UI.SponsoredBreak;

namespace PippetMuseum.Game.Device;

/// <summary>
/// Rewarded videos without an ad network: a "video" is a short sponsored break with Pippet, shown full screen
/// over the game. It starts at once (it only checks that an app key is set), has a break ready whenever none
/// is showing, and reports like a network: opened, rewarded when the countdown ends, closed, ready again.
/// </summary>
public sealed class SponsoredBreakProvider(Node host) : IRewardedVideoProvider
{
    public const string AdNetworkName = "SponsoredBreak";
    private static readonly RewardedAdInfo s_adInfo = new(AdNetworkName);
    private static readonly RewardedPlacement s_placement = new("DefaultRewardedVideo", "Reward", 1);

    private bool _started;
    private bool _loaded;
    private SponsoredBreakOverlay? _showing;

    /// <summary>How long the break lasts before it can be closed.</summary>
    public float BreakSeconds { get; init; } = 5f;

    public event Action<RewardedAdInfo>? Opened;
    public event Action<RewardedAdInfo>? Closed;
    public event Action<RewardedAdInfo>? Available;
    public event Action? Unavailable;
    public event Action<string, RewardedAdInfo>? ShowFailed;
    public event Action<RewardedPlacement, RewardedAdInfo>? Rewarded;
    public event Action<RewardedPlacement, RewardedAdInfo>? Clicked;

    public void Init(string appKey, IReadOnlyList<int> adFormats, Action onSuccess, Action<string> onFailure) =>
        Later(() =>
        {
            if (string.IsNullOrWhiteSpace(appKey))
            {
                onFailure("no app key is set");
                return;
            }
            _started = true;
            onSuccess();
            LoadRewardedVideo();
        });

    public bool IsRewardedVideoAvailable() => _started && _loaded && _showing is null;

    public void LoadRewardedVideo()
    {
        if (!_started || _loaded) return;
        _loaded = true;
        Later(() => Available?.Invoke(s_adInfo));
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            Later(() => ShowFailed?.Invoke("No sponsored break is ready", s_adInfo));
            return;
        }
        _loaded = false;
        _showing = SponsoredBreakOverlay.Show(host.Scene!, BreakSeconds);
        _showing.Finished += () => Rewarded?.Invoke(s_placement, s_adInfo);
        _showing.SponsorTapped += () => Clicked?.Invoke(s_placement, s_adInfo);
        _showing.Closed += OnClosed;
        Later(() =>
        {
            Unavailable?.Invoke();
            Opened?.Invoke(s_adInfo);
        });
    }

    private void OnClosed()
    {
        _showing = null;
        Closed?.Invoke(s_adInfo);
        LoadRewardedVideo();
    }

    /// <summary>A network answers on a later frame, never inside the call that asked.</summary>
    private void Later(Action notification) => (host.World ?? throw new InvalidOperationException("The ads host is not in a running scene.")).Dispatcher.Post(notification);
}
