/*
 * Checks that toggles sharing a group keep at most one on, and that both sides of a switch are
 * reported. The first test taps toggles through the input and reads their state and checkmarks;
 * the second sets IsOn from code and reads the event log, so it needs no images or frames.
 */
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class ToggleTests
{
    [Theory]
    [InlineData(false, "A", "A")]
    [InlineData(false, "A B", "B")]
    [InlineData(false, "A A", "A")]   // the one that is on stays on
    [InlineData(true, "A A", "")]     // unless the group may be left with none
    [InlineData(true, "A B C", "C")]
    public void Toggles_of_a_group_are_exclusive(bool allowSwitchOff, string taps, string expectedOn)
    {
        var ui = new UiWorld();
        var canvas = ui.AddCanvas();
        var group = canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Dictionary<string, Toggle>();
        foreach (var (name, index) in new[] { "A", "B", "C" }.Select((name, index) => (name, index)))
        {
            // Steps of 200 keep the 100 wide toggles apart, so a tap on one cannot hit its
            // neighbour.
            var toggle = AddImage(canvas, name, index * 200, 0, 100, 100).Node.AddComponent<Toggle>();
            toggle.Checkmark = AddImage(toggle.Node, "Check", 0, 0, 50, 50).Node;
            toggle.Group = group;
            toggles[name] = toggle;
        }

        foreach (var name in taps.Split(' '))
        {
            // Frames run after each tap so that it is handled before the next; "A A" is then two
            // separate taps, not one.
            ui.World.Input.Tap(toggles[name].Node);
            ui.RunFrames(2);
        }

        // Joins the names of all toggles that are on, so two on at once would read "A B" and fail,
        // and none gives an empty string.
        var on = string.Join(' ', toggles.Where(pair => pair.Value.IsOn).Select(pair => pair.Key));
        Assert.Equal(expectedOn, on);
        Assert.All(toggles.Values, toggle => Assert.Equal(toggle.IsOn, toggle.Checkmark!.ActiveSelf));
    }

    [Fact]
    public void Changes_are_reported_to_both_the_toggle_turned_on_and_the_one_turned_off()
    {
        var ui = new UiWorld();
        var group = ui.AddCanvas().AddComponent<ToggleGroup>();
        var log = new List<string>();
        var first = group.Node.CreateChild("First").AddComponent<Toggle>();
        var second = group.Node.CreateChild("Second").AddComponent<Toggle>();
        first.Group = second.Group = group;
        // Turned on before the handlers are attached, so this first change stays out of the log.
        first.IsOn = true;
        first.ValueChanged += on => log.Add($"First {on}");
        second.ValueChanged += on => log.Add($"Second {on}");

        second.IsOn = true;

        // The order matters too: the toggle being turned off reports before the one turned on.
        Assert.Equal(["First False", "Second True"], log);
        Assert.Same(second, group.ActiveToggle);
    }
}
