namespace PippetMuseum.Engine.Input;

/// <summary>A key that went down this frame, or repeats while held, with the modifiers held with it.</summary>
public readonly record struct KeyPress(string Key, bool Shift, bool Control, bool IsRepeat)
{
    public const string Tab = "Tab";
    public const string Enter = "Enter";
    public const string Space = "Space";
    public const string Escape = "Escape";

    /// <summary>The back action's own key (a mouse's or keyboard's back button); Escape does the same.</summary>
    public const string BrowserBack = "BrowserBack";

    /// <summary>Backspace, as the host names it.</summary>
    public const string Backspace = "Back";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Home = "Home";
    public const string End = "End";
    public const string Delete = "Delete";
}
