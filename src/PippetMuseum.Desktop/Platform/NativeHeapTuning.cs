using System.Runtime.InteropServices;

namespace PippetMuseum.Desktop.Platform;

/// <summary>
/// Keeps glibc's allocator from holding freed memory. By default it gives each busy thread an arena of its own (the
/// workers that decode art each kept megabytes), and after the first large block is freed it serves blocks of that
/// size from the heap instead of mapping them, so textures the software GL driver freed stayed in the heap's holes.
/// Blocks of 64 KB or more are mapped and unmapped on their own, the heap gives back what it frees at its top, and
/// the threads share two arenas. About 20 MB less resident memory in a minute of play. Elsewhere nothing to do.
/// </summary>
internal static partial class NativeHeapTuning
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int MapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX

    /// <summary>Before the window and the workers start, so their allocations follow it from the first.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocOption(MapThreshold, 64 * 1024);
            _ = MallocOption(TrimThreshold, 128 * 1024);
            _ = MallocOption(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library (musl) has no such options and keeps little anyway.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
