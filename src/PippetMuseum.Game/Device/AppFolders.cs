/*
 * Builds default paths from the system's special folders; the game's own subfolder is only named
 * here, not created.
 */
namespace PippetMuseum.Game.Device;

/// <summary>Where the game keeps its files on this user's machine.</summary>
public static class AppFolders
{
    public const string AppFolderName = "PippetMuseum";

    public static string DefaultDataPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);

    public static string DefaultPicturesPath()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        // GetFolderPath gives an empty string when the folder does not exist; combining with that
        // would make a path relative to the working directory.
        if (string.IsNullOrEmpty(pictures))
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(pictures, AppFolderName);
    }

    public static string ShippedContentRoot() => Path.Combine(AppContext.BaseDirectory, "Content");
}
