/*
 * Asks the operating system on every read, so two reads within one frame can differ.
 */
namespace PippetMuseum.Engine.Runtime;

/// <summary>The machine's real clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place allowed to read the system clock
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
