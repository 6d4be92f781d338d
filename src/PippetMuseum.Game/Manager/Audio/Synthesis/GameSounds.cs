using static PippetMuseum.Game.Manager.Audio.AudioManager.SoundType;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Every sound the game plays, with the loudness each is levelled to.</summary>
public static class GameSounds
{
    // Effects stand well above the music; the tap tick stays discreet because it is heard all the time.
    private const double Effect = -14;
    private const double Tick = -19;
    private const double Music = -23;

    public static readonly IReadOnlyList<SynthesizedSound> All =
    [
        new("Menus", SoundTrack, MenusTheme.Compose, Music),
        new("Trivia", SoundTrack, TriviaTheme.Compose, Music),
        new("MenuClick", SoundEffect, SoundEffects.MenuClick, Tick),
        new("BuyItem", SoundEffect, SoundEffects.BuyItem, Effect),
        new("ConstructRoom", SoundEffect, SoundEffects.ConstructRoom, Effect),
        new("CorrectAnswer", SoundEffect, SoundEffects.CorrectAnswer, Effect),
        new("WrongAnswer", SoundEffect, SoundEffects.WrongAnswer, Effect),
        new("DoubleReward", SoundEffect, SoundEffects.DoubleReward, Effect),
        new("LoseLife", SoundEffect, SoundEffects.LoseLife, Effect),
        new("PlaceItem", SoundEffect, SoundEffects.PlaceItem, Effect),
        new("TriviaComplete", SoundEffect, SoundEffects.TriviaComplete, Effect),
    ];

    /// <summary>The named references of one kind, for the audio manager's lists.</summary>
    public static List<AudioAssetReference> References(AudioManager.SoundType kind) =>
        All.Where(sound => sound.Kind == kind).Select(sound => new AudioAssetReference(sound.Name, sound.Address)).ToList();
}
