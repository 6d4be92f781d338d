using System.Runtime.InteropServices;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// Flushes a folder's own entries to the disk, so a rename into it survives a power cut and not only the
/// renamed file's bytes. Windows journals renames itself and cannot open a folder for this without backup
/// rights, so there it does nothing.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = open(folder, ReadOnly);
        if (handle < 0) throw new IOException("Couldn't open the folder " + folder + " to flush it (errno " + Marshal.GetLastPInvokeError() + ").");
        try
        {
            if (fsync(handle) != 0) throw new IOException("Couldn't flush the folder " + folder + " (errno " + Marshal.GetLastPInvokeError() + ").");
        }
        finally
        {
            close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
