using PippetMuseum.Engine.Headless;

namespace PippetMuseum.Engine.Tests;

/// <summary>The shipped font family's real metrics, loaded once for all tests.</summary>
internal static class Fonts
{
    public static HeadlessTextMeasurer Measurer { get; } =
        HeadlessTextMeasurer.FromFolder(Path.Combine(AppContext.BaseDirectory, "Fonts"));
}
