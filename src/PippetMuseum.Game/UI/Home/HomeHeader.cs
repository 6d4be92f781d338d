/*
 * Lays out the four counters at the top of the home screen and attaches the components that keep
 * them current. Create builds the pills with empty texts, collects labels and the bar image
 * through callbacks, and then wires each to its data. The class keeps no state of its own: after
 * Create returns, updating is up to the components on the nodes.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Home;

/// <summary>The home screen's header: gold, tickets, the player's level with its experience, and the hearts with their refill.</summary>
public static class HomeHeader
{
    private static readonly TextStyle s_count = TypeScale.NumberInk with { Color = Palette.Cream, Size = 50, MinSize = 30, Alignment = TextAlignment.Left, Wrap = false };
    private static readonly TextStyle s_note = new(TypeScale.Small, Palette.Cream.WithAlpha(0.85f), TypeScale.Bold, TextAlignment.Left) { Wrap = false, MinSize = 18 };

    public static Node Create(Node parent)
    {
        Label gold = null!, tickets = null!, level = null!, hearts = null!, refill = null!;
        Image experience = null!;
        // The pills are 220 + 220 + 300 + 270 = 1010 wide, and three gaps of 14 make 1052, which
        // just fits the 1060 of the row. A wider pill needs room taken from another.
        var node = new Row("Header", Spacing: 14)
        {
            At = At.Top(20, 1060, 150),
            Align = LayoutAlignment.Center,
            Children =
            {
                Pill("Gold", GameDataProperties.Gold, 220, label => gold = label),
                Pill("Tickets", GameDataProperties.Tickets, 220, label => tickets = label),
                Pill("Level", GameDataProperties.Level, 300, label => level = label,
                    new Bar("Experience", Theme.BarBack with { CornerRadius = 12 }, Theme.BarFill) { At = At.TopLeft(110, 100, 170, 24), Ref = image => experience = image }),
                Pill("Hearts", GameDataProperties.TriviaHeart, 270, label => hearts = label,
                    new Text("Refill", "", s_note) { At = At.TopLeft(110, 92, 150, 40), Ref = label => refill = label }),
            },
        }.Build(parent);
        // Wiring has to wait until Build has run, because the callbacks set these labels and the
        // bar image.
        Follow(gold, GameDataProperties.Gold);
        Follow(tickets, GameDataProperties.Tickets);
        Follow(level, GameDataProperties.Level);
        Follow(hearts, GameDataProperties.TriviaHeart);
        experience.Node.AddComponent<ExperienceBar>().Fill = experience;
        refill.Node.AddComponent<HeartRefillText>().Label = refill;
        return node;
    }

    // An icon on the left of a rounded pill, its counter beside it and an extra line under the counter.
    private static Panel Pill(string name, GameDataProperties property, float width, Action<Label> counter, Element? extra = null)
    {
        // A lone counter starts at 35 and is 70 high, which centres it in the 140 of the pill.
        // With an extra line it moves up to 18 and ends at 88, clear of the extra at 92 or 100.
        var pill = new Panel(name, new PanelStyle(Palette.DeepBurgundy.WithAlpha(0.9f), 40))
        {
            Width = width,
            Height = 140,
            Children =
            {
                new Picture("Icon", GamedataIconsDictSO.Shipped.GetSpriteFromGameDataProperties(property)!) { At = At.TopLeft(14, 25, 90, 90) },
                new Text("Count", "", s_count) { At = At.TopLeft(110, extra is null ? 35 : 18, width - 120, 70), Ref = counter },
            },
        };
        if (extra is not null) pill.Children.Add(extra);
        return pill;
    }

    private static void Follow(Label label, GameDataProperties property)
    {
        // The component goes on the label's own node and needs both the value to follow and the
        // label to write to.
        var counter = label.Node.AddComponent<HeaderIconButton>();
        counter.Property = property;
        counter.TextMesh = label;
    }
}
