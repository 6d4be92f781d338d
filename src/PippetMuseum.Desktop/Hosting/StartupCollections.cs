using System.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// Holds the collector back from the start of the window's <c>Main</c> to its first interactive frame. A start
/// allocates some 25 to 40 MB (decoded and rasterized pictures, parsed data) on the main thread and the workers,
/// and the large arrays among them set off full collections, 10 to 25 ms each with every thread stopped; the
/// first collection after the start frees the same garbage (the renderer's compacting collection once the
/// museum's pictures are uploaded). A start that allocates more than the budget is collected as before.
/// </summary>
internal static class StartupCollections
{
    // Half as much again as a first start allocates (about 40 MB). A larger region costs resident memory later in
    // the run: 96 MB raised a 30 s peak to 263 MB, against 214 to 244 MB without the hold and 226 MB with 64 MB.
    private const long Budget = 64L * 1024 * 1024;
    private const long LargeObjectBudget = 32L * 1024 * 1024;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget, LargeObjectBudget);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A collector configured with a smaller young generation cannot promise as much: it runs as usual.
        }
    }

    /// <summary>Lets the collector run again.</summary>
    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A worker's allocation used up the budget after the check: the collector has ended the hold itself.
        }
    }
}
