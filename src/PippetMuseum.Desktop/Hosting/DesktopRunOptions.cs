using PippetMuseum.Desktop.Text;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>How the desktop window runs a game world.</summary>
public sealed record DesktopRunOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string Title { get; init; } = "Pippet's Museum";

    /// <summary>The shipped content folder; fonts are read from its <c>Fonts</c> folder.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Where rasterized vector art is kept between runs.</summary>
    public required string SvgCacheFolder { get; init; }

    /// <summary>Font key to file name inside the fonts folder.</summary>
    public IReadOnlyDictionary<string, string> FontFileNames { get; init; } = FontFiles.DefaultFiles;

    /// <summary>Asked after every drawn frame; true closes the window.</summary>
    public Func<GameWorld, bool> ShouldExit { get; init; } = _ => false;

    /// <summary>Called when the window gets the focus back after losing it, as a phone game hears it return from the background.</summary>
    public Action<GameWorld> FocusRegained { get; init; } = _ => { };

    /// <summary>Called once the first frame of a world that no longer loads has been presented.</summary>
    public Action FirstInteractiveFramePresented { get; init; } = () => { };

    /// <summary>When set, the last drawn frame is saved here as PNG as the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>When set, the developer panels, drawn with ImGui over the game while F12 has them shown.</summary>
    public Action<GameWorld>? DebugGui { get; init; }

    /// <summary>Whether the developer panels show from the first frame (else F12 shows them).</summary>
    public bool PanelsShownAtStart { get; init; }

    /// <summary>Where the host reports what the game may want to know before its logger exists (no sound device, ...).</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
