/*
 * Checks that Logger.FormatLine reduces a slash path, a backslash path and a bare name to one
 * class name, and cuts 519 ms to 51 instead of rounding to 52.
 */
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Tests.Logging;

public sealed class LogLineTests
{
    [Theory]
    [InlineData("src/Manager/Database/DatabaseManager.cs")]
    [InlineData(@"C:\game\Manager\Database\DatabaseManager.cs")]
    [InlineData("DatabaseManager")]
    public void Line_names_the_source_file_and_method_then_the_time(string path) =>
        Assert.Equal(
            "[DatabaseManager.SaveManagerData] Database saved successfully. - 14:03:27:51",
            Logger.FormatLine("Database saved successfully.", path, "SaveManagerData", new DateTime(2026, 1, 2, 14, 3, 27, 519)));
}
