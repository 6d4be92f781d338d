namespace PippetMuseum.Game.Shared;

/// <summary>Start-up checks for managers that read or write another manager's state while they initialise.</summary>
public static class ManagerDependency
{
    /// <summary>Why <paramref name="dependent"/> can't start now, or null when <typeparamref name="TOther"/> is running.</summary>
    public static string? NotRunning<TOther>(string dependent) where TOther : BaseManager<TOther> =>
        BaseManager<TOther>.Instance?.GetManagerInitializationState() == InitializationState.Initialized
            ? null
            : dependent + " needs an initialised " + typeof(TOther).Name + ".";
}
