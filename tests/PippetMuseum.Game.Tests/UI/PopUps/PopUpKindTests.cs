/*
 * Checks what is particular to single popup kinds: panel size, pages, rewards, refusal, tilt, item
 * names and replaced listeners. Most tests let the stage's manager make the popup, then call its
 * methods or invoke its buttons' click events directly, without pointer or keys. Actions given to
 * a popup write to _ran, which is read after WaitUntilClosed so that those run on closing are
 * included. The height and name theories call static functions and show nothing.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.PopUps;

public sealed class PopUpKindTests : IDisposable
{
    private readonly PopUpStage _stage = new();
    private readonly List<string> _ran = new();

    [Fact]
    public void The_message_panel_grows_with_its_lines_and_every_line_fits()
    {
        var previous = 0f;
        // One popup after another on the same stage, from one line up to twelve.
        for (var lines = 1; lines <= 12; lines++)
        {
            var text = string.Join("\n", Enumerable.Range(1, lines).Select(i => "Line " + i));
            var popUp = _stage.Show<SimpleMessagePopUp>(m => { var d = new SimplePopUpMessageData("Title", text); m.RenderSimplePopUpMessage(ref d, null); });
            _stage.RunFrames(2);

            var height = popUp.RectTransform!.Rect.SizeDelta.Y;
            var description = popUp.Description!;
            // No line may wrap, since a wrapped one would raise the count and call for a taller
            // panel than the one computed from lines.
            Assert.Equal(lines, description.LineCount);
            Assert.Equal(SimpleMessagePopUp.PanelHeight(lines), height);
            // Equal heights are allowed, as neighbouring line counts may share a step; a smaller
            // one is not.
            Assert.True(height >= previous, $"{lines} lines: {height} is smaller than {previous}");
            // The height of all lines together must fit the label's own box, not just the panel
            // around it.
            Assert.True(description.LineCount * description.LineHeight <= description.Node.WorldBounds().Height,
                $"{lines} lines do not fit {description.Node.WorldBounds().Height}");
            previous = height;

            // Each popup is closed before the next is requested, so that Show finds the new one
            // and not this one.
            popUp.ReleasePopUp();
            _stage.WaitUntilClosed();
        }
    }

    /// <summary>
    /// Four to six lines grow by 75 a line: 550, 625, 700. Nine lines give 900, which is less than
    /// three more such steps would.
    /// </summary>
    [Theory]
    [InlineData(4, 550f)]
    [InlineData(5, 625f)]
    [InlineData(6, 700f)]
    [InlineData(9, 900f)]
    public void Message_panel_heights_keep_the_authored_steps_and_never_shrink(int lines, float height) =>
        Assert.Equal(height, SimpleMessagePopUp.PanelHeight(lines));

    [Fact]
    public void A_message_without_a_title_hides_the_ribbon()
    {
        var popUp = _stage.Show<SimpleMessagePopUp>(m => { var d = new SimplePopUpMessageData("", "Quiet."); m.RenderSimplePopUpMessage(ref d, null); });
        Assert.False(popUp.TitleBackground!.ActiveSelf);
        Assert.False(popUp.Title!.Node.ActiveSelf);
    }

    [Fact]
    public void A_single_page_closes_on_the_first_next()
    {
        var popUp = _stage.Show<ComplexPopUpPages>(m => m.RenderComplexPopUpPages(new ComplexPopUpPagestData("Tip", [new PopUpPageData("Only page.", "")]), null));
        var released = 0;
        popUp.OnReleasePopUp += () => released++;
        // With one page the first page is also the last, so the button offers closing from the
        // start.
        Assert.Equal(ComplexPopUpPages.CloseCaption, popUp.NextButton!.TextInButton);

        popUp.NextButton.OnClickEvent.Invoke();
        _stage.WaitUntilClosed();

        // The release event must come once for the one click.
        Assert.Equal(1, released);
    }

    [Fact]
    public void Pages_step_forward_and_back_with_their_dots_and_captions()
    {
        var popUp = _stage.Show<ComplexPopUpPages>(m => m.RenderComplexPopUpPages(new ComplexPopUpPagestData("How to play",
            [new PopUpPageData("First.", ""), new PopUpPageData("Second.", "Icons/Gold.png"), new PopUpPageData("", "Icons/XP.png")]), null));
        // Index of the first lit dot, or -1 if none is lit, which would fail the comparisons
        // below.
        int Dot() => popUp.PagesIcons.FindIndex(dot => dot.ActiveSelf);

        // Going back from the first page must do nothing: the index stays 0 and does not become
        // -1.
        popUp.BackPage();
        Assert.Equal((0, 0, ComplexPopUpPages.NextCaption), (popUp.CurrentIndex, Dot(), popUp.NextButton!.TextInButton));
        // One background dot per page, three here.
        Assert.Equal(3, popUp.PagesIconsBackground.Count(dot => dot.ActiveSelf));

        popUp.NextPage();
        Assert.Equal((1, 1), (popUp.CurrentIndex, Dot()));
        // A page with a picture moves its text from the main description to the subtitle under the
        // image.
        Assert.False(popUp.MainDescription!.Node.ActiveSelf);
        Assert.Equal("Second.", popUp.SubtitleImage!.Text);

        popUp.NextPage();
        Assert.Equal(ComplexPopUpPages.CloseCaption, popUp.NextButton.TextInButton);
        // The picture grows to its size over time; after 40 frames its scale must match to two
        // decimals.
        _stage.RunFrames(40);
        Assert.Equal(popUp.ImageScaleFocus, popUp.Image!.Node.Rect.LocalScale.X, 2);

        popUp.BackPage();
        // Leaving the last page also brings the Next caption back.
        Assert.Equal((1, ComplexPopUpPages.NextCaption), (popUp.CurrentIndex, popUp.NextButton.TextInButton));
    }

    [Fact]
    public void A_fail_without_recovery_offers_none_and_finishing_runs_the_actions_in_order()
    {
        // The second list, the recovery actions, is empty, and that is what makes the recovery
        // button unusable.
        var popUp = _stage.Show<SimpleFailTriviaPopUp>(m => m.RenderSimplePopUpFailTrivia(
            new SimplePopUpFailTriviaData([() => _ran.Add("first"), () => _ran.Add("second")], [], [Reward(GameDataProperties.Gold, 40)]), null));

        Assert.False(popUp.RecoveryAdButton!.IsInteractable());
        // One reward lights one cell; the other cells stay inactive.
        Assert.Equal(1, popUp.Rewards.Count(cell => cell.Node.ActiveSelf));

        popUp.ConfirmButton!.OnClickEvent.Invoke();
        _stage.WaitUntilClosed();
        Assert.Equal(["first", "second"], _ran);
    }

    [Fact]
    public void A_reward_without_doubling_shows_its_double_button_unusable_and_collect_closes_after_the_actions()
    {
        var popUp = _stage.Show<ComplexPopUpReward>(m =>
        {
            // The empty last list means that there is nothing to run for doubling, so the button
            // is shown but cannot be used.
            var d = new ComplexPopUpRewardData([Reward(GameDataProperties.Gold, 100), Reward(GameDataProperties.XP, 20)], [() => _ran.Add("collect")], []);
            m.RenderComplexPopUpReward(ref d, null);
        });
        // Gives the reward cells time to appear before their quantities are read.
        _stage.RunFrames(150);

        Assert.False(popUp.DoubleRewardButton!.IsInteractable());
        // The active cells keep the order in which the rewards were given.
        Assert.Equal(["100", "20"], popUp.Rewards.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Quantity!.Text));

        popUp.CollectButton!.OnClickEvent.Invoke();
        _stage.WaitUntilClosed();
        Assert.Equal(["collect"], _ran);
    }

    [Fact]
    public void An_item_that_may_not_be_turned_down_can_only_be_confirmed()
    {
        // The list is authored with the template, so this popup is made as the manager would make it, then given it.
        var node = PopUpTemplates.All[PopUpTypes.SimplePopUpConfirmBuy]();
        // Placed under the manager's node, so it takes part in the same interface as a popup that
        // was requested.
        node.SetParent(_stage.Manager.Node);
        var popUp = node.GetComponent<SimplePopUpConfirmBuy>()!;
        // Must be added before RenderPopUp, and as the display name: the id's last part,
        // "SarcophagusPippet", is shown as "Sarcophagus Pippet".
        popUp.ArtUnvailableToAbort.Add("Sarcophagus Pippet");
        popUp.RenderPopUp(new SimplePopUpConfirmBuyData(new GameItem { Id = "Item_AncientRelic_SarcophagusPippet", CurrencyType = GameDataProperties.Gold }));
        _stage.RunFrames(30);

        Assert.Equal("Sarcophagus Pippet", popUp.ArtName!.Text);
        Assert.False(popUp.CloseButton!.Node.ActiveSelf);
        // With the close button hidden, keyboard focus has Confirm as its one stop.
        Assert.Equal(["Confirm"], _stage.World.Ui.Focus.Candidates().Select(widget => widget.Node.Name));
        // Escape is no way round the missing close button: the popup does not begin to close.
        _stage.Press(Engine.Input.KeyPress.Escape);
        Assert.False(popUp.IsReleasing);
    }

    /// <summary>
    /// The amount asked for does not matter, just whether it is zero: 0.5 and 90 both tilt by 8,
    /// and 0 leaves the picture straight.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8f)]
    [InlineData(90f, 8f)]
    [InlineData(0f, 0f)]
    public void Any_rotation_in_the_record_tilts_the_picture_by_the_same_small_angle(float asked, float tilt)
    {
        var popUp = _stage.Show<SimpleImageFocusPopUp>(m => { var d = new SimpleImageFocusData("Icons/Gold.png", "", asked, 0, "", false); m.RenderSimplePopUpImage(ref d, null); });

        Assert.Equal(tilt, popUp.Portrait!.Node.Rect.Rotation);
        // The picture keeps its full scale of 1 although the record above passes 0 after the
        // rotation.
        Assert.Equal(1f, popUp.Portrait.Node.Rect.LocalScale.X);
    }

    /// <summary>
    /// The text after the last underscore is split before its capitals: "TheStarryNight" becomes
    /// "The Starry Night". An id without an underscore is used whole.
    /// </summary>
    [Theory]
    [InlineData("Item_AncientRelic_GoldenMask", "Golden Mask")]
    [InlineData("Item_Painting_TheStarryNight", "The Starry Night")]
    [InlineData("Moai", "Moai")]
    public void A_bought_item_is_named_by_the_last_part_of_its_id(string id, string name) =>
        Assert.Equal(name, SimplePopUpConfirmBuy.DisplayName(id));

    [Fact]
    public void Listeners_given_to_the_main_button_replace_earlier_ones_and_close_the_popup_after_them()
    {
        var popUp = _stage.Show<SimplePopUpAD>(m => m.RenderSimplePopUpAD(new SimplePopUpADData("Watch?", [() => _ran.Add("first wiring")]), null));

        // Replaces the action from the request, so "first wiring" must not run. The popup still
        // closes after the new one, which the wait below depends on.
        popUp.AddListenerToOnClick([() => _ran.Add("mine")]);
        popUp.ActivePopUpButtonAction();
        _stage.WaitUntilClosed();

        Assert.Equal(["mine"], _ran);
    }

    /// <summary>
    /// Title and id are left empty, since the tests compare just how many cells are shown and their
    /// quantities.
    /// </summary>
    private static BaseQuest.QuestReward Reward(GameDataProperties property, int quantity) =>
        new() { GameData = property, Quantity = quantity, Title = "", GameDataId = "" };

    public void Dispose() => _stage.Dispose();
}
