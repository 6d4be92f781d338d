/*
 * Replaces the real debug GUI in the panel tests: what the panel draws goes into lists, and the
 * buttons to press are queued by label beforehand. The lists are not cleared between renders, so a
 * reused instance adds up several passes.
 */
using PippetMuseum.Game.Manager.Debug;

namespace PippetMuseum.Game.Tests.Manager.Debug;

/// <summary>A debug GUI that opens every window, tab and header, presses the buttons it is told to, and keeps what was drawn.</summary>
internal sealed class RecordingDebugGui : IDebugGui
{
    public List<string> Windows { get; } = [];
    public List<string> Lines { get; } = [];
    public HashSet<string> Press { get; } = [];

    public float AvailableWidth => 540;

    public bool Begin(string title)
    {
        Windows.Add(title);
        return true;
    }

    public void End() { }
    public void Text(string text) => Lines.Add(text);
    public void TextColored(DebugColor color, string text) => Lines.Add(text);
    /// <summary>
    /// Remove returns true only when the label was queued, so one entry in Press gives one click
    /// and is then used up.
    /// </summary>
    public bool Button(string label) => Press.Remove(label);
    public void SameLine() { }
    /// <summary>
    /// The input widgets report no change and leave their ref values alone, so only buttons can act
    /// on a manager.
    /// </summary>
    public bool SliderFloat(string label, ref float value, float min, float max) => false;
    public bool InputInt(string label, ref int value) => false;
    public bool Combo(string label, ref int selected, IReadOnlyList<string> items) => false;
    public void ProgressBar(float fraction, string overlay) => Lines.Add(overlay);
    public bool CollapsingHeader(string label) => true;
    public bool BeginTabBar(string id) => true;
    public void EndTabBar() { }
    public bool BeginTabItem(string label) => true;
    public void EndTabItem() { }
    public bool BeginMainMenuBar() => true;
    public void EndMainMenuBar() { }
    public void Spacer(float width) { }
}
