/*
 * Tests the player's settings from the saved slice to the parts of the game that obey them. A test
 * starts a world with or without a saved settings slice, changes settings through the manager or
 * lets start-up apply them, and then looks at the save, the audio sources, the vibration, the
 * interface or the log. Values that are read statically need the world to be entered first.
 */
using PippetMuseum.Game.Manager.Files;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Settings;

public class SettingsManagerTests
{
    private static readonly Type[] s_withSound = [typeof(AudioManager), typeof(VibratorManager), typeof(SettingsManager)];

    /// <summary>
    /// Without saved settings no slice is written, which makes it a first start. A given list of
    /// managers replaces the sound set instead of adding to it.
    /// </summary>
    private static DataTestWorld Start(string? savedSettings = null, IReadOnlyList<Type>? managers = null) =>
        DataTestWorld.Start(
            saveSlices: savedSettings is null ? null : new Dictionary<string, string> { ["SettingsManager"] = savedSettings },
            extraManagers: managers ?? s_withSound);

    private static string Saved(SettingsData settings) => JsonSerializer.Serialize(settings, SaveJson.Options);

    [Fact]
    public void A_first_start_saves_the_defaults_with_the_language_by_name()
    {
        using var game = Start();

        // Kept in a local because Deserialize takes its text by ref.
        var text = game.SavedSliceText("SettingsManager");
        Assert.True(SettingsData.Deserialize(ref text, out var saved));
        Assert.Equal(SettingsData.CreateDefaultSettingsData(), saved);
        // Spells the defaults out, since comparing with CreateDefaultSettingsData alone would not
        // notice a change made there.
        Assert.Equal((1f, 1f, false, true, true, GameLanguage.English, true),
            (saved.SFXVolume, saved.MusicVolume, saved.IsMuted, saved.NotificationsEnabled, saved.VibrationEnabled, saved.Language, saved.BatterySaverMode));
        Assert.Contains("\"Language\": \"English\"", text);
        Assert.Equal(InitializationState.Initialized, game.Manager<SettingsManager>().GetManagerInitializationState());
    }

    /// <summary>
    /// Values outside the range are moved to the nearer end, so 1.7 becomes 1 and -0.2 becomes 0,
    /// and the save must hold the corrected value rather than the one asked for.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void Volumes_are_kept_between_zero_and_one(float asked, float stored)
    {
        using var game = Start();
        var settings = game.Manager<SettingsManager>();

        settings.SetMusicVolume(asked);
        settings.SetSFXVolume(asked);

        Assert.Equal((stored, stored), (settings.GetCurrentSettings().MusicVolume, settings.GetCurrentSettings().SFXVolume));
        var text = game.SavedSliceText("SettingsManager");
        Assert.True(SettingsData.Deserialize(ref text, out var saved));
        Assert.Equal(stored, saved.MusicVolume);
    }

    [Fact]
    public void The_mute_toggle_flips_the_stored_flag_and_says_so()
    {
        // Starts muted, so the first toggle has to return false: the result is the new state, not
        // the old one.
        using var game = Start(Saved(SettingsData.CreateDefaultSettingsData() with { IsMuted = true }));
        var settings = game.Manager<SettingsManager>();

        Assert.False(settings.ToggleMute());
        Assert.True(settings.ToggleMute());

        Assert.Equal(["sound_unmuted", "sound_muted"], game.Events.Where(e => e.StartsWith("sound_", StringComparison.Ordinal)));
        Assert.True(game.Logged("Mute set to False"));
        // After two toggles the sound is muted again, and the audio source must agree with the
        // stored flag.
        Assert.True(game.Manager<AudioManager>().AudioSourceSoundTrack!.Mute);
    }

    /// <summary>
    /// A cast to an enum does not check its number, so -1 gets through as a language; 20 and -1
    /// must both come out as English. Chinese needs its region, because the code "zh" alone does
    /// not name the traditional script.
    /// </summary>
    [Theory]
    [InlineData(20, "en", "en-US")]
    [InlineData(-1, "en", "en-US")]
    [InlineData((int)GameLanguage.ChineseTraditional, "zh", "zh-TW")]
    [InlineData((int)GameLanguage.Spanish, "es", "es-ES")]
    [InlineData((int)GameLanguage.Hindi, "hi", "hi-IN")]
    public void Languages_map_to_their_codes_and_locales(int value, string code, string locale)
    {
        var language = (GameLanguage)value;

        Assert.Equal((code, locale), (language.ToLanguageCode(), language.ToLocaleIdentifier()));
    }

    [Fact]
    public void Deleting_the_player_save_leaves_the_settings_alone_and_is_reported_once()
    {
        // Differs from the defaults, so settings wrongly reset with the player's data would change
        // the saved text.
        var muted = Saved(SettingsData.CreateDefaultSettingsData() with { IsMuted = true, MusicVolume = 0.4f });
        using var game = Start(muted, [typeof(ItemsManager), typeof(MuseumManager), typeof(QuestionManager), typeof(SettingsManager)]);
        game.Database.UpdateDatabase(new GameDataMessage(GameDataProperties.Gold, 0, 500, ""), GameDataOperations.Increase);
        var before = game.SavedSliceText("SettingsManager");

        game.Manager<SettingsManager>().DeletePlayerSave();

        Assert.Equal(before, game.SavedSliceText("SettingsManager"));
        Assert.Equal(0, game.Value(GameDataProperties.Gold));
        // Exactly one such event may be sent, although several managers take part in the game
        // being reset.
        Assert.Single(game.Events, "all_data_reseted");
    }

    [Fact]
    public void An_unreadable_slice_is_kept_aside_with_the_save_and_the_defaults_start()
    {
        // Well-formed JSON with text where a number belongs, so it is the reading of the settings
        // that fails, not the parsing of the save around it.
        const string unreadable = "{\"SFXVolume\": \"loud\"}";
        using var game = Start(unreadable);
        var settings = game.Manager<SettingsManager>();

        Assert.Equal(SettingsData.CreateDefaultSettingsData(), settings.GetCurrentSettings());
        Assert.True(game.Logged("An error occurred while trying to deserialize the settings file: "));
        Assert.Equal(1f, game.Manager<AudioManager>().AudioSourceSoundTrack!.Volume);
        // The reset is recorded under the slice's name, while the slice itself is written anew
        // with the defaults.
        Assert.Contains("SettingsManager", game.Manager<FilesManager>().Keeper.ResetParts);
        var text = game.SavedSliceText("SettingsManager");
        Assert.True(SettingsData.Deserialize(ref text, out var saved));
        Assert.Equal(SettingsData.CreateDefaultSettingsData(), saved);
    }

    [Fact]
    public void Saved_volumes_mute_and_vibration_reach_sound_and_vibration_at_start_up()
    {
        // The two volumes differ so that a mix-up between music and effects would be seen.
        var saved = Saved(SettingsData.CreateDefaultSettingsData() with { IsMuted = true, MusicVolume = 0.3f, SFXVolume = 0.6f, VibrationEnabled = false });
        using var game = Start(saved);

        var audio = game.Manager<AudioManager>();
        // Muting leaves the volume at its saved value instead of setting it to zero.
        Assert.Equal((true, 0.3f), (audio.AudioSourceSoundTrack!.Mute, audio.AudioSourceSoundTrack.Volume));
        Assert.Equal((true, 0.6f), (audio.AudioSourceSoundEffect!.Mute, audio.AudioSourceSoundEffect.Volume));
        Assert.False(game.Manager<VibratorManager>().IsEnabled);
    }

    [Fact]
    public void A_save_from_before_the_new_options_reads_them_as_their_defaults()
    {
        // Has no text size, relaxed timer or reduced motion, which must then read as Normal, false
        // and false while the values present are kept.
        const string older = """{ "SFXVolume": 0.5, "MusicVolume": 0.25, "IsMuted": false, "NotificationsEnabled": true, "VibrationEnabled": true, "Language": "Spanish", "BatterySaverMode": false }""";
        using var game = Start(older);

        var settings = game.Manager<SettingsManager>().GetCurrentSettings();
        Assert.Equal((0.25f, GameLanguage.Spanish, TextSize.Normal, false, false),
            (settings.MusicVolume, settings.Language, settings.TextSize, settings.RelaxedTimer, settings.ReducedMotion));
        Assert.Equal(GameLanguage.Spanish, LocalizationHelperIn(game).Selected);
    }

    [Theory]
    [InlineData(TextSize.Normal, 1f)]
    [InlineData(TextSize.Larger, 1.3f)]
    public void The_text_size_and_reduced_motion_reach_the_world(TextSize size, float scale)
    {
        using var game = Start();
        var settings = game.Manager<SettingsManager>();

        settings.SetTextSize(size);
        // Reduced motion is off by default, so one toggle turns it on.
        settings.ToggleReducedMotion();

        Assert.Equal((scale, true), (game.World.Ui.TextScale, game.World.Tweens.Settings.ReducedMotion));
    }

    [Fact]
    public void The_relaxed_timer_gives_half_as_much_time_again()
    {
        using var game = Start();
        // AnswerTimeFactor is static and finds its settings through the entered world, so the
        // scope has to stay open until the method ends.
        using var _ = game.World.Enter();
        Assert.Equal(1f, SettingsManager.AnswerTimeFactor);

        game.Manager<SettingsManager>().ToggleRelaxedTimer();

        // A question of 10 seconds would then allow 15.
        Assert.Equal(1.5f, SettingsManager.AnswerTimeFactor);
    }

    /// <summary>
    /// The string tables are reached through a static property, so the world is entered just long
    /// enough to read them.
    /// </summary>
    private static StringTables LocalizationHelperIn(DataTestWorld game)
    {
        using var _ = game.World.Enter();
        return LocalizationHelper.Tables;
    }
}
