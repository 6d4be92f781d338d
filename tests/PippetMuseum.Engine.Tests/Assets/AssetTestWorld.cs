using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests.Assets;

/// <summary>A headless world over a temporary content root and overlay, stepped at 1/60 s by the test.</summary>
internal sealed class AssetTestWorld : IDisposable
{
    private static readonly TimeSpan s_workerCap = TimeSpan.FromSeconds(5);

    public AssetTestWorld(ITextureDecoder? decoder = null)
    {
        Folder = Directory.CreateTempSubdirectory("pippet-assets-").FullName;
        ContentRoot = Directory.CreateDirectory(Path.Combine(Folder, "Content")).FullName;
        Overlay = Directory.CreateDirectory(Path.Combine(Folder, "Overlay")).FullName;
        Platform = new HeadlessPlatform(Path.Combine(Folder, "Data"), contentRoot: ContentRoot, contentOverlay: Overlay);
        World = new GameWorld(Platform, new ManualClock(new DateTime(2026, 1, 1)), new SeededRandomSource(7));
        World.Assets.TextureDecoder = decoder ?? new HeadlessTextureDecoder();
        Host = new HeadlessHost(World);
    }

    /// <summary>The test's own folder; content and overlay are inside it, so it is also "outside the content".</summary>
    public string Folder { get; }
    public string ContentRoot { get; }
    public string Overlay { get; }
    public HeadlessPlatform Platform { get; }
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public AssetStore Assets => World.Assets;
    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;
    public int Frame => World.Time.FrameCount;

    public void PutContent(string address, byte[] bytes) => Put(ContentRoot, address, bytes);

    public void PutOverlay(string address, byte[] bytes) => Put(Overlay, address, bytes);

    public void PutOutside(string relativePath, byte[] bytes) => Put(Folder, relativePath, bytes);

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Steps frames until the condition holds; worker-thread loads get a few seconds of real time.</summary>
    public void RunUntil(Func<bool> condition) => Host.RunUntil(condition, s_workerCap);

    /// <summary>A loaded scene with one root, "Canvas", to parent instances under.</summary>
    public GameScene LoadScene()
    {
        World.Scenes.Register("Test", scene => scene.CreateRoot("Canvas"));
        var load = World.Scenes.LoadAsync("Test");
        Host.RunUntil(() => load.IsDone, 10 * HeadlessHost.FrameSeconds);
        return World.Scenes.GetLoaded("Test")!;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void Put(string folder, string relativePath, byte[] bytes)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
#pragma warning disable RS0030 // test fixtures, not game storage
        File.WriteAllBytes(path, bytes);
#pragma warning restore RS0030
    }
}
