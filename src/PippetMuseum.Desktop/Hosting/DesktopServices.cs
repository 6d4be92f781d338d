using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>The window's backends, made once its graphics device exists, for the game world to use.</summary>
/// <param name="Capture">Saves the last drawn frame as PNG; false when there is none or the file cannot be written. Main thread only.</param>
/// <param name="WindowScale">Window pixels per design pixel when the world was made (vector art is rasterized at it).</param>
public sealed record DesktopServices(
    IRenderBackend Renderer,
    ITextureDecoder TextureDecoder,
    IAudioBackend Audio,
    IInputSource Input,
    ITextMeasurer TextMeasurer,
    Func<string, bool> Capture,
    float WindowScale);
