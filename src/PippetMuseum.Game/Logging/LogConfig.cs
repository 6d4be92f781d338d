/*
 * Holds the logging switches that the logger checks for each line, and the log file path that the
 * file writer fills in.
 */
namespace PippetMuseum.Game.Logging;

public sealed class LogConfig
{
    public bool EnableConsole = true;
    public bool EnableFileLogging = true;
    public string? LogFilePath;
}
