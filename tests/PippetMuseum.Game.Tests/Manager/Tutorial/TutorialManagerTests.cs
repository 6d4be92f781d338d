/*
 * Checks on the booted game how the tutorial manager chooses which tutorial to run. Each test
 * first hands it sequences through Use, then triggers a scene load, a direct start, a finished
 * record or a screen change, and reads back the current sequence. A sequence built on an empty
 * UIEventsTutorial finishes inside StartTutorial, while a Waiting one stays put, so together they
 * show where a chain stops. A finished sequence remains current until another starts, so Running
 * alone does not prove that a tutorial is unfinished.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Tutorials;
using Xunit;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>How the manager starts, chains, queues and resumes tutorials, on the booted game.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly TutorialGame _test = new();

    [Fact]
    public void With_tutorials_switched_off_neither_a_scene_load_nor_a_finished_record_starts_one_but_a_direct_start_does()
    {
        // RestoreTime has to be present: it follows FirstTime in the chain, so the null check
        // after the record would prove nothing without it.
        _test.Use(skipTutorials: true, TutorialGame.Waiting("FirstTime"), TutorialGame.Waiting("RestoreTime"));

        _test.Manager.OnSceneLoaded(SceneNames.GameMuseum);
        Assert.Null(_test.Running);
        _test.Database.SetGameData(GameDataProperties.Tutorial, "Tutorial_FirstTime", 1);
        Assert.Null(_test.Running);

        _test.Manager.StartTutorial("RestoreTime");
        Assert.Equal("RestoreTime", _test.Running);
    }

    [Fact]
    public void Finishing_a_tutorial_away_from_the_main_menu_queues_the_next_until_the_player_returns_there()
    {
        _test.Use(skipTutorials: false, new TutorialSequence("FirstTime", new UIEventsTutorial()), TutorialGame.Waiting("RestoreTime"));
        // Leaving the main menu has to come before the start, because FirstTime finishes within
        // StartTutorial and the choice between queueing and starting is made there.
        _test.Show(GameScreen.Store);

        _test.Manager.StartTutorial("FirstTime");

        Assert.True(_test.Finished("FirstTime"));
        Assert.Equal(1, _test.Manager.QueuedTutorials);
        Assert.Contains(_test.Game.ConsoleLines, line => line.Contains("Tutorial Enqueued: [RestoreTime]", StringComparison.Ordinal));
        Assert.Equal("FirstTime", _test.Running);

        // Moving to another screen that is not the main menu must leave the queue alone.
        _test.Show(GameScreen.Quest);
        Assert.Equal("FirstTime", _test.Running);
        _test.Show(GameScreen.MainMenu);
        Assert.Equal("RestoreTime", _test.Running);
        Assert.Equal(0, _test.Manager.QueuedTutorials);
    }

    [Fact]
    public void On_the_main_menu_a_finished_record_starts_the_next_tutorial_inside_the_finishing_call()
    {
        _test.Use(skipTutorials: false, new TutorialSequence("QuestCollect", new UIEventsTutorial()), TutorialGame.Waiting("ACuriousStartPart1"));

        _test.Manager.StartTutorial("QuestCollect");

        Assert.Equal("ACuriousStartPart1", _test.Running);
        var events = _test.Game.Events();
        // The order looks reversed but follows from the nesting: writing the finished record
        // starts the next tutorial, and the completed event of the first is sent after that write
        // returns.
        Assert.True(events.IndexOf("tutorial_start_tutorial_acuriousstartpart1") < events.IndexOf("tutorial_completed_tutorial_questcollect"));
    }

    /// <summary>
    /// Ids already recorded, then the tutorial expected to start. Adding BuyTime in the third row
    /// changes nothing, so a missing BuyTime is not a resume point of its own. The last two rows
    /// come from ResumeTable: all but its last entry recorded starts RoomForMorePart3, all recorded
    /// starts nothing.
    /// </summary>
    public static TheoryData<string[], string?> ResumeRows => new()
    {
        { [], "FirstTime" },
        { ["FirstTime"], "RestoreTime" },
        { ["FirstTime", "RestoreTime"], "QuestCollect" },
        { ["FirstTime", "RestoreTime", "BuyTime"], "QuestCollect" },
        { ["FirstTime", "RestoreTime", "BuyTime", "QuestCollect", "ACuriousStartPart1"], "ACuriousStartPart2" },
        { [.. TutorialChain.ResumeTable.Select(row => row.Missing).SkipLast(1)], "RoomForMorePart3" },
        { [.. TutorialChain.ResumeTable.Select(row => row.Missing)], null },
    };

    [Theory]
    [MemberData(nameof(ResumeRows))]
    public void Loading_the_tutorial_scene_resumes_the_chain_at_the_first_tutorial_not_recorded(string[] recorded, string? started)
    {
        _test.Use(skipTutorials: false, [.. TutorialChain.AllIds.Select(TutorialGame.Waiting)]);
        // Writes straight into the data without notifying, so no tutorial chains before the scene
        // load under test.
        _test.Recorded(recorded);

        // Use ties tutorials to SceneNames.GameMuseum, so loading another scene must start
        // nothing.
        _test.Manager.OnSceneLoaded("Main");
        Assert.Null(_test.Running);
        _test.Manager.OnSceneLoaded(SceneNames.GameMuseum);

        Assert.Equal(started, _test.Running);
    }

    [Fact]
    public void A_sequence_of_one_step_finishes_on_its_first_advance()
    {
        _test.Use(skipTutorials: false, TutorialGame.Waiting("RoomForMorePart3"));
        _test.Manager.StartTutorial("RoomForMorePart3");
        // Kept before advancing, so the same step object can be looked up among the Gold observers
        // afterwards.
        var step = _test.Manager.CurrentTutorialSequence!.CurrentStep;
        Assert.Contains(step, _test.Database.Observers["Gold"].OfType<ITutorial>());

        _test.Manager.PassToNextTutorialItem();

        Assert.True(_test.Finished("RoomForMorePart3"));
        Assert.DoesNotContain(step, _test.Database.Observers["Gold"].OfType<ITutorial>());
        // The index stays on the last step instead of running past the end, so CurrentStep still
        // points at a real step.
        Assert.Equal(0, _test.Manager.CurrentTutorialSequence!.SequenceIndex);
        Assert.Equal(["tutorial_start_tutorial_roomformorepart3", "tutorial_completed_tutorial_roomformorepart3"],
            _test.Game.Events().Where(e => e.StartsWith("tutorial_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tutorial_recorded_again_neither_saves_nor_chains()
    {
        _test.Use(skipTutorials: false, new TutorialSequence("FirstTime", new UIEventsTutorial()), TutorialGame.Waiting("RestoreTime"));
        // With the record already there, finishing again changes no value, so RestoreTime stays
        // unstarted even though the game is on the main menu.
        _test.Recorded("FirstTime");

        _test.Manager.StartTutorial("FirstTime");

        Assert.Equal("FirstTime", _test.Running);
    }

    public void Dispose() => _test.Dispose();
}
