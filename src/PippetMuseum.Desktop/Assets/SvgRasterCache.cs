using System.Globalization;
using System.IO.Hashing;
using System.Text;
using PippetMuseum.Game.Utils;
using SkiaSharp;

namespace PippetMuseum.Desktop.Assets;

/// <summary>
/// Rasterized SVGs kept as PNG files, one per address, scale and source content: a changed source or
/// another window scale never reads a stale picture.
/// </summary>
internal sealed class SvgRasterCache(string folder)
{
    public string PathFor(string address, byte[] source, float scale)
    {
        var scaleText = scale.ToString("0.####", CultureInfo.InvariantCulture);
        // A fast non-cryptographic hash: the key guards against stale files, not against an attacker, and a
        // cryptographic one would load the system's OpenSSL (some 5 MB resident) for nothing else.
        var sourceHash = Convert.ToHexString(XxHash128.Hash(source));
        var key = Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes($"{address}\n{scaleText}\n{sourceHash}")))[..24];
        return Path.Combine(folder, $"{Readable(address)}@{scaleText}-{key}.png");
    }

    /// <summary>The cached PNG, read by Skia into native memory (the decoder reads it from there); null when there is none.</summary>
    public static SKData? TryRead(string path) => File.Exists(path) ? SKData.Create(path) : null;

    /// <summary>Writes through a temporary file, so a reader in another thread or run never sees half a PNG.</summary>
    public static void Write(string path, SKData png) => AtomicFile.Write(path, stream => stream.Write(png.AsSpan()));

    private static string Readable(string address)
    {
        var name = Path.ChangeExtension(address, null);
        var builder = new StringBuilder(name.Length);
        foreach (var c in name) builder.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return builder.ToString();
    }
}
