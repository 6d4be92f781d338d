using System.Text.Json;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.PushNotification;

/// <summary>The reminders not yet shown, kept in a small file of the data folder so they survive a closed game.</summary>
public sealed class PendingReminders
{
    public const string FileName = "notifications.json";
    public const string AuthoredFileName = "reminders.json";

    private readonly List<PendingReminder> _pending = [];

    public IReadOnlyList<PendingReminder> All => _pending;

    public void Load()
    {
        _pending.Clear();
        var path = FilesManager.GetFullExternalFilePath(FileName);
        if (!File.Exists(path)) return;
        try
        {
            _pending.AddRange(JsonSerializer.Deserialize(File.ReadAllText(path), SaveJson.Context.ListPendingReminder) ?? []);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Logger.LogError("The pending reminders could not be read and are dropped: " + e.Message);
        }
    }

    /// <summary>Adds a reminder in place of the pending one of its kind.</summary>
    public void Replace(PendingReminder reminder)
    {
        _pending.RemoveAll(p => p.Kind == reminder.Kind);
        _pending.Add(reminder);
        Save();
    }

    /// <summary>Whether a reminder is due at <paramref name="nowUtc"/>; asked every frame, so it allocates nothing.</summary>
    public bool AnyDue(DateTime nowUtc)
    {
        foreach (var reminder in _pending)
            if (reminder.DueUtc <= nowUtc) return true;
        return false;
    }

    /// <summary>Takes out and returns the reminders due at <paramref name="nowUtc"/>, earliest first.</summary>
    /// <remarks>
    /// Asked every frame, so while nothing is due it allocates nothing: the lambda capturing the time sits in
    /// <see cref="Due"/>, since a captured parameter's closure is made on entry to the method, due or not.
    /// </remarks>
    public IReadOnlyList<PendingReminder> TakeDue(DateTime nowUtc)
    {
        if (!AnyDue(nowUtc)) return Array.Empty<PendingReminder>();
        var due = Due(nowUtc).OrderBy(static p => p.DueUtc).ToList();
        _pending.RemoveAll(due.Contains);
        Save();
        return due;
    }

    private IEnumerable<PendingReminder> Due(DateTime nowUtc) => _pending.Where(p => p.DueUtc <= nowUtc);

    public void Clear()
    {
        _pending.Clear();
        Save();
    }

    private void Save() => FilesManager.Instance?.SaveInternal(FileName, JsonSerializer.Serialize(_pending, SaveJson.Context.ListPendingReminder));
}
