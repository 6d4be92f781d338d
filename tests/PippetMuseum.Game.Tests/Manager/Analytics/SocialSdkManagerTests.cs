/*
 * Drives SocialSdkManager with a fake SDK that records calls and becomes initialized only when a
 * test says so. The SDK is registered as a service before the scene loads, and the tests then step
 * frames by hand around the manager's Initialize coroutine.
 */
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

public sealed class SocialSdkManagerTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly FakeSdk _sdk = new();
    private readonly SocialSdkManager _manager;

    private sealed class FakeSdk : ISocialSdkClient
    {
        public bool IsInitialized { get; set; }
        /// <summary>
        /// Keeps each callback without running it, so a test chooses when, or whether,
        /// initialization completes.
        /// </summary>
        public List<Action?> Inits { get; } = new();
        public int Activations { get; private set; }
        public void Init(Action? initialized) => Inits.Add(initialized);
        public void ActivateApp() => Activations++;
    }

    public SocialSdkManagerTests()
    {
        _test.World.SetService<ISocialSdkClient>(_sdk);
        _test.Load(("Main", scene => scene.CreateRoot("Managers").AddComponent<SocialSdkManager>()));
        _manager = SocialSdkManager.Instance!;
    }

    [Fact]
    public void The_manager_waits_for_the_sdk_as_long_as_it_takes()
    {
        var routine = _test.World.Coroutines.Start(_manager.Initialize(), _manager);
        _test.RunFrames(60 * 60);
        Assert.Equal(InitializationState.Working, _manager.GetManagerInitializationState());
        // One Init call with no callback: the manager polls IsInitialized rather than being called
        // back, and does not ask again while it waits.
        Assert.Equal([null], _sdk.Inits);

        _sdk.IsInitialized = true;
        _test.RunUntil(() => !routine.IsRunning, 1);

        Assert.Equal(InitializationState.Initialized, _manager.GetManagerInitializationState());
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Social SDK initialized."));
    }

    /// <summary>
    /// In the second row the SDK comes up after the last frame, so the manager has not noticed it
    /// yet. Resuming then activates nothing and calls Init a second time, now with a callback that
    /// reports the activation.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(true, false, 0, 2)]
    [InlineData(false, false, 0, 2)]
    public void Returning_to_the_foreground_reports_an_activation_once_the_sdk_is_up(bool sdkUp, bool managerUp, int activationsAtOnce, int inits)
    {
        _test.World.Coroutines.Start(_manager.Initialize(), _manager);
        _sdk.IsInitialized = managerUp;
        _test.RunFrames(2);
        _sdk.IsInitialized = sdkUp;

        _manager.OnAppResumed();

        Assert.Equal(activationsAtOnce, _sdk.Activations);
        Assert.Equal(inits, _sdk.Inits.Count);
        if (inits == 2)
        {
            _sdk.Inits[1]!();
            Assert.Equal(1, _sdk.Activations);
        }
    }

    public void Dispose() => _test.Dispose();
}
