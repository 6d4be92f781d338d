/*
 * Checks which address strings the asset store agrees to load. Both tests build a temporary world,
 * write a real file, start a text load and step one frame, then read the handle. Refusals must
 * arrive as a failed handle that quotes the address, not as an exception from the load call.
 */
using PippetMuseum.Engine.Assets;

namespace PippetMuseum.Engine.Tests.Assets;

public class AssetAddressTests
{
    private const string AbsoluteMarker = "<absolute>";

    // Each address would reach the file outside the content root if it were followed.
    [Theory]
    [InlineData(AbsoluteMarker)]
    [InlineData("/outside.txt")]
    [InlineData("../outside.txt")]
    [InlineData("./../outside.txt")]
    [InlineData("Data/../../outside.txt")]
    [InlineData("Data//../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("Data\\..\\..\\outside.txt")]
    [InlineData("C:/outside.txt")]
    [InlineData("C:outside.txt")]
    [InlineData("Data/\u0000../outside.txt")]
    [InlineData("")]
    [InlineData("   ")]
    public void Addresses_that_could_leave_the_content_fail_without_reading(string address)
    {
        using var t = new AssetTestWorld();
        t.PutOutside("outside.txt", "secret"u8.ToArray());
        // Attribute arguments must be constants, and the temporary folder is known only at run
        // time, so the marker is swapped here for a rooted path to the existing file.
        if (address == AbsoluteMarker) address = Path.Combine(t.Folder, "outside.txt");

        var handle = t.Assets.LoadAsync<TextAsset>(address);
        t.RunFrames(1);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains($"Refused address '{address}'", handle.OperationException?.Message);
    }

    [Theory]
    [InlineData("Data/a..b.txt")]
    [InlineData("Data/./a.txt")]
    [InlineData("Data/Sub Folder/a.txt")]
    public void Ordinary_relative_addresses_load(string address)
    {
        using var t = new AssetTestWorld();
        t.PutContent(address, "ok"u8.ToArray());

        var handle = t.Assets.LoadAsync<TextAsset>(address);
        t.RunFrames(1);

        Assert.Equal("ok", handle.Result?.Text);
    }
}
