namespace PippetMuseum.Game.Manager.Debug;

/// <summary>
/// The immediate-mode calls the developer panels draw with. The window host answers them with ImGui; the game
/// knows nothing of it. Every call returns at once; a true result means "clicked" or "changed" this frame.
/// </summary>
public interface IDebugGui
{
    bool Begin(string title);
    void End();
    void Text(string text);
    void TextColored(DebugColor color, string text);
    bool Button(string label);
    void SameLine();
    bool SliderFloat(string label, ref float value, float min, float max);
    bool InputInt(string label, ref int value);

    /// <summary>A drop-down over <paramref name="items"/>; <paramref name="selected"/> is -1 while nothing is chosen.</summary>
    bool Combo(string label, ref int selected, IReadOnlyList<string> items);

    void ProgressBar(float fraction, string overlay);
    bool CollapsingHeader(string label);
    bool BeginTabBar(string id);
    void EndTabBar();
    bool BeginTabItem(string label);
    void EndTabItem();

    /// <summary>The bar across the top of the window; true while it shows (then <see cref="EndMainMenuBar"/>).</summary>
    bool BeginMainMenuBar();
    void EndMainMenuBar();

    /// <summary>Room left on the current line, in pixels.</summary>
    float AvailableWidth { get; }

    /// <summary>Empty room of this width on the current line.</summary>
    void Spacer(float width);
}

public enum DebugColor
{
    Green,
    Red,
    Yellow,
}
