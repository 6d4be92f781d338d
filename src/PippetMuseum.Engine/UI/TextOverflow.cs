namespace PippetMuseum.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws it all, past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Keeps the lines that fit and ends the last with "…".</summary>
    Ellipsis,
}
