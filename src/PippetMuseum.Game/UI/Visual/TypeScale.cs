using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// The game's text sizes in design pixels (1080 wide), all in Quicksand: a few steps far enough apart to read
/// as different at a glance, none under 32 so a phone-sized window stays legible.
/// </summary>
public static class TypeScale
{
    public const float Display = 84f;
    public const float Title = 64f;
    public const float Heading = 52f;
    public const float Button = 50f;
    public const float Body = 44f;
    public const float Caption = 36f;
    public const float Small = 32f;

    public const string Regular = "Regular";
    public const string Bold = "Bold";

    public static readonly TextStyle TitleOnRibbon = new(Title, Palette.Cream, Bold) { MinSize = Heading, Wrap = false };
    public static readonly TextStyle HeadingInk = new(Heading, Palette.Ink, Bold) { MinSize = Body };
    public static readonly TextStyle LeadInk = new(Heading, Palette.Ink) { MinSize = Body };
    public static readonly TextStyle BodyInk = new(Body, Palette.Ink) { MinSize = Caption };
    public static readonly TextStyle CaptionInk = new(Caption, Palette.DarkBrown);
    public static readonly TextStyle NumberInk = new(Heading, Palette.Ink, Bold) { Wrap = false };

    /// <summary>A button caption of the given colour that shrinks rather than spill out of its button.</summary>
    public static TextStyle ButtonCaption(Color color) => new(Button, color, Bold) { MinSize = Caption, Wrap = false, Overflow = TextOverflow.Ellipsis };
}
