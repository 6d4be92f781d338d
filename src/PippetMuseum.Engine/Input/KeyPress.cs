namespace PippetMuseum.Engine.Input;

/// <summary>A key that went down this frame, or repeats while held, with the modifiers held with it.</summary>
public readonly record struct KeyPress(string Key, bool Shift, bool Control, bool IsRepeat)
{
    public const string Tab = "Tab";
    public const string Enter = "Enter";
    public const string Space = "Space";
    public const string Escape = "Escape";
    public const string Back = "Back";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Home = "Home";
    public const string End = "End";
    public const string Delete = "Delete";
}
