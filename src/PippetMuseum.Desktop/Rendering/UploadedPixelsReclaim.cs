using System.Runtime;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Gives back the memory of decoded pictures once a burst of loads has settled. A picture's pixels are one large
/// array that dies at its upload; the collector reclaims large arrays only in a full collection and, without
/// compacting, keeps the holes committed, so a screen's worth of pictures stayed resident as dead megabytes
/// for the rest of the run. One compacting full collection after the burst (a few milliseconds for the game's
/// small heap) returns them.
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
