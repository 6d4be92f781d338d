/*
 * Grades a console line's severity, passed to IPlatform.WriteConsole with the text.
 */
namespace PippetMuseum.Engine.Platform;

public enum ConsoleLevel
{
    Info,
    Warning,
    Error,
}
