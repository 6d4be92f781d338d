/*
 * Describes reward cells, either as a large well or as a compact list row. Building such an
 * element runs its Setup callback, which has Wire add a RewardUIItem to the new node and puts it
 * in the caller's list. The list therefore fills while the tree is built, not when these methods
 * return.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.UI.Visual;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A reward cell on a sunken well: the reward's icon over its quantity.</summary>
internal static class RewardCellElement
{
    /// <summary>
    /// Three cells with two gaps of 30 take 750, which fits a row 780 wide; a fourth would need
    /// 1010.
    /// </summary>
    public const float Width = 230f;

    public static Element Cell(string name, List<RewardUIItem> into) =>
        new Panel(name, Shapes.Well)
        {
            Width = Width,
            Setup = node => into.Add(Wire(node)),
            Children =
            {
                new PictureSlot("Icon") { At = At.Top(34, 150, 150) },
                new Text("Quantity", "0", TypeScale.NumberInk) { At = At.Bottom(26, 200, 80) },
            },
        };

    /// <summary>A small reward cell for a list row: the icon beside its quantity.</summary>
    public static Element Compact(string name, List<RewardUIItem> into) =>
        new Engine.UI.Builder.Row(name, Spacing: 8)
        {
            Width = 190,
            Align = Engine.UI.LayoutAlignment.Left,
            Setup = node => into.Add(Wire(node)),
            Children =
            {
                new PictureSlot("Icon") { Width = 70, Height = 70 },
                new Text("Quantity", "0", TypeScale.NumberInk with { Size = TypeScale.Body, Alignment = Engine.UI.TextAlignment.Left }) { Width = 110 },
            },
        };

    /// <summary>
    /// Finds the children by the names "Icon" and "Quantity", so both layouts must keep those names
    /// and have their children in place before Setup runs.
    /// </summary>
    private static RewardUIItem Wire(Node node)
    {
        var cell = node.AddComponent<RewardUIItem>();
        cell.IconReward = node.Find("Icon")!.GetComponent<Engine.UI.Image>();
        cell.Quantity = node.Find("Quantity")!.GetComponent<Engine.UI.Label>();
        cell.DurationQuantityAnimation = Motion.CountUpSeconds;
        return cell;
    }

    /// <summary>A row of reward cells, each wired into <paramref name="into"/> in order.</summary>
    public static Element Row(string name, At at, List<RewardUIItem> into, int cells = 3)
    {
        // Three cells are named Reward1 to Reward3. Nothing here clears the list, so building
        // twice into one list adds a second set.
        var row = new Engine.UI.Builder.Row(name, Spacing: 30) { At = at, Align = Engine.UI.LayoutAlignment.Center };
        for (var i = 0; i < cells; i++) row.Children.Add(Cell("Reward" + (i + 1), into));
        return row;
    }
}
