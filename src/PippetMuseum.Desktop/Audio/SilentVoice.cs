using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Desktop.Audio;

/// <summary>A voice with no sound device behind it: it keeps its settings and plays nothing.</summary>
internal sealed class SilentVoice(float volume, bool loop) : IAudioVoice
{
    public float Volume { get; set; } = volume;
    public bool IsPlaying { get; private set; } = loop;
    public void Stop() => IsPlaying = false;
}
