using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Fuzz;

/// <summary>
/// A headless world over the shipped content, with an overlay and a data folder of its own, for readers that
/// look their files up through the world. Each campaign thread has one.
/// </summary>
public sealed class ReaderWorld : IDisposable
{
    public ReaderWorld(bool debug = false)
    {
        Folder = Directory.CreateTempSubdirectory("pippet-fuzz-").FullName;
        Overlay = Directory.CreateDirectory(Path.Combine(Folder, "Overlay", "Data")).Parent!.FullName;
        DataFolder = Directory.CreateDirectory(Path.Combine(Folder, "Data")).FullName;
        Platform = new HeadlessPlatform(DataFolder, contentRoot: ShippedContent, contentOverlay: Overlay, isDebugBuild: debug);
        World = new GameWorld(Platform, new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0)), new SeededRandomSource(1));
    }

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "Content");

    public string Folder { get; }
    public string Overlay { get; }
    public string DataFolder { get; }
    public HeadlessPlatform Platform { get; }
    public GameWorld World { get; }

    /// <summary>Puts the bytes in the overlay at the data file's name.</summary>
    public void Overlaid(string fileName, byte[] bytes) => File.WriteAllBytes(Path.Combine(Overlay, "Data", fileName), bytes);

    public T Run<T>(Func<T> read)
    {
        using var _ = World.Enter();
        return read();
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
