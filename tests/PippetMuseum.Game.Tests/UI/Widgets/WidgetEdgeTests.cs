/*
 * Covers the edge cases of the smaller widgets: limits, wrapping, unknown or empty values, stopped
 * animations and layout with hidden children. Every test builds its widget by hand on a child of
 * one shared root node, filling in the parts a scene would supply, such as labels, toggles and
 * templates. Most then call the widget directly and read the result without running a frame, so
 * those effects must be immediate. Only the animation tests advance the world, because tweens need
 * frames to move and to settle.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.Widgets;

public sealed class WidgetEdgeTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly Node _root;

    public WidgetEdgeTests() => _root = _test.Load(("Ui", s => s.CreateRoot("Canvas"))).Roots[0];

    [Fact]
    public void At_the_tick_limit_the_unticked_boxes_cannot_be_ticked_until_one_is_unticked()
    {
        var group = _root.CreateChild("Group").AddComponent<TavelinToggleGroup>();
        group.KeyData = ["Art", "Science", "Sports"];
        // The group calls this for the boxes it needs. The template leaves the label text alone,
        // so the captions checked at the end come from KeyData, in its order.
        group.CheckBoxTemplate = () =>
        {
            var box = new Node("Box").AddComponent<TavelinCheckBox>();
            box.Toggle = box.Node.AddComponent<Toggle>();
            box.ToggleText = box.Node.CreateChild("Label").AddComponent<Label>();
            return box;
        };
        group.UpdateListOfCheckBox();
        var toggles = group.ValueData.Select(box => box!.Toggle!).ToArray();

        // The test sets no tick limit, so it relies on the group's default of two. Raising that
        // default would leave the third box interactable and fail here.
        toggles[0].IsOn = true;
        toggles[1].IsOn = true;
        Assert.False(toggles[2].Interactable);
        Assert.True(toggles[0].Interactable && toggles[1].Interactable);

        // Dropping to one tick must free the third box again without any further call to the
        // group.
        toggles[1].IsOn = false;
        Assert.All(toggles, toggle => Assert.True(toggle.Interactable));
        Assert.Equal(["Art", "Science", "Sports"], group.ValueData.Select(box => box!.ToggleText!.Text));
    }

    /// <summary>
    /// The sign of steps picks the direction and its size the number of calls. From "Low" at index
    /// 0, -1 wraps to index 2, "High", while 3 goes 1, 2 and back to 0. A single option wraps onto
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Low", "Mid", "High" }, -1, "High")]
    [InlineData(new[] { "Low", "Mid", "High" }, 3, "Low")]
    [InlineData(new[] { "Low", "Mid", "High" }, 2, "High")]
    [InlineData(new[] { "Only" }, -1, "Only")]
    public void The_switch_wraps_round_at_both_ends(string[] options, int steps, string expected)
    {
        var switcher = _root.CreateChild("Switch").AddComponent<TavelinSwitchOptions>();
        switcher.OptionText = switcher.Node.AddComponent<Label>();
        switcher.Options = options.ToList();
        var raised = new List<string>();
        switcher.OnValueChanged += raised.Add;

        for (var i = 0; i < Math.Abs(steps); i++)
            if (steps < 0) switcher.PreviousOption(); else switcher.NextOption();

        Assert.Equal(expected, switcher.CurrentValue);
        Assert.Equal(expected, switcher.OptionText.Text);
        // One event is expected per step, even for the single option, where the value stays the
        // same.
        Assert.Equal(Math.Abs(steps), raised.Count);
    }

    [Fact]
    public void An_option_not_in_the_list_is_refused()
    {
        var switcher = _root.CreateChild("Switch").AddComponent<TavelinSwitchOptions>();
        switcher.Options = ["English", "Português"];
        // A value outside the list leaves the current option in place and writes a console line
        // instead of throwing.
        switcher.LoadOptionValue("Klingon");

        Assert.Equal("English", switcher.CurrentValue);
        Assert.Contains(_test.ConsoleLines, line => line.Contains("Option Klingon not found in the list."));
    }

    /// <summary>
    /// Values are clamped to the range 0 to 1 before the label is made, so 7 becomes 1 and shows
    /// "100%", and -2 becomes 0 and shows "0%".
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, "40%")]
    [InlineData(7f, 1f, "100%")]
    [InlineData(-2f, 0f, "0%")]
    public void The_slider_keeps_its_value_in_range_and_shows_it_as_a_percentage(float asked, float expected, string label)
    {
        var node = _root.CreateChild("Volume");
        var slider = node.AddComponent<TavelinSlider>();
        slider.Slider = node.AddComponent<Slider>();
        slider.PercentageText = node.CreateChild("Percent").AddComponent<Label>();
        // Starting at 0.5 makes all three cases a real change, so none can pass merely because the
        // slider already held the expected value.
        slider.Slider.Value = 0.5f;

        slider.SetSliderValue(asked);

        Assert.Equal(expected, slider.Slider.Value, 3);
        Assert.Equal(label, slider.PercentageText.Text);
    }

    [Fact]
    public void Choosing_an_option_shows_it_closes_the_list_and_says_which()
    {
        var node = _root.CreateChild("Language");
        var dropdown = node.AddComponent<TavelinDropdown>();
        dropdown.Dropdown = node.CreateChild("Box").AddComponent<TavelinButton>();
        dropdown.OptionsPanel = node.CreateChild("Options");
        dropdown.LabelSelectedText = node.CreateChild("Label").AddComponent<Label>();
        // The button's node is named after the option text, which is what lets the test find
        // "Español" below.
        dropdown.LabelTemplateText = (panel, text) => panel.CreateChild(text).AddComponent<TavelinButton>();
        dropdown.Options = ["English", "Português", "Español"];
        var chosen = new List<int>();
        dropdown.OnValueChanged += chosen.Add;
        Assert.False(dropdown.IsOpen);

        // Invoking the click event stands in for a pointer click. The list must open in that same
        // call, as no frame is run.
        dropdown.Dropdown.OnClickEvent.Invoke();
        Assert.True(dropdown.IsOpen);
        dropdown.OptionsPanel.Find("Español")!.GetComponent<TavelinButton>()!.OnClickEvent.Invoke();

        Assert.False(dropdown.IsOpen);
        Assert.Equal("Español", dropdown.LabelSelectedText.Text);
        // Listeners receive the zero-based index, so the third option arrives as 2, and exactly
        // once.
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_check_box_keeps_its_caption_when_given_no_text()
    {
        var box = _root.CreateChild("Box").AddComponent<TavelinCheckBox>();
        box.ToggleText = box.Node.AddComponent<Label>();
        box.ShowText();
        Assert.Equal(TavelinCheckBox.DefaultText, box.ToggleText.Text);

        box.SetTextInToggle("Music");
        // Empty text is ignored and does not clear the caption or bring the default back.
        box.SetTextInToggle("");
        Assert.Equal("Music", box.ToggleText.Text);
    }

    [Fact]
    public void Stopping_the_swing_stands_the_node_upright()
    {
        var node = _root.CreateChild("Icon");
        UiTweenAnimations.PlayUiAnimation(UIAnimationsTypes.Rotation, node);
        _test.RunFrames(10);
        // Proves that the swing has really moved the node, otherwise the upright check after
        // stopping would pass with no animation at all.
        Assert.NotEqual(0, node.Rect.Rotation);

        UiTweenAnimations.StopUiAnimation(UIAnimationsTypes.Rotation, node);
        _test.RunFrames(2);
        Assert.Equal(0, node.Rect.Rotation);
    }

    [Fact]
    public void Scale_loops_and_glows_come_back_to_rest_when_stopped()
    {
        var node = _root.CreateChild("Badge");
        var image = node.AddComponent<Image>();
        UiTweenAnimations.PlayUiAnimation(UIAnimationsTypes.ScaleLoop, node);
        // Both loops run on one node at the same time. Stopping must restore what each changed:
        // the scale for one, the image colour for the other.
        UiTweenAnimations.PlayUiAnimation(UIAnimationsTypes.Glow, node);
        _test.RunFrames(20);

        UiTweenAnimations.StopUiAnimation(UIAnimationsTypes.ScaleLoop, node);
        UiTweenAnimations.StopUiAnimation(UIAnimationsTypes.Glow, node);
        _test.RunFrames(2);

        Assert.Equal(Vector2.One, node.Rect.LocalScale);
        Assert.Equal(PippetMuseum.Engine.Rendering.Color.White, image.Color);
    }

    [Fact]
    public void A_list_backed_dictionary_pairs_up_to_the_shorter_list_and_a_later_key_wins()
    {
        // Pairs are read by index: a=1, b=2, then a=3 replaces the first. The fourth key, "c", has
        // no value and is dropped.
        var table = new ListBackedDictionary<string, int> { KeyData = ["a", "b", "a", "c"], ValueData = [1, 2, 3] };
        table.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, table.Dictionary);

        // Writing back rebuilds the key list from the dictionary, so the repeated "a" and the
        // unpaired "c" are gone for good.
        table.OnBeforeSerialize();
        Assert.Equal(["a", "b"], table.KeyData);
    }

    /// <summary>
    /// Expected positions lie 65 apart: the child's 60 plus a gap of 5 that the test leaves at its
    /// default. The edge cases start at -100, half of the 200 wide or high group. The centred case
    /// starts at -65, half of two 65 steps, so the gap after the last child counts too.
    /// </summary>
    [Theory]
    [InlineData(TavelinLayoutGroup.LayoutType.Vertical, TavelinLayoutGroup.ChildAlignment.UpperCenter, 0f, -100f, 0f, -35f)]
    [InlineData(TavelinLayoutGroup.LayoutType.Horizontal, TavelinLayoutGroup.ChildAlignment.MiddleCenter, -65f, 0f, 0f, 0f)]
    [InlineData(TavelinLayoutGroup.LayoutType.Horizontal, TavelinLayoutGroup.ChildAlignment.MiddleLeft, -100f, 0f, -35f, 0f)]
    public void The_layout_group_lines_up_its_active_children(
        TavelinLayoutGroup.LayoutType type, TavelinLayoutGroup.ChildAlignment alignment, float firstX, float firstY, float secondX, float secondY)
    {
        var group = _root.CreateChild("Row").AddComponent<TavelinLayoutGroup>();
        group.Node.Rect.SizeDelta = new Vector2(200, 200);
        group.Layout = type;
        group.Alignment = alignment;
        var children = Enumerable.Range(0, 3).Select(i => group.Node.CreateChild("C" + i)).ToList();
        foreach (var child in children) child.Rect.SizeDelta = new Vector2(60, 60);
        // The hidden child must take up no slot. If it did, the third child would sit one step
        // further on, at 30 instead of -35 in the edge cases.
        children[1].SetActive(false);
        group.ChildrenList = children;

        group.ForceUpdateLayout();

        Assert.Equal(new Vector2(firstX, firstY), children[0].Rect.AnchoredPosition);
        Assert.Equal(new Vector2(secondX, secondY), children[2].Rect.AnchoredPosition);
    }

    public void Dispose() => _test.Dispose();
}
