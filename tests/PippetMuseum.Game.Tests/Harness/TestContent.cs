namespace PippetMuseum.Game.Tests.Harness;

/// <summary>The shipped content as the build copies it beside the tests.</summary>
public static class TestContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Content");
}
