using PippetMuseum.Engine.Platform;

namespace PippetMuseum.Engine.Tests.Tweening;

/// <summary>A platform with nowhere to write and nothing to open: enough for a world that only ticks.</summary>
internal sealed class FakePlatform : IPlatform
{
    public string PersistentDataPath => "";
    public string PicturesPath => "";
    public string ContentRoot => "";
    public string? ContentOverlay => null;
    public string AppVersion => "0.0.0";
    public bool IsDebugBuild => true;

    public void WriteConsole(string line, ConsoleLevel level)
    {
    }

    public bool CaptureScreen(string path) => false;

    public bool OpenUrl(string url) => false;
}
