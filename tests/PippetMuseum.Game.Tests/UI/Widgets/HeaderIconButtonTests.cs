/*
 * Checks the text of the header's counter and its registration as an observer of the database. The
 * constructor loads a scene with a Header node, and Counter hangs a HeaderIconButton with its own
 * label below it. Tests then change the data, the counter's property or the header's visibility,
 * and read the label or the Observers lists, which are keyed by property name.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using Xunit;

namespace PippetMuseum.Game.Tests.UI.Widgets;

public sealed class HeaderIconButtonTests : IDisposable
{
    private readonly DataTestWorld _data = DataTestWorld.Start();
    private readonly Node _header;

    public HeaderIconButtonTests() => _header = _data.LoadScene("Header", s => s.CreateRoot("Header")).Roots[0];

    [Theory]
    [InlineData(GameDataProperties.Level, 3, "lvl. 3")]
    [InlineData(GameDataProperties.Gold, 250, "250")]
    public void The_counter_counts_to_the_value_and_names_a_level(GameDataProperties property, int value, string shown)
    {
        var counter = Counter(property);
        _data.Database.SetGameData(property, value);
        // The number runs up to its value over time, so it is read only after 2.5 seconds. A level
        // of 3 reads "lvl. 3", while gold is the bare number.
        _data.RunSeconds(2.5f);

        Assert.Equal(shown, counter.TextMesh!.Text);
    }

    [Fact]
    public void A_header_shown_many_times_listens_once_and_not_at_all_once_hidden()
    {
        var counter = Counter(GameDataProperties.Gold);
        // If hiding did not unregister the counter, ten rounds would leave eleven entries instead
        // of one.
        for (var i = 0; i < 10; i++)
        {
            _header.SetActive(false);
            _header.SetActive(true);
        }
        Assert.Equal(1, _data.Database.Observers["Gold"].Count(o => o == counter));
        // Changing the property while shown must move the registration from one list to the other;
        // setting it back to Gold lets the later checks watch a single list.
        counter.Property = GameDataProperties.Tickets;
        Assert.DoesNotContain(counter, _data.Database.Observers["Gold"]);
        Assert.Contains(counter, _data.Database.Observers["Tickets"]);
        counter.Property = GameDataProperties.Gold;

        _header.SetActive(false);
        Assert.DoesNotContain(counter, _data.Database.Observers["Gold"]);

        // The header is shown again first, so that destroying it has a live registration to
        // remove.
        _header.SetActive(true);
        _header.DestroyImmediate();
        Assert.DoesNotContain(counter, _data.Database.Observers["Gold"]);
    }

    private HeaderIconButton Counter(GameDataProperties property)
    {
        var node = _header.CreateChild(property.ToString());
        var counter = node.AddComponent<HeaderIconButton>();
        counter.TextMesh = node.AddComponent<Label>();
        counter.Property = property;
        return counter;
    }

    public void Dispose() => _data.Dispose();
}
