/*
 * Records input from a headless game, then checks both the replay's outcome and the recorded
 * frames. Boot attaches a recorder or a replay source before the game starts, and SettingsScreen
 * waits until the screen is open. The two games share nothing but the recording file, so equal
 * saves mean the file alone carried the play across.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Settings;

namespace PippetMuseum.Game.Tests.Device;

/// <summary>A bot plays the settings screen through the input handling while its input is recorded; the replay must end in the same save.</summary>
public sealed class InputReplayTests : IDisposable
{
    /// <summary>
    /// Run after the last input in both games, so that late changes reach the save before it is
    /// compared.
    /// </summary>
    private const int PlayedFrames = 400;
    private readonly string _recording = Path.Combine(Directory.CreateTempSubdirectory("pippet-recording-").FullName, "input.jsonl");

    /// <summary>
    /// Each call gets a new data folder with the harness's default start time and seed, so two
    /// boots differ only in what the input action sets up.
    /// </summary>
    private static GameHarness Boot(Action<Engine.Runtime.GameWorld> input) =>
        GameHarness.Boot(beforeStart: world =>
        {
            input(world);
            ScreenOpener.OpenWhenReady(world, ScreenOpener.Settings);
        });

    private static SettingsUI SettingsScreen(GameHarness game)
    {
        game.RunUntil(() => game.World.Ui.Screens.Shown.OfType<SettingsUI>().Any(s => s.Phase == ScreenPhase.Open));
        return game.World.Ui.Screens.Shown.OfType<SettingsUI>().Single();
    }

    /// <summary>Taps what a player would, a few frames apart, and presses a key.</summary>
    private static IEnumerable<Node> BotTaps(SettingsUI screen) =>
    [
        screen.CheckboxList.Single(c => c.Type == SettingsCheckboxType.Mute).Checkbox!.Toggle!.Node,
        screen.CheckboxList.Single(c => c.Type == SettingsCheckboxType.RelaxedTimer).Checkbox!.Toggle!.Node,
        screen.LanguagePicker!.RightButton!.Node,
        screen.TextSizePicker!.RightButton!.Node,
        screen.Music!.Slider!.Node,
    ];

    [Fact]
    public void A_replay_of_a_recorded_bot_run_ends_in_the_recorded_save()
    {
        Dictionary<string, string> recordedSave;
        // The save is read inside this block because disposing the harness deletes its data
        // folder. The block also has to end before the replay opens the recording.
        using (var recorded = Boot(world => InputRecording.Record(world, _recording)))
        {
            var screen = SettingsScreen(recorded);
            foreach (var node in BotTaps(screen))
            {
                recorded.World.Input.Tap(node);
                // Five taps with 25 frames after each make 125 frames of play before the final
                // wait.
                recorded.RunFrames(25);
            }
            recorded.RunFrames(PlayedFrames);
            recordedSave = recorded.ReadSave();
        }
        // Shows that the taps took effect; otherwise two untouched saves would compare equal and
        // prove nothing.
        Assert.Contains("\"IsMuted\": true", recordedSave["SettingsManager"]);
        Assert.Contains("\"Language\": \"Spanish\"", recordedSave["SettingsManager"]);

        using var replayed = Boot(world => InputRecording.Replay(world, _recording));
        SettingsScreen(replayed);
        var source = (ReplayInputSource)replayed.World.Input.Source!;
        replayed.RunUntil(() => source.Finished);
        replayed.RunFrames(PlayedFrames);

        // Goes from narrow to wide, settings slice, then key names, then the whole save, so the
        // first failure tells where the runs parted.
        Assert.Equal(recordedSave["SettingsManager"], replayed.ReadSave()["SettingsManager"]);
        Assert.Equal(recordedSave.Keys.Order(), replayed.ReadSave().Keys.Order());
        Assert.Equal(recordedSave, replayed.ReadSave());
    }

    [Fact]
    public void A_recording_keeps_only_the_frames_where_something_changed()
    {
        using var game = Boot(world => InputRecording.Record(world, _recording));
        var screen = SettingsScreen(game);

        game.World.Input.Tap(screen.CloseButton!.Node);
        game.RunFrames(60);
        game.World.GetService<InputRecording>()!.Save();

        // The press, the release where it was pressed, and the pointer leaving: the still frames between are not kept.
        var frames = InputRecording.Read(_recording);
        // Single also fails the test if the press was kept for more than one frame.
        var press = frames.Single(f => f.Down);
        // With the press in frame 100, the rest must be exactly frame 101, released at the same
        // pointer, and frame 102 with no pointer.
        Assert.Equal([(press.Frame + 1, press.Pointer, false), (press.Frame + 2, null, false)],
            frames.SkipWhile(f => f != press).Skip(1).Select(f => (f.Frame, f.Pointer, f.Down)));
        // Three frames are the press and the two after it, which leaves room for at most one kept
        // frame before the press.
        Assert.InRange(frames.Count, 3, 4);
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_recording)!, recursive: true);
}
