namespace PippetMuseum.Engine.UI;

/// <summary>How a screen comes and goes: the whole screen fades, and its body may also pop or slide.</summary>
public enum ScreenTransition
{
    None,
    Fade,

    /// <summary>Fades while the body grows from slightly smaller (popups).</summary>
    Pop,

    /// <summary>Fades while the body rises from below its place.</summary>
    SlideUp,
}
