/*
 * Builds the rows of the settings screen as element trees, whose widgets exist only once a tree is
 * built. The slider, check box and switch rows each carry a Setup callback that adds the widget
 * component, wires it to the built nodes and hands it to the caller through made. MakeSlider and
 * MakeCheckbox do that wiring for two of them from nodes picked by child position, so the order of
 * Children in those rows must match the indexes. The reports row needs no widget of its own and
 * passes its label and button out through Ref.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Settings;

/// <summary>The rows of the settings screen as elements: a captioned slider, a captioned check box, a captioned switch.</summary>
public static class SettingsControls
{
    public const float RowHeight = 104;

    /// <summary>The width of a row inside the settings sheet.</summary>
    public const float RowWidth = 900;
    /// <summary>
    /// Slider and switch rows share this width, so their controls start at the same distance from
    /// the left; a check box caption follows its box and takes the rest of the row.
    /// </summary>
    private const float CaptionWidth = 330;
    private static readonly TextStyle s_caption = new(46, Palette.Cream, Alignment: TextAlignment.Left);
    private static readonly TextStyle s_value = new(42, Palette.Gold, "Bold");
    // A thin bar across the middle of its row.
    private static readonly At s_bar = new(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, 28));
    /// <summary>
    /// The radius is half the 28 height of s_bar, which rounds the ends of the bar fully.
    /// </summary>
    private static readonly PanelStyle s_track = new(Palette.DeepBurgundy, CornerRadius: 14);
    private static readonly PanelStyle s_fill = new(Palette.Gold, CornerRadius: 14);
    /// <summary>
    /// Half the 52 side of the handle in MakeSlider, so the square panel shows as a disc; change
    /// both together.
    /// </summary>
    private static readonly PanelStyle s_handle = new(Palette.Cream, CornerRadius: 26);
    private static readonly PanelStyle s_box = new(Palette.Paper, CornerRadius: 14);
    private static readonly PanelStyle s_check = new(Palette.Teal, CornerRadius: 8);

    /// <summary>
    /// The track gets what the caption, the percentage and two gaps leave: 900 - 330 - 120 - 48 =
    /// 402. Setup reads the track as child 1 and the percentage as child 2, so a child inserted
    /// before them breaks the lookup.
    /// </summary>
    public static Element Slider(string name, string key, Action<TavelinSlider> made) =>
        new Row(name, Spacing: 24)
        {
            Height = RowHeight,
            Align = LayoutAlignment.Center,
            Children =
            {
                LocalizedLabel.Element("Caption", key, s_caption) with { Width = CaptionWidth, Height = RowHeight },
                new Box("Track") { Width = RowWidth - CaptionWidth - 120 - 2 * 24, Height = RowHeight },
                new Text("Percentage", "100%", s_value) { Width = 120, Height = RowHeight },
            },
            Setup = row => made(MakeSlider(row.Children[1], row.Children[2].GetComponent<Label>()!)),
        };

    /// <summary>
    /// The caption fills the row beside the box: 900 - 72 - 28 = 800.
    /// </summary>
    public static Element Checkbox(string name, string key, Action<TavelinCheckBox> made) =>
        new Row(name, Spacing: 28)
        {
            Height = RowHeight - 20,
            Align = LayoutAlignment.Center,
            Children =
            {
                new Panel("Box", s_box)
                {
                    Width = 72,
                    Height = 72,
                    Children = { new Panel("Check", s_check) { At = At.Fill(14) } },
                },
                LocalizedLabel.Element("Caption", key, s_caption) with { Width = RowWidth - 72 - 28, Height = RowHeight - 20 },
            },
            Setup = row => made(MakeCheckbox(row)),
        };

    /// <summary>How many question reports wait, and the button that opens their folder.</summary>
    public static Element Reports(Action<Label> label, Action open, Action<TavelinButton> button) =>
        new Row("Reports", Spacing: 20)
        {
            Height = RowHeight,
            Children =
            {
                new Text("Caption", "", s_caption) { Width = RowWidth - 400 - 20, Height = RowHeight, Ref = label },
                new TavelinBtn("OpenReports", "settings.reports.open", TavelinStyleSheet.Current.Button("Secondary"), open) { Width = 400, Height = RowHeight - 8, Ref = button },
            },
        };

    /// <summary>
    /// The option text gets 900 - 330 - 220 - 60 = 290 between the two arrows.
    /// </summary>
    public static Element Switch(string name, string key, Action<TavelinSwitchOptions> made)
    {
        // Assigned by the Ref callbacks during the build and read in Setup, which relies on them
        // having run.
        TavelinButton left = null!, right = null!;
        Label option = null!;
        var style = TavelinStyleSheet.Current.Button("Secondary");
        return new Row(name, Spacing: 20)
        {
            Height = RowHeight,
            Align = LayoutAlignment.Center,
            Children =
            {
                LocalizedLabel.Element("Caption", key, s_caption) with { Width = CaptionWidth, Height = RowHeight },
                new TavelinBtn("Previous", "<", style) { Width = 110, Height = 96, Ref = b => left = b },
                new Text("Option", "", s_value) { Width = RowWidth - CaptionWidth - 2 * 110 - 3 * 20, Height = RowHeight, Ref = l => option = l },
                new TavelinBtn("Next", ">", style) { Width = 110, Height = 96, Ref = b => right = b },
            },
            Setup = row =>
            {
                var options = row.AddComponent<TavelinSwitchOptions>();
                options.LeftButton = left;
                options.RightButton = right;
                options.OptionText = option;
                left.OnClickEvent.Bind(options.PreviousOption);
                right.OnClickEvent.Bind(options.NextOption);
                // Comes last, so the caller receives a switch whose buttons and text are already
                // wired.
                made(options);
            },
        };
    }

    private static TavelinSlider MakeSlider(Node area, Label percentage)
    {
        var track = new Panel("Bar", s_track) { At = s_bar }.Build(area);
        var fill = new Panel("Fill", s_fill).Build(track);
        // The slider moves this area as its HandleRect; the visible handle sits centred inside it
        // and supplies the icon image.
        var handleArea = new Box("HandleArea").Build(track);
        var handle = new Panel("Handle", s_handle) { At = At.Center(52, 52) }.Build(handleArea);
        var slider = track.AddComponent<Engine.UI.Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handleArea;
        var widget = track.AddComponent<TavelinSlider>();
        widget.Slider = slider;
        widget.HandleIcon = handle.GetComponent<Image>();
        widget.PercentageText = percentage;
        return widget;
    }

    /// <summary>
    /// The toggle goes on the box but the widget on the row, so the widget's Node is the whole row,
    /// and SettingsUI.Build adds its SettingsCheckbox there too.
    /// </summary>
    private static TavelinCheckBox MakeCheckbox(Node row)
    {
        var box = row.Children[0];
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = box.Children[0];
        var widget = row.AddComponent<TavelinCheckBox>();
        widget.Toggle = toggle;
        widget.CheckmarkIcon = box.Children[0].GetComponent<Image>();
        widget.ToggleText = row.Children[1].GetComponent<Label>();
        return widget;
    }
}
