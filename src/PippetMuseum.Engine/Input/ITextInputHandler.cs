namespace PippetMuseum.Engine.Input;

/// <summary>Hears the characters typed or pasted while its widget has keyboard focus.</summary>
public interface ITextInputHandler
{
    void OnTextInput(string text);
}
