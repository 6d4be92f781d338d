/*
 * Runs single tutorial steps inside a real sequence and checks their effect on the booted game's
 * widgets, popups and data. Run appends a waiting step and starts the sequence, so the step under
 * test sits at index 0 and an advance shows as index 1. Tests then act as the player would, by
 * invoking a button event, passing the current item or changing gold, and let frames or seconds
 * run where the effect takes time.
 */
using System.Text.Json;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Tutorials;
using PippetMuseum.Game.UI.Widgets;
using Xunit;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;
using static PippetMuseum.Game.UI.Tutorials.UIEventsTutorial;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>The step kinds inside a running tutorial, on the booted game's own widgets and popups.</summary>
public sealed class TutorialStepTests : IDisposable
{
    private readonly TutorialGame _test = new();

    /// <summary>
    /// Works for elements registered as a TavelinButton; another widget type fails the cast.
    /// </summary>
    private TavelinButton Widget(UIElement element) => (TavelinButton)_test.Screens.GetITavelinUI(element)!;

    private int StepIndex => _test.Manager.CurrentTutorialSequence!.SequenceIndex;

    private PopUpManager PopUps => _test.Game.World.GetService<PopUpManager>()!;

    /// <summary>
    /// The trailing wait keeps the sequence alive. Without it, a lone step that finished would
    /// leave the index at 0, which looks the same as not having advanced.
    /// </summary>
    private void Run(params ITutorial[] steps)
    {
        _test.Use(skipTutorials: false, new TutorialSequence("Scripted", [.. steps, TutorialGame.Waiting("End").Steps[0]]));
        _test.Manager.StartTutorial("Scripted");
    }

    [Fact]
    public void A_UI_events_step_applies_all_its_pairs_in_order_and_advances_within_its_enable_call()
    {
        var pressed = 0;
        Widget(UIElement.Option2TriviaBT).OnClickEvent.AddListener(() => pressed++);
        var dimming = _test.Screens.GetHighlightByUIGroup(UIGroup.Trivia)!.BackgroundHighlight!;

        // The order is visible in the result: the dimming ends up on because the last enable
        // follows the disable. Were the disable applied last, it would be off.
        Run(new UIEventsTutorial(
            new UIAction(ActionsToUI.EnableHighlight, UIElement.Option1TriviaBT),
            new UIAction(ActionsToUI.ActivateButtonEvent, UIElement.Option2TriviaBT),
            new UIAction(ActionsToUI.DisableHighlight, UIElement.Option1TriviaBT),
            new UIAction(ActionsToUI.EnableHighlight, UIElement.Option3TriviaBT)));

        // No frame has run since the start, so an index of 1 means the step advanced inside its
        // own enable call.
        Assert.Equal(1, StepIndex);
        Assert.Equal(1, pressed);
        Assert.True(dimming.ActiveSelf);
    }

    [Fact]
    public void A_highlight_lifts_its_widget_above_the_dimming_until_the_widget_is_tapped()
    {
        var button = Widget(UIElement.Option1TriviaBT);
        var dimming = _test.Screens.GetHighlightByUIGroup(UIGroup.Trivia)!.BackgroundHighlight!;

        Run(new HighlightButtonTutorial(UIElement.Option1TriviaBT));

        var lifted = button.Node.GetComponent<Canvas>()!;
        Assert.True(dimming.ActiveSelf);
        Assert.Equal((true, UiLayer.Tutorial, HighlightButtonTutorial.FrontLayer), (lifted.OverrideSorting, lifted.Layer, lifted.OrderInLayer));
        // Overriding the sorting is not enough by itself: the order must also beat that of the
        // canvas holding the dimming, or the widget would be drawn beneath it.
        Assert.True(lifted.SortingOrder > dimming.GetComponentInParent<Canvas>()!.SortingOrder);

        button.OnClickEvent.Invoke();

        Assert.Equal(1, StepIndex);
        Assert.False(dimming.ActiveSelf);
        Assert.False(lifted.OverrideSorting);
    }

    [Fact]
    public void A_highlight_of_a_widget_the_scene_lacks_passes_over_it()
    {
        // No tap can come from a missing widget, so the step must advance by itself or the
        // tutorial would hang here.
        Run(new HighlightButtonTutorial(UIElement.MuseumIconGO));

        Assert.Equal(1, StepIndex);
    }

    [Fact]
    public void A_gain_item_step_grants_its_item_when_the_player_moves_past_it()
    {
        var store = _test.Game.World.GetService<StoreManager>()!;
        // Taken from the live store rather than fixed by id, so the test keeps working when the
        // catalogue changes as long as one active unique item remains.
        var itemId = store.Store[StoreStatus.Active].Values.SelectMany(list => list).First(item => item.UniqueItem).Id;
        var museum = _test.Game.World.GetService<MuseumManager>()!;
        bool Owned() => museum.Museum.ObtainedItems.Any(item => item.Id == itemId);
        // The Kind value picks the concrete step type during deserialization. In this raw string
        // single braces are plain JSON and the doubled ones insert the item id.
        var step = JsonSerializer.Deserialize<ITutorial>($$"""
            { "Kind": "SimplePopUpGainItemTutorial", "Message": { "Title": "A gift", "Description": "For you." }, "ItemId": "{{itemId}}" }
            """)!;

        Run(step);
        // The popup takes some frames to appear, and showing it must not grant the item yet.
        _test.Game.RunUntil(() => PopUps.CurrentPopUp is SimpleMessagePopUp);
        Assert.False(Owned());

        _test.Manager.PassCurrentTutorialItem();

        Assert.True(Owned());
        Assert.Equal(1, StepIndex);
    }

    [Fact]
    public void A_dialogue_shows_a_typing_line_whole_on_a_tap_then_the_next_line_and_moves_on_after_the_last()
    {
        Run(new CharacterDialogTutorial(
            new SimpleDialogPortraitData("Pippet", "Welcome to your museum, curator!", "Happy"),
            new SimpleDialogPortraitData("Pippet", "It needs a little love.", "Thinking")));
        _test.Game.RunUntil(() => PopUps.CurrentPopUp is SimpleDialogPortrait);
        var dialog = (SimpleDialogPortrait)PopUps.CurrentPopUp!;
        // False means the line is still being typed, so the first pass completes the text instead
        // of moving on.
        Assert.False(dialog.IsShowingMessage);

        _test.Manager.PassCurrentTutorialItem();
        Assert.True(dialog.IsShowingMessage);
        Assert.Equal("Welcome to your museum, curator!", dialog.Dialog!.Text);

        _test.Manager.PassCurrentTutorialItem();
        Assert.Equal("It needs a little love.", dialog.Dialog!.Text);
        Assert.Equal(0, StepIndex);

        // The second line takes two passes like the first: one to show it whole, one to leave it.
        // Two lines thus need four passes, and the step index moves on the last.
        _test.Manager.PassCurrentTutorialItem();
        _test.Manager.PassCurrentTutorialItem();
        Assert.True(dialog.IsReleasing);
        Assert.Equal(1, StepIndex);
    }

    [Fact]
    public void A_wait_moves_on_one_second_after_the_change_it_waits_for_and_only_once()
    {
        var currency = _test.Game.World.GetService<CurrencyManager>()!;
        // An extra wait follows the one under test, so the steps are 0 the tested wait, 1 Next and
        // 2 End. A second, unwanted advance would show as index 2.
        Run(new WaitDatabaseChangeToTutorial(GameDataProperties.Gold, "", 0), TutorialGame.Waiting("Next").Steps[0]);

        currency.DoCurrencyOperation(GameDataOperations.Increase, GameDataProperties.Gold, 5);
        currency.DoCurrencyOperation(GameDataOperations.Increase, GameDataProperties.Gold, 5);
        // The two runs straddle the one-second delay: 0.9 seconds is too early, 1.1 in total is
        // past it. The two seconds after that would expose a second advance caused by the second
        // gold change.
        _test.Game.RunSeconds(0.9f);
        Assert.Equal(0, StepIndex);

        _test.Game.RunSeconds(0.2f);
        Assert.Equal(1, StepIndex);
        _test.Game.RunSeconds(2);
        Assert.Equal(1, StepIndex);
    }

    public void Dispose() => _test.Dispose();
}
