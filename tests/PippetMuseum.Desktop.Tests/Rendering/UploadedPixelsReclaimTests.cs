/*
 * Tests when UploadedPixelsReclaim starts a garbage collection: the bytes reported through
 * Uploaded must reach the threshold and loading must be over. CollectWhenSettled returns whether
 * it collected.
 */
using PippetMuseum.Desktop.Rendering;

namespace PippetMuseum.Desktop.Tests.Rendering;

public sealed class UploadedPixelsReclaimTests
{
    private const long Threshold = UploadedPixelsReclaim.ThresholdBytes;

    [Theory]
    [InlineData(Threshold, false, true)]
    [InlineData(Threshold - 1, false, false)] // a few icons are left to the collector
    [InlineData(Threshold * 4, true, false)] // the burst is still loading: wait for its end
    public void Collects_once_a_big_enough_burst_has_settled(long uploaded, bool loading, bool collects)
    {
        var reclaim = new UploadedPixelsReclaim();
        reclaim.Uploaded(uploaded);

        Assert.Equal(collects, reclaim.CollectWhenSettled(loading));
    }

    [Fact]
    public void Counts_uploads_from_the_last_collection_on_across_loading_frames()
    {
        var reclaim = new UploadedPixelsReclaim();
        // Neither half is enough alone, so the later collection shows that the refused call during
        // loading did not reset the count.
        reclaim.Uploaded(Threshold / 2);
        Assert.False(reclaim.CollectWhenSettled(loading: true));
        reclaim.Uploaded(Threshold / 2);
        // Comparing the runtime's own count of full collections proves that one really ran, beyond
        // the returned true. Only an increase is required, since the runtime may collect by itself
        // too.
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);

        Assert.True(reclaim.CollectWhenSettled(loading: false));
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullCollections);
        Assert.False(reclaim.CollectWhenSettled(loading: false)); // nothing new was uploaded
    }
}
