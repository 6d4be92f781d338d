using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Audio;

namespace PippetMuseum.Game.Museum;

/// <summary>The menus' music plays while the museum is shown.</summary>
public sealed class MuseumMusic : Component
{
    public const string MenusTrack = "Menus";

    protected override void OnEnable() => AudioManager.Instance?.GetSoundTrack(MenusTrack);
}
