/*
 * Exercises AdsManager together with its RewardedAdsHandler, from start-up through showing a video
 * to failures and log output. Most tests call Start to build a scene holding both components, then
 * Initialize to run the manager's start-up routine frame by frame, and then show videos or make a
 * fake provider raise notifications. Results are read from the recorded events, the console lines
 * and the two initialization states, one kept by the manager and one by the handler. The settings
 * test starts a DataTestWorld instead, so that the manager supplies its own handler.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Ads;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so worlds, events and console
    /// lines are not shared between cases.
    /// </summary>
    private readonly SceneTestWorld _test = new();
    /// <summary>
    /// Filled in, like _handler, by the scene's build callback; null until Start has run.
    /// </summary>
    private AdsManager _ads = null!;
    private RewardedAdsHandler _handler = null!;

    /// <summary>The ads manager and its handler; the local sponsored break unless a provider is given.</summary>
    private AdsManager Start(IRewardedVideoProvider? provider = null)
    {
        _test.Load(("Ads", scene =>
        {
            var node = scene.CreateRoot("Ads");
            _ads = node.AddComponent<AdsManager>();
            _handler = node.AddComponent<RewardedAdsHandler>();
            // Assigned before Initialize runs, so that start-up already sees the chosen provider.
            _handler.Provider = provider;
            _ads.RewardedAdsHandler = _handler;
        }));
        return _ads;
    }

    /// <summary>Runs the manager's start-up with the wall clock moving with the frames, as it does in the game.</summary>
    private float Initialize(float maxSeconds = 10)
    {
        // Needs Start to have run. The returned seconds are simulated, one frame step per pass, so
        // a wait of seven seconds need not take that long in real time.
        var routine = _test.World.Coroutines.Start(_ads.Initialize(), _ads);
        var seconds = 0f;
        while (routine.IsRunning && seconds < maxSeconds)
        {
            _test.Clock.Advance(TimeSpan.FromSeconds(GameHarness.FrameSeconds));
            _test.RunFrames(1);
            seconds += GameHarness.FrameSeconds;
        }
        // Separates a finished routine from a loop that stopped at maxSeconds; without it a hung
        // start-up would pass as a long one.
        Assert.False(routine.IsRunning);
        return seconds;
    }

    private bool Logged(string text) => _test.ConsoleLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_video_shown_when_ready_runs_its_success_action_in_the_same_call()
    {
        var ads = Start();
        Initialize();
        _test.RunFrames(1);
        Assert.True(ads.IsRewardedAdReadyToShow());

        var rewarded = 0;
        ads.ShowRewardedVideo(() => rewarded++, new Dictionary<GameDataProperties, int>());

        // No frame has run since the show, so a count of 1 proves the action ran inside the call.
        Assert.Equal(1, rewarded);
        Assert.False(ads.IsRewardedAdReadyToShow());
        _test.RunFrames(1);
        Assert.Contains("rewarded_ad_opened_sponsoredbreak", _test.Events.Names);
    }

    [Theory]
    [InlineData("before the provider has started")]
    [InlineData("while another video shows")]
    public void A_video_asked_for_when_none_is_ready_is_logged_and_runs_nothing(string when)
    {
        var ads = Start();
        // Only this case initializes the manager and leaves a video open. The other goes straight
        // to the request below, with the provider not yet started.
        if (when == "while another video shows")
        {
            Initialize();
            _test.RunFrames(1);
            ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        }

        var rewarded = 0;
        ads.ShowRewardedVideo(() => rewarded++, new Dictionary<GameDataProperties, int> { [GameDataProperties.Gold] = 50 });

        Assert.Equal(0, rewarded);
        Assert.True(Logged("[RewardedAdsHandler.ShowRewardedVideo] Rewarded video is not available"));
    }

    [Fact]
    public void A_provider_that_never_starts_leaves_the_manager_failed_once_the_wait_runs_out()
    {
        // With NeverAnswers the fake's Init returns without calling either callback, so only the
        // manager's own time limit can end the wait.
        var ads = Start(new FakeRewardedVideoProvider { NeverAnswers = true, VideoAvailable = false });

        var waited = Initialize();

        Assert.InRange(waited, 6f, 7.1f);
        Assert.Equal(InitializationState.Failed, ads.GetManagerInitializationState());
        // The manager gives up without changing the handler's state, which stays Working because
        // no answer came.
        Assert.Equal(InitializationState.Working, _handler.AdsSdkInitializationState);
        Assert.Contains("init_failed_adsmanager", _test.Events.Names);
        Assert.True(Logged("[AdsManager.Initialize] Max attempts to initialize AdsManager"));
        Assert.False(ads.IsRewardedAdReadyToShow());
    }

    [Fact]
    public void A_provider_that_fails_to_start_still_lets_the_manager_start_without_videos()
    {
        // The fake calls onFailure inside Init, so the manager has its answer at once and does not
        // sit through the wait of about seven seconds.
        var ads = Start(new FakeRewardedVideoProvider { InitFailure = "bad key", VideoAvailable = false });

        Assert.True(Initialize() < 0.1f);

        Assert.Equal(InitializationState.Initialized, ads.GetManagerInitializationState());
        Assert.Equal(InitializationState.Failed, _handler.AdsSdkInitializationState);
        Assert.True(Logged("Initialization error: bad key"));
        Assert.DoesNotContain("init_failed_adsmanager", _test.Events.Names);
        Assert.False(ads.IsRewardedAdReadyToShow());
    }

    [Fact]
    public void The_provider_s_notifications_are_logged_and_counted_and_nothing_is_granted_by_the_reward()
    {
        var provider = new FakeRewardedVideoProvider();
        var ads = Start(provider);
        Initialize();
        // The fake only counts this call; its notifications come when WatchToTheEnd raises them.
        ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int> { [GameDataProperties.Gold] = 50 });

        provider.WatchToTheEnd();

        Assert.Equal(1, provider.Shows);
        // Six notifications are raised, but just the opening and the reward yield events with this
        // prefix, each ending in the lower-cased network name.
        Assert.Equal(["rewarded_ad_opened_fakenetwork", "rewarded_ad_completed_fakenetwork"],
            _test.Events.Names.Where(name => name.StartsWith("rewarded_ad", StringComparison.Ordinal)));
        Assert.True(Logged("Player has earned a reward: Bonus - Coins - And AdInfo AdNetwork: FakeNetwork"));
        // The properties handed over at the show are kept until the reward arrives, then logged as
        // key and value.
        Assert.True(Logged("Player has earned a reward: [Gold, 50]"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_failed_show_asks_for_a_new_video_only_when_none_is_ready(bool available, int loads)
    {
        var provider = new FakeRewardedVideoProvider();
        Start(provider);
        Initialize();
        // Set after start-up, so that initialization sees a ready video in both cases and only the
        // failed show meets the changed value.
        provider.VideoAvailable = available;

        provider.FailShow();

        // Loads counts from the provider's creation, so the expected 0 also shows that start-up
        // asked for no video.
        Assert.Equal(loads, provider.Loads);
        Assert.Contains("rewarded_ad_failed_fakenetwork", _test.Events.Names);
    }

    [Fact]
    public void The_app_key_is_read_from_the_settings_and_never_logged()
    {
        var ads = Start();
        Initialize();
        _test.RunFrames(1);
        ads.ShowRewardedVideo(null, new Dictionary<GameDataProperties, int>());
        // Lets the opened video run on for many frames, so that later log lines are searched for
        // the key as well.
        _test.RunFrames(400);

        var key = _handler.AppKey;
        // Confirms a real key was read, nine lower-case hex digits, before the searches for it
        // below.
        Assert.Matches("^[0-9a-f]{9}$", key);
        Assert.DoesNotContain(key, new AdsSettings(key).ToString());
        Assert.DoesNotContain(_test.ConsoleLines, line => line.Contains(key, StringComparison.Ordinal));
        Assert.True(Logged("Rewarded ads initialized."));
    }

    /// <summary>
    /// The second expected line stops after the file name, so the wording of the error for a
    /// numeric key is left open.
    /// </summary>
    [Theory]
    [InlineData("{ \"appKey\": \"\" }", "Initialization error: Data/ads.json: appKey is empty")]
    [InlineData("{ \"appKey\": 7 }", "Initialization error: Data/ads.json: ")]
    public void Settings_without_a_usable_key_fail_the_provider_naming_the_file(string file, string line)
    {
        // Started as the game starts it: without an authored handler, the manager puts one beside itself.
        using var game = DataTestWorld.Start(dataFiles: new Dictionary<string, string> { [AdsSettings.FileName] = file }, extraManagers: [typeof(AdsManager)]);

        var ads = game.Manager<AdsManager>();
        // A provider that cannot start does not fail the manager; it only leaves no video ready.
        Assert.Equal(InitializationState.Initialized, ads.GetManagerInitializationState());
        Assert.False(ads.IsRewardedAdReadyToShow());
        Assert.True(game.Logged(line));
    }

    public void Dispose() => _test.Dispose();
}
