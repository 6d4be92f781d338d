using System.Runtime.InteropServices;

namespace PippetMuseum.Desktop.Audio;

/// <summary>
/// ALSA prints its own lines straight to the terminal when OpenAL probes for a sound card that is not there;
/// the game says "No sound device" once instead. Off Linux, or without ALSA, there is nothing to quiet.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA calls it with a format and its arguments; extra arguments are harmless to a function that ignores them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
