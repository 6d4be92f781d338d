/*
 * Shows the player's gold, tickets and hearts as a row of icon and number pairs. Create builds the
 * row and keeps each number's label next to its property, and Refresh writes the current amounts
 * into those labels. Nothing here listens for changes, so the numbers read "0" until a caller runs
 * Refresh, as StoreUI does in each redraw.
 */
using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.UI.Visual;

namespace PippetMuseum.Game.Store.UI;

/// <summary>What the player has to spend, above the store's tabs: gold, tickets and hearts.</summary>
public sealed class StoreBalance : Component
{
    private static readonly GameDataProperties[] s_shown = [GameDataProperties.Gold, GameDataProperties.Tickets, GameDataProperties.TriviaHeart];

    private readonly List<(GameDataProperties Property, Label Label)> _counts = new();

    /// <summary>
    /// The property must be one of s_shown: for another, Find returns a default pair whose label is
    /// null, and reading its text throws.
    /// </summary>
    public string TextOf(GameDataProperties property) => _counts.Find(count => count.Property == property).Label.Text;

    public static StoreBalance Create(Node parent, At at)
    {
        var row = new Row("Balance", Spacing: 18) { At = at, Align = LayoutAlignment.Center }.Build(parent);
        var balance = row.AddComponent<StoreBalance>();
        foreach (var property in s_shown)
        {
            new Picture(property + "Icon", GamedataIconsDictSO.Shipped.GetSpriteFromGameDataProperties(property)!) { Width = 80, Height = 80 }.Build(row);
            new Text(property + "Count", "0", TypeScale.NumberInk with { Alignment = TextAlignment.Left })
            {
                Width = 190,
                Ref = label => balance._counts.Add((property, label)),
            }.Build(row);
        }
        return balance;
    }

    public void Refresh()
    {
        foreach (var (property, label) in _counts)
        {
            // A missing database or a property it doesn't hold is shown as 0, so no old amount
            // stays on screen.
            var value = DatabaseManager.Instance is { } data && data.TryGetGameDataValue(property, out var held) ? held : 0;
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
