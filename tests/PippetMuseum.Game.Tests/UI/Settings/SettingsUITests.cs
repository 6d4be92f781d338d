/*
 * Drives the open settings screen through its pickers, check boxes and reset question, and checks
 * both the texts it shows and what SettingsManager, the audio source or the database then holds.
 * The constructor loads the screen into a new DataTestWorld for each test and runs two frames
 * before the screen is used. Tests whose result is a redrawn text or an opened question run one
 * more frame after the change.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Settings;

namespace PippetMuseum.Game.Tests.UI.Settings;

public sealed class SettingsUITests : IDisposable
{
    private readonly DataTestWorld _game = DataTestWorld.Start(extraManagers: [typeof(AudioManager), typeof(VibratorManager), typeof(SettingsManager)]);
    private readonly SettingsUI _screen;

    public SettingsUITests()
    {
        SettingsUI screen = null!;
        _game.LoadScene("Settings", scene => screen = SettingsUI.Open(scene));
        _game.RunFrames(2);
        _screen = screen;
    }

    private SettingsManager Manager => _game.Manager<SettingsManager>();

    /// <summary>
    /// The query is lazy, so each use walks the node tree again and sees the labels as they are
    /// after a redraw.
    /// </summary>
    private IEnumerable<string> Texts => _screen.Node.GetComponentsInChildren<Label>().Select(l => l.Text);

    [Fact]
    public void Picking_a_language_redraws_the_open_screen_in_it()
    {
        Assert.Contains("Sound effects", Texts);
        Assert.Equal(["English", "Español"], _screen.LanguagePicker!.Options);

        // English is the current choice and Español the next option, so one step selects Spanish.
        _screen.LanguagePicker.NextOption();
        _game.RunFrames(1);

        Assert.Equal(GameLanguage.Spanish, Manager.GetCurrentSettings().Language);
        Assert.Contains("Efectos de sonido", Texts);
        Assert.Contains("Ajustes", Texts);
        Assert.DoesNotContain("Sound effects", Texts);
        // The redraw translates the size options but keeps the chosen size; "Normal" is spelt the
        // same in both languages.
        Assert.Equal("Normal", _screen.TextSizePicker!.CurrentValue);
        Assert.Contains("Más grande", _screen.TextSizePicker.Options);
        // A single event shows that redrawing the pickers did not report the change a second time.
        Assert.Single(_game.Events, "language_changed_spanish");
    }

    [Fact]
    public void Showing_the_record_flips_nothing_and_a_change_of_a_check_box_flips_its_setting()
    {
        var mute = _screen.CheckboxList.Single(c => c.Type == SettingsCheckboxType.Mute);
        // Filling the widgets from the record must not count as a player's change, or opening the
        // screen would flip settings.
        _screen.InitializeUIData();
        Assert.False(Manager.GetCurrentSettings().IsMuted);

        mute.Checkbox!.Toggle!.IsOn = true;

        Assert.True(Manager.GetCurrentSettings().IsMuted);
        Assert.True(_game.Manager<AudioManager>().AudioSourceSoundTrack!.Mute);
    }

    [Fact]
    public void Resetting_the_progress_asks_first_and_says_what_is_lost()
    {
        // The 40 gold lets the last assertion tell asking from resetting: it must still be there
        // while the question is open.
        _game.Database.UpdateDatabase(new GameDataMessage(GameDataProperties.Gold, 0, 40, ""), GameDataOperations.Increase);

        _screen.AskToResetProgress();
        _game.RunFrames(1);

        Assert.True(_screen.ResetConfirmation!.ActiveInHierarchy);
        Assert.Contains(Texts, t => t.Contains("museum", StringComparison.Ordinal) && t.Contains("will be lost", StringComparison.Ordinal));
        Assert.Equal(40, _game.Value(GameDataProperties.Gold));
    }

    [Fact]
    public void The_largest_text_size_scales_the_screen_s_texts()
    {
        // The label and its size are taken before the change, so the comparison is made on one and
        // the same label.
        var title = _screen.Node.GetComponentsInChildren<Label>().First(l => l.Text == "Settings");
        var normal = title.ResolvedFontSize;

        _screen.TextSizePicker!.LoadOptionValue("Larger");
        _game.RunFrames(1);

        Assert.Equal(TextSize.Larger, Manager.GetCurrentSettings().TextSize);
        // A text of size 40 would become 52; the tolerance of 0.01 absorbs float rounding.
        Assert.Equal(normal * 1.3f, title.ResolvedFontSize, 0.01f);
    }

    public void Dispose() => _game.Dispose();
}
