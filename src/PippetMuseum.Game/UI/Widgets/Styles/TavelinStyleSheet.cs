using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>
/// Every authored widget style by name, read once per game from the content's style file. The style types use
/// setters rather than init: the generated reader sets an init property the file leaves out to null, over its default.
/// </summary>
public sealed class TavelinStyleSheet
{
    public const string FileName = "ui_styles.json";

    public Dictionary<string, ButtonStyleSO> Buttons { get; set; } = new();
    public Dictionary<string, CheckBoxStyleSO> CheckBoxes { get; set; } = new();
    public Dictionary<string, DropdownStyleSO> Dropdowns { get; set; } = new();
    public Dictionary<string, InputFieldStyleSO> InputFields { get; set; } = new();
    public Dictionary<string, SliderStyleSO> Sliders { get; set; } = new();
    public Dictionary<string, SwitchOptionsSO> SwitchOptions { get; set; } = new();

    /// <summary>The running game's styles.</summary>
    public static TavelinStyleSheet Current
    {
        get
        {
            var world = GameWorld.Current;
            if (world.GetService<TavelinStyleSheet>() is { } loaded) return loaded;
            var sheet = ContentData.Read<TavelinStyleSheet>(FileName);
            world.SetService(sheet);
            return sheet;
        }
    }

    /// <summary>The named button style; a name the file lacks is a content mistake and says so.</summary>
    public ButtonStyleSO Button(string name) =>
        Buttons.TryGetValue(name, out var style) ? style : throw ContentData.Problem(FileName, "no button style named " + name);
}
