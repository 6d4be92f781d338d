/*
 * Checks that DataFolder.Prepare answers null for a folder it can use and a reason text for one it
 * cannot. xUnit builds a new instance for each test, so each works under its own temporary root,
 * which Dispose removes.
 */
using PippetMuseum.Game.Device;

namespace PippetMuseum.Game.Tests.Device;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pippet-folder-").FullName;

    [Fact]
    public void A_missing_folder_is_made_and_nothing_is_left_in_it()
    {
        // Neither "new" nor "data" exists yet, so Prepare has to make both levels.
        var folder = Path.Combine(_root, "new", "data");
        Assert.Null(DataFolder.Prepare(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("file", "this is a file, not a folder")]
    [InlineData("file/data", "the game cannot write there")]
    public void A_folder_that_is_a_file_or_lies_in_one_is_refused_with_a_reason(string relative, string reason)
    {
        // The second case treats this plain file as a parent directory.
        File.WriteAllText(Path.Combine(_root, "file"), "");
        Assert.StartsWith(reason, DataFolder.Prepare(Path.Combine(_root, relative)));
    }

    [Fact]
    public void A_folder_the_game_cannot_write_is_refused_with_a_reason()
    {
        var folder = UnwritableFolder();
        Assert.Equal("the game cannot write there (permission denied)", DataFolder.Prepare(folder));
    }

    // An administrator writes through permission bits; the kernel's own folder refuses even them.
    private string UnwritableFolder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "locked")).FullName;
        // Read and execute without write: the folder can be entered and listed, but nothing can be
        // created in it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return Environment.UserName == "root" && Directory.Exists("/sys") ? "/sys" : folder;
    }

    public void Dispose()
    {
        // A recursive delete needs write permission on any folder that holds entries, so the
        // owner's bits come back first. "/sys" lies outside the root and is not touched.
        if (!OperatingSystem.IsWindows())
            foreach (var folder in Directory.GetDirectories(_root)) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_root, recursive: true);
    }
}
