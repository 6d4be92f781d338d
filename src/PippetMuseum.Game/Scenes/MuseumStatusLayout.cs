/*
 * Builds the collection overview as an inactive overlay on its own canvas and returns the
 * MuseumStatusUI that drives it. That component is created first, so the page, arrow and close
 * buttons can bind to its methods. The element tree is then built in one go: some Ref callbacks
 * set the component's properties directly, while others fill locals and arrays that are handed
 * over afterwards. Lines makes the three wells, whose texts are left empty here.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.Scenes;

/// <summary>The collection overview's layout: page buttons, the level with its bar, and three panels of three lines.</summary>
internal static class MuseumStatusLayout
{
    private const float Top = 150;
    /// <summary>
    /// The index is the page number: the loop reads StatusData.Shipped at the same index and passes
    /// it to SelectCategoryStatus. An icon added here therefore needs an entry at its index in
    /// Shipped, or the lookup fails.
    /// </summary>
    private static readonly string[] s_pageIcons =
    [
        "Icons/Level.png", "Icons/Category_Art.png", "Icons/Category_Entertainment.png", "Icons/Category_GeneralKnowledge.png",
        "Icons/Category_Science.png", "Icons/Category_HumanSciences.png", "Icons/Category_Sports.png",
    ];

    public static MuseumStatusUI Build(GameScene scene)
    {
        var canvas = new Layer("MuseumStatus", UiLayer.Screens, OrderInLayer: 5).Build(scene);
        var root = new Panel("Overlay", new PanelStyle(Palette.Ink.WithAlpha(0.68f))) { Active = false }.Build(canvas);
        var screen = root.AddComponent<PopUpScreen>();
        var status = root.AddComponent<MuseumStatusUI>();
        status.CanvasGroup = screen;
        // These two sizes are only passed on to the component; Lines itself builds its wells 270
        // high.
        status.MuseumPanelSize = 260;
        status.CategoryPanelSize = 540;
        screen.Back = status.DisableMuseumStatus;

        // Seven buttons of 110 with gaps of 14 take 854 of the 900.
        var pages = new Row("Pages", 14) { At = At.Top(80, 900, 110) };
        for (var i = 0; i < s_pageIcons.Length; i++)
        {
            // Copied because clicks come after the loop, when i has reached 7.
            var page = i;
            pages.Children.Add(new TavelinBtn(StatusData.Shipped[i].Title, "", TavelinStyleSheet.Current.Button("Secondary"), () => status.SelectCategoryStatus(page))
                { Icon = s_pageIcons[i], Width = 110, Ref = status.ButtonList.Add });
        }
        Label[] first = new Label[3], second = new Label[3], third = new Label[3];
        // These are null only until the Build call below, whose Ref callbacks assign them. Handing
        // them to status has to wait until after it, or null would be passed on.
        Node firstPanel = null!, background = null!;
        Image icon = null!;
        new Panel("Background", Shapes.Panel)
        {
            // The body's heights, 210 + 3 * 270 with three gaps of 24, come to 1092 of its 1200.
            // It ends at 1420, just above the Close button, which starts at 1440.
            At = new At(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, Top), new Vector2(-80, 1600)),
            Ref = image => background = image.Node,
            Children =
            {
                MuseumPanels.TitleRibbon("museum.overview.museum", 640, label => status.TitleText = label),
                pages,
                new Column("Body", 24)
                {
                    At = new At(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(-120, 1200)),
                    Align = LayoutAlignment.Top,
                    Children =
                    {
                        new Box("LevelPanel")
                        {
                            Height = 210,
                            Children =
                            {
                                new Text("Level", "", TypeScale.HeadingInk) { At = At.Top(0, 860, 70), Ref = label => status.LevelText = label },
                                new Bar("XpBar", Theme.BarBack, Theme.BarFill) { At = At.Top(90, 760, 56), Ref = bar => status.XpBar = bar },
                                new Text("Xp", "", TypeScale.CaptionInk) { At = At.Top(155, 760, 50), Ref = label => status.XpText = label },
                            },
                        },
                        Lines("FirstPanel", first, null, node => firstPanel = node),
                        Lines("SecondPanel", second, null, null),
                        Lines("ThirdPanel", third, image => icon = image, null),
                    },
                },
                new TavelinBtn("Previous", "", TavelinStyleSheet.Current.Button("Secondary"), status.PreviousIndex) { At = At.BottomRight(760, 40, 140, 120), Icon = "Icons/Arrow_Left.png" },
                new TavelinBtn("Close", "common.close", TavelinStyleSheet.Current.Button("Primary"), status.DisableMuseumStatus) { At = At.Bottom(40, 340, 120) },
                new TavelinBtn("Next", "", TavelinStyleSheet.Current.Button("Secondary"), status.NextIndex) { At = At.BottomRight(100, 40, 140, 120), Icon = "Icons/Arrow_Right.png" },
            },
        }.Build(root);
        status.FirstPanel = firstPanel;
        status.Background = background;
        status.FirstPanelLines = first;
        status.SecondPanelLines = second;
        status.ThirdPanelLines = third;
        status.ThirdPanelIcon = icon;
        return status;
    }

    /// <summary>A sand well of three lines, with an icon on its left when <paramref name="iconRef"/> asks for one.</summary>
    private static Panel Lines(string name, Label[] lines, Action<Image>? iconRef, Action<Node>? panelRef)
    {
        // The icon spans 30 to 140, so lines beside it start at 160.
        var left = iconRef is null ? 40f : 160f;
        var panel = new Panel(name, Shapes.Well)
        {
            Height = 270,
            Ref = image => panelRef?.Invoke(image.Node),
        };
        if (iconRef is not null) panel.Children.Add(new Panel("Icon", new PanelStyle(Palette.Sand.WithAlpha(0))) { At = new At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(110, 110)), Ref = iconRef });
        for (var i = 0; i < lines.Length; i++)
        {
            // The callback runs after this loop, when i is already 3 and lines[i] would be out of
            // range.
            var index = i;
            panel.Children.Add(new Text("Line" + (i + 1), "", TypeScale.BodyInk with { Alignment = TextAlignment.Left, Wrap = false, MinSize = 30 })
            {
                // The anchors span the well's width, so the negative width is an inset: with an
                // icon, -190 takes 160 off the left and 30 off the right. The third line runs from
                // 181 to 251, inside the 270.
                At = new At(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(left, 25 + i * 78), new Vector2(-left - 30, 70)),
                Ref = label => lines[index] = label,
            });
        }
        return panel;
    }
}
