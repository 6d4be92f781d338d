namespace PippetMuseum.Desktop.Assets;

/// <summary>Straight alpha to premultiplied alpha, in place: what the renderer's blending expects.</summary>
internal static class Premultiply
{
    public static byte[] InPlace(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255) continue;
            rgba[i] = (byte)((rgba[i] * alpha + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * alpha + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * alpha + 127) / 255);
        }
        return rgba;
    }
}
