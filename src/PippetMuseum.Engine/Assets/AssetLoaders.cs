using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Assets;

/// <summary>How each kind of asset is made from its file.</summary>
internal static class AssetLoaders
{
    private const string SvgExtension = ".svg";

    /// <summary>A PNG of the address when there is one, else the SVG of the same name rasterized off the main thread.</summary>
    public static AssetWork PlanSprite(string address, ContentFiles files, ITextureDecoder? decoder, float svgScale)
    {
        var isSvgAddress = address.EndsWith(SvgExtension, StringComparison.OrdinalIgnoreCase);
        var png = isSvgAddress ? null : files.Find(address);
        var svg = png is null ? files.Find(Path.ChangeExtension(address, SvgExtension)) : null;
        if (png is null && svg is null) throw AssetLoadException.KeyNotFound(address);
        if (decoder is null) throw new AssetLoadException(address, $"Cannot load sprite '{address}': no texture decoder is set on the asset store");

        return png is not null
            ? new AssetWork(() => new Sprite(decoder.DecodePng(address, File.ReadAllBytes(png))), OnWorker: false)
            : new AssetWork(() => SvgSprite(address, File.ReadAllBytes(svg!), decoder, svgScale), OnWorker: true);
    }

    /// <summary>An SVG rasterized at a scale; its authored slice borders are scaled with it, so they keep their design size.</summary>
    private static Sprite SvgSprite(string address, byte[] bytes, ITextureDecoder decoder, float scale)
    {
        var texture = decoder.DecodeSvg(address, bytes, scale);
        return new Sprite(texture, new Scene.Rect(0, 0, texture.Width, texture.Height), SvgSlice.Read(bytes) * scale, scale);
    }

    public static AssetWork PlanAudioClip(string address, ContentFiles files)
    {
        var path = files.Find(address) ?? throw AssetLoadException.KeyNotFound(address);
        return new AssetWork(() =>
        {
            using var file = File.OpenRead(path);
            return WavReader.Read(NameOf(address), file);
        }, OnWorker: false);
    }

    public static AssetWork PlanText(string address, ContentFiles files)
    {
        var path = files.Find(address) ?? throw AssetLoadException.KeyNotFound(address);
        return new AssetWork(() => new TextAsset(NameOf(address), File.ReadAllBytes(path)), OnWorker: false);
    }

    private static string NameOf(string address) => Path.GetFileNameWithoutExtension(address);
}
