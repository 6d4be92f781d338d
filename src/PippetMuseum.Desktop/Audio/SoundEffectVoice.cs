/*
 * Wraps one playing sound instance so that the voice can still be used after Stop has disposed it:
 * each member checks IsDisposed first, and a stopped voice reads as volume 0 and not playing.
 */
using Microsoft.Xna.Framework.Audio;
using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Desktop.Audio;

/// <summary>A playing MonoGame sound instance; stopping it frees its device voice.</summary>
internal sealed class SoundEffectVoice(SoundEffectInstance instance) : IAudioVoice
{
    public float Volume
    {
        get => instance.IsDisposed ? 0 : instance.Volume;
        set
        {
            if (!instance.IsDisposed) instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    public void Stop()
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }
}
