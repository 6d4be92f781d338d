/*
 * Draws the same set of controls twice, once for music and once for effects, through one helper
 * that gets the sound list, the remembered choice and the manager's play and stop methods. The
 * choices live in the panel, so they last between draws, while the names are read anew each time.
 */
using PippetMuseum.Game.Manager.Audio;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class AudioPanel : IDebugPanel
{
    private int _selectedOST = -1;
    private int _selectedSFX = -1;

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (AudioManager.Instance is not { } audio) return;
        if (gui.Begin("Audio Manager"))
        {
            Section(gui, "SoundTrack", audio.OSTAssetsReferencesList, ref _selectedOST, audio.GetSoundTrack, audio.StopSoundTrack);
            Section(gui, "SoundEffect", audio.SFXAssetsReferencesList, ref _selectedSFX, audio.GetSoundEffect, audio.StopSoundEffect);
        }
        gui.End();
    }

    /// <summary>"SoundTracks" or "SoundEffects": pick one by name, play it, stop it.</summary>
    private static void Section(IDebugGui gui, string kind, List<AudioAssetReference> sounds, ref int selected, Action<string> play, Action stop)
    {
        gui.Text(kind + "s");
        var names = sounds.ConvertAll(sound => sound.Name);
        gui.Combo("Select " + kind, ref selected, names);
        // The button is tested first so that it is drawn even while the index is -1; with the
        // operands swapped it would stay hidden until a sound was picked.
        if (gui.Button("Play " + kind) && selected >= 0) play(names[selected]);
        gui.SameLine();
        if (gui.Button("Stop " + kind)) stop();
    }
}
