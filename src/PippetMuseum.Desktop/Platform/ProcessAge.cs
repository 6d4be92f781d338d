using System.Globalization;

namespace PippetMuseum.Desktop.Platform;

/// <summary>
/// How long this process has run, from the kernel's own record of its start: both ends are read on the boot
/// clock in its 10 ms ticks (<c>/proc/self/stat</c> and <c>/proc/uptime</c>), so the runtime's start counts too.
/// </summary>
public static class ProcessAge
{
    private const double TicksPerSecond = 100; // the kernel's USER_HZ, 100 on every Linux build

    /// <summary>Milliseconds since the process started, or null where the kernel does not say.</summary>
    public static long? Milliseconds()
    {
        try
        {
            var uptime = File.ReadAllText("/proc/uptime");
            var stat = File.ReadAllText("/proc/self/stat");
            // The fields after the command name (which may hold spaces) start with the state, field 3; the start time is field 22.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var started = long.Parse(fields[19], CultureInfo.InvariantCulture) / TicksPerSecond;
            var now = double.Parse(uptime[..uptime.IndexOf(' ')], CultureInfo.InvariantCulture);
            return (long)Math.Round((now - started) * 1000);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
