/*
 * Exercises the asset store from file lookup to the release of the last handle. Most tests put
 * small files in a temporary world, start loads, step frames until the handles end, and compare
 * results. They cover decoding, failures, the search order of overlay, content root and generated
 * folders, links, and SVG rasterizing. The later ones count decodes and attach disposable host
 * copies to textures, which shows when pictures are shared, kept within the budget or let go.
 */
using System.Text;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Tests.Assets;

public class AssetLoadTests
{
    [Fact]
    public void Loads_sprites_sounds_and_texts_from_the_content_root()
    {
        using var t = new AssetTestWorld();
        t.PutContent("Museum/Wall/Wall_Art_1.png", TestFiles.Png(64, 32));
        t.PutContent("Audio/Click.wav", TestFiles.Wav(1, 22050, 100, -100, 200));
        // The three leading bytes are the UTF-8 byte order mark; the text expected below starts at
        // the brace, so the mark must be dropped. The ü also takes two bytes, which a single-byte
        // decoding would garble.
        t.PutContent("Data/items.json", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"name\":\"Vase ü\"}")]);

        var sprite = t.Assets.LoadAsync<Sprite>("Museum/Wall/Wall_Art_1.png");
        var clip = t.Assets.LoadAsync<AudioClip>("Audio/Click.wav");
        var text = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        t.RunFrames(1);

        Assert.All(new[] { sprite.Status, clip.Status, text.Status }, status => Assert.Equal(AssetStatus.Succeeded, status));
        Assert.Equal((64f, 32f), (sprite.Result!.Size.X, sprite.Result.Size.Y));
        Assert.Equal("Museum/Wall/Wall_Art_1.png", sprite.Result.Address);
        // Pcm16 holds bytes, not samples: three 16-bit samples make a length of 6.
        Assert.Equal((22050, 1, 6), (clip.Result!.SampleRate, clip.Result.Channels, clip.Result.Pcm16.Length));
        Assert.Equal("{\"name\":\"Vase ü\"}", text.Result!.Text);
    }

    [Theory]
    [InlineData("sprite", "Art/Missing.png")]
    [InlineData("clip", "Audio/Missing.wav")]
    [InlineData("text", "Data/Missing.json")]
    [InlineData("template", "PopUps/Missing")]
    public void A_missing_asset_fails_its_handle_naming_the_address(string kind, string address)
    {
        using var t = new AssetTestWorld();
        // This creates the Art folder, so the missing sprite is absent from a folder that does
        // exist.
        t.PutContent("Art/Other.png", TestFiles.Png(1, 1));

        var handle = Handles.Start(t.Assets, kind, address);
        t.RunFrames(1);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains("Key not found", handle.Error);
        Assert.Contains($"'{address}'", handle.Error);
    }

    [Theory]
    [InlineData("sprite", "Art/Broken.png", "not a PNG")]
    [InlineData("sprite", "Art/Broken.svg", "not well-formed XML")]
    [InlineData("clip", "Audio/Broken.wav", "not a RIFF file")]
    public void An_unreadable_file_fails_its_handle_naming_the_address(string kind, string address, string reason)
    {
        using var t = new AssetTestWorld();
        t.PutContent(address, "garbage"u8.ToArray());

        var handle = Handles.Start(t.Assets, kind, address);
        // SVG work runs on a worker thread and may need more than one frame, so the test waits for
        // the end of the load and not for a fixed count.
        t.RunUntil(() => handle.IsDone);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains($"'{address}'", handle.Error);
        Assert.Contains(reason, handle.Error);
    }

    [Fact]
    public void A_failed_load_is_not_remembered()
    {
        using var t = new AssetTestWorld();
        var first = t.Assets.LoadAsync<TextAsset>("Data/late.txt");
        t.RunFrames(1);
        // The file appears only after the first load has failed. The first handle is still
        // unreleased at the second load, so a remembered failure would be handed out again here.
        t.PutContent("Data/late.txt", "here now"u8.ToArray());

        var second = t.Assets.LoadAsync<TextAsset>("Data/late.txt");
        t.RunFrames(1);

        Assert.Equal(AssetStatus.Failed, first.Status);
        Assert.Equal("here now", second.Result?.Text);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_link_in_the_overlay_to_a_file_outside_the_content_is_refused(string linked)
    {
        using var t = new AssetTestWorld();
        t.PutOutside("private/questions.json", Encoding.UTF8.GetBytes("secret"));
        // An ordinary file with the same address sits in the content root. The load must fail at
        // the link and not quietly fall back to this copy.
        t.PutContent("Data/questions.json", Encoding.UTF8.GetBytes("shipped"));
        // The link is either the last part of the path or the folder above it. In both cases the
        // address leads to private/questions.json, so checking just the file itself for being a
        // link would miss the second case.
        if (linked == "file")
        {
            Directory.CreateDirectory(Path.Combine(t.Overlay, "Data"));
            File.CreateSymbolicLink(Path.Combine(t.Overlay, "Data", "questions.json"), Path.Combine(t.Folder, "private", "questions.json"));
        }
        else Directory.CreateSymbolicLink(Path.Combine(t.Overlay, "Data"), Path.Combine(t.Folder, "private"));

        var handle = t.Assets.LoadAsync<TextAsset>("Data/questions.json");
        t.RunFrames(1);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("a link to a place outside the content folders", handle.OperationException!.Message);
        // The direct lookup throws where the load puts the refusal on its handle.
        Assert.Throws<AssetLoadException>(() => t.Assets.FindFile("Data/questions.json"));
    }

    [Fact]
    public void A_link_that_stays_inside_the_overlay_is_followed()
    {
        using var t = new AssetTestWorld();
        t.PutOverlay("Data/real.json", Encoding.UTF8.GetBytes("overlaid"));
        // The target is relative, so it is resolved from the link's own folder, Overlay/Data, and
        // stays inside the overlay.
        File.CreateSymbolicLink(Path.Combine(t.Overlay, "Data", "linked.json"), "real.json");

        var handle = t.Assets.LoadAsync<TextAsset>("Data/linked.json");
        t.RunFrames(1);

        Assert.Equal("overlaid", handle.Result?.Text);
    }

    [Theory]
    [InlineData("root", null, null, "root")]
    [InlineData("root", "overlay", null, "overlay")]
    [InlineData(null, "overlay", null, "overlay")]
    [InlineData(null, null, "generated", "generated")]
    [InlineData("root", null, "generated", "root")]
    [InlineData(null, "overlay", "generated", "overlay")]
    public void The_overlay_wins_over_the_content_root_which_wins_over_generated_content(string? inRoot, string? inOverlay, string? inGenerated, string expected)
    {
        using var t = new AssetTestWorld();
        const string address = "Data/remote_config.json";
        // Null means the place has no copy. Each copy holds the name of its place, so the loaded
        // text tells which one won.
        if (inRoot is not null) t.PutContent(address, Encoding.UTF8.GetBytes(inRoot));
        if (inOverlay is not null) t.PutOverlay(address, Encoding.UTF8.GetBytes(inOverlay));
        // The Generated folder lies beside Content and Overlay, so nothing in it can be reached
        // until it is added below.
        if (inGenerated is not null) t.PutOutside("Generated/" + address, Encoding.UTF8.GetBytes(inGenerated));
        // A load before the folder is added: the store must look at the new folder for later loads all the same.
        t.Assets.LoadAsync<TextAsset>("Data/other.json");
        t.Assets.AddGeneratedContentFolder(Path.Combine(t.Folder, "Generated"));

        var handle = t.Assets.LoadAsync<TextAsset>(address);
        t.RunFrames(1);

        Assert.Equal(expected, handle.Result?.Text);
    }

    [Theory]
    [InlineData("Art/Pippet.png", true, 10, 10)]
    [InlineData("Art/Pippet.png", false, 80, 40)]
    [InlineData("Art/Pippet.svg", true, 80, 40)]
    public void A_sprite_without_a_png_is_rasterized_from_the_svg_of_the_same_name(string address, bool pngExists, int width, int height)
    {
        using var t = new AssetTestWorld();
        if (pngExists) t.PutContent("Art/Pippet.png", TestFiles.Png(10, 10));
        t.PutContent("Art/Pippet.svg", TestFiles.Svg(40, 20));
        // At scale 2 the 40×20 SVG becomes 80×40. The 10×10 PNG keeps its size, so the texture
        // size alone tells which source was used; asking for the .svg by name picks it even when
        // the PNG exists.
        t.Assets.SvgScale = 2;

        var handle = t.Assets.LoadAsync<Sprite>(address);
        t.RunUntil(() => handle.IsDone);

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal((width, height), (handle.Result!.Texture.Width, handle.Result.Texture.Height));
    }

    [Theory]
    [InlineData("Art/Vase.png")]
    [InlineData("Art/Vase.svg")]
    public void Loads_of_one_address_share_the_work_and_the_asset(string address)
    {
        var decoder = new CountingDecoder();
        using var t = new AssetTestWorld(decoder);
        // Both files exist, so each address finds its own and the two cases cover the PNG and the
        // SVG path.
        t.PutContent("Art/Vase.png", TestFiles.Png(8, 8));
        t.PutContent("Art/Vase.svg", TestFiles.Svg(8, 8));

        var first = t.Assets.LoadAsync<Sprite>(address);
        var second = t.Assets.LoadAsync<Sprite>(address);
        t.RunUntil(() => first.IsDone && second.IsDone);
        // The first two loads overlap, while this one starts after both have ended. A single
        // decode in total therefore covers joining a running load as well as taking a cached
        // asset.
        var later = t.Assets.LoadAsync<Sprite>(address);
        t.RunUntil(() => later.IsDone);

        Assert.Equal(1, decoder.Decodes);
        Assert.NotNull(first.Result);
        Assert.Same(first.Result, second.Result);
        Assert.Same(first.Result, later.Result);
        Assert.Equal(0, t.Assets.InFlightCount);
    }

    [Fact]
    public void The_cached_asset_and_the_hosts_copy_of_its_picture_live_until_its_last_handle_is_released()
    {
        var decoder = new CountingDecoder();
        using var t = new AssetTestWorld(decoder);
        t.PutContent("Art/Vase.png", TestFiles.Png(8, 8));
        var first = t.Assets.LoadAsync<Sprite>("Art/Vase.png");
        var second = t.Assets.LoadAsync<Sprite>("Art/Vase.png");
        t.RunFrames(1);
        var sprite = first.Result!;
        var gpuCopy = new HostTexture();
        // The headless test plays the host here by attaching a copy whose disposal it can observe.
        sprite.Texture.Native = gpuCopy;

        first.Release();
        // The second release of the same handle must count for nothing. If it took away another
        // hold, the one belonging to the second handle would be gone and the picture would be let
        // go too early.
        first.Release();
        var third = t.Assets.LoadAsync<Sprite>("Art/Vase.png");
        t.RunFrames(1);

        Assert.False(first.IsValid);
        Assert.Null(first.Result);
        Assert.True(second.IsValid);
        Assert.Same(sprite, third.Result);
        Assert.Equal(1, decoder.Decodes);

        Assert.False(gpuCopy.Disposed);

        // No frame is stepped between these releases and the checks, so the copy must be disposed
        // during the last Release call itself.
        second.Release();
        Assert.False(gpuCopy.Disposed);
        third.Release();
        Assert.True(gpuCopy.Disposed);
        Assert.Null(sprite.Texture.Native);
        // With no holder left the asset is no longer cached, so this load decodes again and gives
        // a different sprite, bringing the count to 2.
        var fresh = t.Assets.LoadAsync<Sprite>("Art/Vase.png");
        t.RunFrames(1);

        Assert.NotSame(sprite, fresh.Result);
        Assert.Equal(2, decoder.Decodes);
    }

    [Fact]
    public void Pictures_let_go_stay_loaded_within_the_budget_and_the_oldest_leave_first()
    {
        var decoder = new CountingDecoder();
        using var t = new AssetTestWorld(decoder);
        // A picture counts width × height × 4 bytes, so each one here is 256 bytes and the budget
        // is 512.
        t.Assets.UnheldPictureBudgetBytes = 2 * 8 * 8 * 4; // two 8x8 pictures
        var copies = new Dictionary<string, HostTexture>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            t.PutContent($"Art/{name}.png", TestFiles.Png(8, 8));
            var handle = t.Assets.LoadAsync<Sprite>($"Art/{name}.png");
            t.RunFrames(1);
            handle.Result!.Texture.Native = copies[name] = new HostTexture();
            // A and B fill the 512 bytes once released. Releasing C would make 768, so A, the
            // first one let go, is disposed and the total returns to 512.
            handle.Release();
        }

        Assert.Equal((true, false, false), (copies["A"].Disposed, copies["B"].Disposed, copies["C"].Disposed));
        Assert.Equal(2 * 8 * 8 * 4, t.Assets.UnheldPictureBytes);

        var again = t.Assets.LoadAsync<Sprite>("Art/B.png"); // held again: at once, not decoded again
        t.RunFrames(1);
        Assert.Same(copies["B"], again.Result!.Texture.Native);
        Assert.Equal(3, decoder.Decodes);
        // A picture that is held again no longer counts against the budget, which leaves the 256
        // bytes of C.
        Assert.Equal(8 * 8 * 4, t.Assets.UnheldPictureBytes);

        t.Assets.UnheldPictureBudgetBytes = 0;
        // Taken out before the release, which clears the texture's reference to its host copy when
        // the picture is let go.
        var copyOfB = copies["B"];
        again.Release(); // no room at all now: let go with its last handle, as without a budget
        Assert.True(copyOfB.Disposed);
    }

    [Fact]
    public void A_picture_whose_handles_all_went_while_it_loaded_is_let_go_when_it_arrives()
    {
        var decoder = new HostCopyDecoder();
        using var t = new AssetTestWorld(decoder);
        t.PutContent("Art/Vase.png", TestFiles.Png(8, 8));

        // The only handle goes before any frame has run, so the picture arrives with nobody
        // holding it.
        t.Assets.LoadAsync<Sprite>("Art/Vase.png").Release();
        t.RunFrames(1);

        // Single also proves that the decode did take place, so the test cannot pass merely
        // because nothing was loaded.
        Assert.True(decoder.Copies.Single().Disposed);
    }

    /// <summary>Decodes as the headless host does and gives each picture a host copy, as the desktop's decoded pixels.</summary>
    private sealed class HostCopyDecoder : ITextureDecoder
    {
        /// <summary>
        /// Does the real work, so the textures have the same sizes as in the other tests and differ
        /// just in having a copy attached.
        /// </summary>
        private readonly HeadlessTextureDecoder _inner = new();

        public List<HostTexture> Copies { get; } = new();

        public Texture DecodePng(string address, byte[] bytes) => WithCopy(_inner.DecodePng(address, bytes));

        public Texture DecodeSvg(string address, byte[] bytes, float scale) => WithCopy(_inner.DecodeSvg(address, bytes, scale));

        private Texture WithCopy(Texture texture)
        {
            var copy = new HostTexture();
            // SVG decoding happens on a worker thread, so additions to the list are guarded by a
            // lock.
            lock (Copies) Copies.Add(copy);
            texture.Native = copy;
            return texture;
        }
    }

    /// <summary>Stands for the host's copy of a picture (a GPU texture on the desktop).</summary>
    private sealed class HostTexture : IDisposable
    {
        /// <summary>
        /// Stays true once set, so a test can look at any time after the release.
        /// </summary>
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
