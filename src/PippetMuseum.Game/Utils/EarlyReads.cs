using System.Collections.Concurrent;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Manager.Tutorial;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// The shipped data files a window starts reading on workers as its process begins, before any world exists:
/// the window and GL device hold the main thread for a while and the workers have nothing else to do then. A
/// manager takes its file's early read only when the file it finds is the shipped copy that was read (no content
/// overlay has one); else it reads as it would have. Headless runs and tests never start them.
/// </summary>
public static class EarlyReads
{
    private static readonly ConcurrentDictionary<object, (string Path, object Read)> s_reads = new();

    /// <summary>Starts every early read of the shipped files under <paramref name="contentRoot"/>.</summary>
    public static void Start(string contentRoot)
    {
        Begin(contentRoot, TamagotchiManager.PetFile);
        Begin(contentRoot, QuestsFile.Data);
        Begin(contentRoot, PopUpDataBaseSO.Data);
        Begin(contentRoot, TutorialDatabaseSO.Data);
    }

    internal static void Begin<T>(string contentRoot, DataFile<T> file) where T : class?
    {
        var path = ContentData.ShippedPath(contentRoot, file.FileName);
        s_reads[file] = (path, BackgroundRead<T>.StartNow(ContentData.ParseShippedLater(path, file)));
    }

    /// <summary>The early read of <paramref name="file"/> when the world would read that very copy; each is taken once.</summary>
    internal static BackgroundRead<T>? Take<T>(DataFile<T> file) where T : class?
    {
        if (s_reads.IsEmpty || !GameWorld.Current.LoadsOnWorkers || !s_reads.TryRemove(file, out var early)) return null;
        return early.Path == WorldsPathOf(file.FileName) ? (BackgroundRead<T>)early.Read : null;
    }

    // A refused overlay copy is the manager's own read to report.
    private static string? WorldsPathOf(string fileName)
    {
        try
        {
            return ContentData.PathOf(fileName);
        }
        catch (ContentDataException)
        {
            return null;
        }
    }
}
