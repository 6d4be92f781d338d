using System.Runtime;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Gives back the memory a burst of loads left to the collector once it has settled. Pictures no longer pass through
/// the managed heap, but what comes with them does: sounds synthesized on a first start (a music track is tens of
/// megabytes of sample arrays), music tracks read again at each change, the files written. Those are large arrays,
/// which the collector reclaims only in a full collection and, without compacting, keeps committed. The uploads
/// mark the end of a burst: one compacting full collection after it (a few milliseconds for the game's small heap)
/// returns the memory; without it a fresh minute of play peaked about 20 MB higher.
/// </summary>
internal sealed class UploadedPixelsReclaim
{
    /// <summary>Uploads smaller than this in all are left to the collector's own schedule.</summary>
    public const long ThresholdBytes = 8 * 1024 * 1024;

    private long _uploadedSince;

    public void Uploaded(long bytes) => _uploadedSince += bytes;

    /// <summary>Once a drawn frame; collects when no picture is loading and enough were uploaded since the last time.</summary>
    public bool CollectWhenSettled(bool loading)
    {
        if (loading || _uploadedSince < ThresholdBytes) return false;
        _uploadedSince = 0;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }
}
