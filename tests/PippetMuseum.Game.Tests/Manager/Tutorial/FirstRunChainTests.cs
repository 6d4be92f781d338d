/*
 * Boots the full game and looks at the tutorial chain as data and in play. The first test walks
 * the loaded sequences and checks what they refer to: ids, watched properties, names and portrait
 * files. The others switch tutorials on, wait until the first dialogue shows its Skip button and
 * press it. That press only puts a question in the same dialogue; a second press confirms it,
 * while the close button returns to the line.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Tutorials;
using Xunit;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>The shipped chain on the booted game: its file, the Skip of its first dialogue, and restarts anywhere in it.</summary>
public sealed class FirstRunChainTests
{
    private static DatabaseManager Data(GameHarness game) => game.World.GetService<DatabaseManager>()!;

    private static TutorialManager Tutorials(GameHarness game) => game.World.GetService<TutorialManager>()!;

    /// <summary>
    /// A property without a stored value reads as 0, the same as one that holds 0.
    /// </summary>
    private static int Value(GameHarness game, GameDataProperties property) => Data(game).TryGetGameDataValue(property, out var value) ? value : 0;

    [Fact]
    public void The_shipped_file_has_every_tutorial_of_the_chain_and_waits_only_on_watched_keys()
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();
        var database = Tutorials(game).TutorialDatabase!;

        Assert.All(TutorialChain.AllIds, id => Assert.True(database.TryGetTutorialSequence(id, out var sequence) && sequence.Steps.Count > 0, id));
        var waited = database.Sequences.SelectMany(s => s.Steps).OfType<WaitDatabaseChangeToTutorial>().Select(w => w.Property).Distinct();
        // Observers is keyed by the property's name as text. A step that waits on a key missing
        // there has no entry through which to learn of a change.
        Assert.All(waited, property => Assert.True(Data(game).Observers.ContainsKey(property.ToString()), property.ToString()));
        var dialogues = database.Sequences.SelectMany(s => s.Steps).OfType<CharacterDialogTutorial>().SelectMany(d => d.Dialogs).ToList();
        // The name is compared after localization, so the file may hold a key instead of the shown
        // text.
        Assert.All(dialogues, line => Assert.Equal("Pippet", LocalizationHelper.Localize(line.Name)));
        // Each emotion in use has to have a picture: Happy, for example, needs
        // Pippet_Portrait_Happy.svg.
        Assert.All(dialogues.Select(line => line.Emotion).Distinct(),
            emotion => Assert.True(File.Exists(Path.Combine(TestContent.Root, "Pippet_Portrait_" + emotion + ".svg")), emotion));
    }

    [Fact]
    public void Skip_on_the_first_dialogue_asks_once_then_records_the_whole_chain_grants_its_gifts_and_starts_nothing()
    {
        using var game = GameHarness.Boot(tutorials: true);
        game.RunUntilStartupEnded();
        var popUps = game.World.GetService<PopUpManager>()!;
        // The pattern also fails on a null pop-up, a null button or a hidden one, so the cast and
        // the null-forgiving uses below rely on this wait.
        game.RunUntil(() => popUps.CurrentPopUp is SimpleDialogPortrait { SkipButton.Node.ActiveSelf: true });
        var dialog = (SimpleDialogPortrait)popUps.CurrentPopUp!;

        dialog.SkipButton!.OnClickEvent.Invoke();
        // One press must not finish anything yet: the same dialogue stays up and its text becomes
        // the question.
        Assert.False(Tutorials(game).IsChainFinished);
        Assert.Equal(LocalizationHelper.Localize(CharacterDialogTutorial.SkipQuestion.Dialog), dialog.Dialog!.Text);
        dialog.SkipButton.OnClickEvent.Invoke();
        // Gives the dialogue time to go and would let a wrongly started tutorial show itself.
        game.RunSeconds(2);

        Assert.True(Tutorials(game).IsChainFinished);
        Assert.False(Tutorials(game).IsTutorialRunning);
        // Fails only for a portrait dialogue that is not on its way out; one still being released
        // counts as closed.
        Assert.Null(popUps.CurrentPopUp is SimpleDialogPortrait { IsReleasing: false } ? popUps.CurrentPopUp : null);
        // The expected gold is summed from the loaded steps, so changing a gift in the file does
        // not break the test, while a gift paid twice or left out does.
        var gifts = Tutorials(game).TutorialDatabase!.Sequences.SelectMany(s => s.Steps).OfType<CreateCustomTrivia>()
            .SelectMany(t => t.Rewards).Where(r => r.GameData == GameDataProperties.Gold).Sum(r => r.Quantity);
        Assert.Equal(gifts, Value(game, GameDataProperties.Gold));
    }

    [Fact]
    public void Continue_after_Skip_goes_back_to_the_line_and_the_guidance_goes_on()
    {
        using var game = GameHarness.Boot(tutorials: true);
        game.RunUntilStartupEnded();
        var popUps = game.World.GetService<PopUpManager>()!;
        game.RunUntil(() => popUps.CurrentPopUp is SimpleDialogPortrait { SkipButton.Node.ActiveSelf: true });
        var dialog = (SimpleDialogPortrait)popUps.CurrentPopUp!;
        // The first line of the first dialogue in the first sequence, which has to be shown again
        // once the question is declined.
        var line = Tutorials(game).TutorialDatabase!.Sequences[0].Steps.OfType<CharacterDialogTutorial>().First().Dialogs[0].Dialog;

        dialog.SkipButton!.OnClickEvent.Invoke();
        dialog.CloseButton!.OnClickEvent.Invoke();

        Assert.Equal(LocalizationHelper.Localize(line), dialog.Dialog!.Text);
        // No entry for the first tutorial may have been stored: pressing Skip without confirming
        // must leave no trace in the saved data.
        Assert.False(Data(game).TryGetGameDataValue("Tutorial_FirstTime", out _));
    }
}
