using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PippetMuseum.Desktop.Input;

/// <summary>
/// Reads the system clipboard's text for pasting: through SDL, which MonoGame's window already runs on, or
/// else through <c>wl-paste</c> or <c>xclip</c> when present. Anything that fails gives nothing to paste.
/// </summary>
internal static class Clipboard
{
    private const int ToolTimeoutMs = 500;
    private static readonly Lazy<SdlClipboard?> s_sdl = new(SdlClipboard.TryOpen);

    public static string? ReadText() => s_sdl.Value?.ReadText() ?? ReadWithTool("wl-paste", "--no-newline") ?? ReadWithTool("xclip", "-o -selection clipboard");

    private static string? ReadWithTool(string tool, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            // A clipboard larger than the pipe keeps the tool from ending: it is killed and nothing is pasted.
            if (!process.WaitForExit(ToolTimeoutMs))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && process.StandardOutput.ReadToEnd() is { Length: > 0 } found ? found : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>SDL's clipboard functions, found in the SDL library MonoGame loaded.</summary>
    private sealed class SdlClipboard(SdlClipboard.GetText getText, SdlClipboard.Free free)
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        public delegate IntPtr GetText();

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        public delegate void Free(IntPtr memory);

        private static readonly string[] s_names = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib"];

        public static SdlClipboard? TryOpen()
        {
            foreach (var name in s_names)
            {
                if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)) continue;
                if (NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var getText) && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
                    return new SdlClipboard(Marshal.GetDelegateForFunctionPointer<GetText>(getText), Marshal.GetDelegateForFunctionPointer<Free>(free));
            }
            return null;
        }

        public string? ReadText()
        {
            var text = getText();
            if (text == IntPtr.Zero) return null;
            try
            {
                return Marshal.PtrToStringUTF8(text) is { Length: > 0 } found ? found : null;
            }
            finally
            {
                free(text);
            }
        }
    }
}
