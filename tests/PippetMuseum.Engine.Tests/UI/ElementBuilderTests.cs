/*
 * Checks that a nested element expression becomes a tree of nodes with their components. The
 * elements only describe; Build creates the nodes under a scene or parent node and hands built
 * components out through Ref and Setup, so variables filled that way are usable only afterwards.
 * Places are read after one frame has laid the tree out.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Engine.Tests.UI;

public class ElementBuilderTests
{
    /// <summary>
    /// PriceRow changes the alignment through with, which makes a copy, so the rows share this
    /// style without altering it.
    /// </summary>
    private static readonly TextStyle s_body = new(40, Color.Black);
    private static readonly ButtonStyle s_button = new(new PanelStyle(Color.White, CornerRadius: 20), new TextStyle(36, Color.Black, "Bold"));

    /// <summary>A reusable row: what a store cell or a quest row is, a function that returns an element.</summary>
    private static Element PriceRow(string name, int price, Action<Label> keep) => new Row(name, Spacing: 20)
    {
        Height = 100,
        Children =
        {
            new Text("Name", name, s_body with { Alignment = TextAlignment.Left }) { Flex = 1 },
            new Text("Price", price + " gold", s_body) { Width = 200, Ref = keep },
        },
    };

    [Fact]
    public void One_expression_builds_the_tree_with_its_places_styles_references_and_templates()
    {
        var ui = new UiWorld();
        // Filled through Ref in tree order, so index 1 is Fossil's price.
        var prices = new List<Label>();
        Button close = null!;
        var clicks = 0;
        var canvas = new Layer("Store", UiLayer.Popups, OrderInLayer: 3)
        {
            Children =
            {
                new Panel("Backdrop", new PanelStyle(Color.Black.WithAlpha(0.5f))),
                new Column("Body", Spacing: 10)
                {
                    At = At.Center(800, 600),
                    Padding = new Padding(20),
                    Children =
                    {
                        PriceRow("Vase", 120, prices.Add),
                        PriceRow("Fossil", 300, prices.Add),
                        new Btn("Close", "Close", s_button, () => clicks++) { Height = 120, Ref = button => close = button },
                    },
                },
            },
        }.Build(ui.Scene);
        ui.RunFrames(1);

        Assert.Equal((UiLayer.Popups, 3), (canvas.GetComponent<Canvas>()!.Layer, canvas.GetComponent<Canvas>()!.OrderInLayer));
        Assert.Equal(["120 gold", "300 gold"], prices.Select(label => label.Text));
        Assert.Equal("Store/Body/Fossil/Price", prices[1].Node.Path);
        Assert.Equal("Close", close.Node.Find("Label")!.GetComponent<Label>()!.Text);
        Assert.Equal(20f, close.Node.GetComponent<Image>()!.CornerRadius);

        // The column sits centred, 800×600, and stacks its rows inside its padding.
        Assert.Equal(new Rect(140, 660, 800, 600), ui.Scene.Find("Store/Body")!.WorldBounds());
        // Padding takes 20 from each side: x 140 + 20, y 660 + 20, width 800 − 40 = 760. The next
        // row starts at 680 + 100 + 10 = 790.
        Assert.Equal(new Rect(160, 680, 760, 100), ui.Scene.Find("Store/Body/Vase")!.WorldBounds());
        Assert.Equal(new Rect(160, 790, 760, 100), ui.Scene.Find("Store/Body/Fossil")!.WorldBounds());
        // The fixed 200 sits at the row's right end, 160 + 760 − 200 = 720; the flexible name
        // takes what is left after the 20 spacing.
        Assert.Equal(new Rect(720, 790, 200, 100), prices[1].Node.WorldBounds());

        ui.World.Input.Tap(close.Node);
        ui.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_inactive_element_wakes_nothing_until_it_is_shown()
    {
        var ui = new UiWorld();
        Screen screen = null!;
        // Setup runs during Build even for an inactive node; the component added there stays
        // Created until the node becomes active.
        var node = new Panel("Popup", new PanelStyle(Color.White)) { Active = false, Setup = built => screen = built.AddComponent<Screen>() }.Build(ui.AddCanvas());

        Assert.Equal((false, ComponentState.Created, ScreenPhase.Closed), (node.ActiveSelf, screen.State, screen.Phase));
        // Open activates the node itself, and the screen with it, without a frame being run.
        screen.Open();
        Assert.Equal((true, ComponentState.Enabled), (node.ActiveSelf, screen.State));
    }
}
