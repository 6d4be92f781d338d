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
            gui.Text("SoundTracks");
            var tracks = audio.OSTAssetsReferencesList.ConvertAll(r => r.Name);
            gui.Combo("Select SoundTrack", ref _selectedOST, tracks);
            if (gui.Button("Play SoundTrack") && _selectedOST >= 0) audio.GetSoundTrack(tracks[_selectedOST]);
            gui.SameLine();
            if (gui.Button("Stop SoundTrack")) audio.StopSoundTrack();
            gui.Text("SoundEffects");
            var effects = audio.SFXAssetsReferencesList.ConvertAll(r => r.Name);
            gui.Combo("Select SoundEffect", ref _selectedSFX, effects);
            if (gui.Button("Play SoundEffect") && _selectedSFX >= 0) audio.GetSoundEffect(effects[_selectedSFX]);
            gui.SameLine();
            if (gui.Button("Stop SoundEffect")) audio.StopSoundEffect();
        }
        gui.End();
    }
}
