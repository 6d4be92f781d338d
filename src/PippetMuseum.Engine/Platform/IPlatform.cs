namespace PippetMuseum.Engine.Platform;

/// <summary>What the host machine gives the game: folders, version, build flavour, capture and the outside world.</summary>
public interface IPlatform
{
    /// <summary>Per-user folder for the save file, logs and other files the game writes.</summary>
    string PersistentDataPath { get; }

    /// <summary>Folder where screenshots are saved for the player.</summary>
    string PicturesPath { get; }

    /// <summary>Root folder of the shipped content (data, art, sounds).</summary>
    string ContentRoot { get; }

    /// <summary>Optional folder whose files replace shipped content of the same relative path.</summary>
    string? ContentOverlay { get; }

    string AppVersion { get; }

    /// <summary>Debug-build behaviour: logging and developer panels on.</summary>
    bool IsDebugBuild { get; }

    /// <summary>Writes a line to the developer console.</summary>
    void WriteConsole(string line, ConsoleLevel level);

    /// <summary>Saves the last rendered frame as a PNG; false when the host cannot capture.</summary>
    bool CaptureScreen(string path);

    /// <summary>Opens an address or a file with the operating system.</summary>
    bool OpenUrl(string url);
}
