using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Files;

/// <summary>
/// Remembers the save file and the login calendar as they were when the run began, and keeps copies of both
/// aside (once a run) before anything resets or replaces what they held, so no damaged value costs progress.
/// </summary>
public sealed class SaveKeeper(string savePath, string loginRewardsPath, Func<DateTime> utcNow)
{
    /// <summary>The part named when everything starts over.</summary>
    public const string WholeSave = "the whole save";

    private readonly List<string> _resetParts = [];
    private byte[]? _saveAsLoaded;
    private byte[]? _loginRewardsAsLoaded;
    private bool _kept;

    /// <summary>Where the save was kept aside this run, for the loading screen's notice.</summary>
    public string? KeptSaveFile { get; private set; }

    /// <summary>What started fresh this run, in the order it happened.</summary>
    public IReadOnlyList<string> ResetParts => _resetParts;

    /// <summary>Raised after something was kept aside or reset, so a screen already shown can tell the player.</summary>
    public event Action? Changed;

    /// <summary>Reads both files' bytes before any manager can rewrite them; returns the save's bytes, or null when there is none.</summary>
    public byte[]? Remember()
    {
        _saveAsLoaded = File.Exists(savePath) ? File.ReadAllBytes(savePath) : null;
        _loginRewardsAsLoaded = ReadIfPresent(loginRewardsPath);
        return _saveAsLoaded;
    }

    /// <summary>An unreadable save is moved aside whole; the login calendar beside it is copied with it.</summary>
    public void MoveUnreadableSaveAside()
    {
        KeptSaveFile = AtomicFile.MoveAside(savePath, utcNow());
        Logger.LogError("Unreadable save file kept aside as: " + KeptSaveFile);
        _saveAsLoaded = null;
        KeepAside(WholeSave);
    }

    /// <summary>
    /// Keeps the save and the login calendar aside as they were at the start of the run (the first time only)
    /// and notes that <paramref name="part"/> starts fresh.
    /// </summary>
    public void KeepAside(string part)
    {
        if (_resetParts.Contains(part)) return;
        _resetParts.Add(part);
        Logger.LogError("Starting " + part + " fresh; the saved files are kept aside.");
        if (!_kept)
        {
            _kept = true;
            if (_saveAsLoaded is { Length: > 0 } save) KeptSaveFile = KeepCopy(savePath, save) ?? KeptSaveFile;
            if (_loginRewardsAsLoaded is { } calendar) KeepCopy(loginRewardsPath, calendar);
        }
        Changed?.Invoke();
    }

    private string? KeepCopy(string path, byte[] bytes)
    {
        try
        {
            var aside = AtomicFile.KeepCopyAside(path, bytes, utcNow());
            Logger.LogWarning("Kept a copy of " + Path.GetFileName(path) + " as: " + aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Couldn't keep a copy of " + path + ": " + e.Message);
            return null;
        }
    }

    private static byte[]? ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Couldn't read " + path + ": " + e.Message);
            return null;
        }
    }
}
