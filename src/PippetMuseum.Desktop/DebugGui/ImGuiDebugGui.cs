/*
 * Passes the panels' drawing calls on to whichever ImGui context is current, so they belong
 * between its NewFrame and Render. Most calls are plain forwards; Begin also gives each new title
 * a starting place, and Combo builds a list from Selectable rows.
 */
using System.Numerics;
using ImGuiNET;
using PippetMuseum.Game.Manager.Debug;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>The developer panels' calls answered by ImGui.</summary>
internal sealed class ImGuiDebugGui : IDebugGui
{
    private static readonly Vector4 s_green = new(0.4f, 0.9f, 0.4f, 1);
    private static readonly Vector4 s_red = new(1f, 0.4f, 0.4f, 1);
    private static readonly Vector4 s_yellow = new(1f, 0.85f, 0.3f, 1);

    /// <summary>
    /// Titles in the order they first appeared; the count at that moment decides a window's
    /// starting slot.
    /// </summary>
    private readonly List<string> _seen = [];

    public float AvailableWidth => ImGui.GetContentRegionAvail().X;

    /// <summary>Windows start as a column of folded title bars down the left edge, the first one open beside them.</summary>
    public bool Begin(string title)
    {
        if (!_seen.Contains(title))
        {
            var first = _seen.Count == 0;
            // The SetNextWindow calls apply to the next Begin, so they must come before it. With
            // the title not yet added, the second window sees a count of 1 and starts at y = 54,
            // the third at y = 78.
            ImGui.SetNextWindowPos(first ? new Vector2(190, 30) : new Vector2(6, 30 + _seen.Count * 24), ImGuiCond.FirstUseEver);
            ImGui.SetNextWindowCollapsed(!first, ImGuiCond.FirstUseEver);
            if (!first) ImGui.SetNextWindowSize(new Vector2(178, 360), ImGuiCond.FirstUseEver);
            _seen.Add(title);
        }
        return ImGui.Begin(title);
    }
    public void End() => ImGui.End();
    public void Text(string text) => ImGui.TextUnformatted(text);

    public void TextColored(DebugColor color, string text) =>
        ImGui.TextColored(color switch { DebugColor.Green => s_green, DebugColor.Red => s_red, _ => s_yellow }, text);

    public bool Button(string label) => ImGui.Button(label);
    public void SameLine() => ImGui.SameLine();
    public bool SliderFloat(string label, ref float value, float min, float max) => ImGui.SliderFloat(label, ref value, min, max);
    public bool InputInt(string label, ref int value) => ImGui.InputInt(label, ref value);

    public bool Combo(string label, ref int selected, IReadOnlyList<string> items)
    {
        var changed = false;
        // An index outside the list shows "Select..." instead of throwing. EndCombo may be called
        // only when BeginCombo returned true, hence the early return.
        if (!ImGui.BeginCombo(label, selected >= 0 && selected < items.Count ? items[selected] : "Select...")) return false;
        for (var i = 0; i < items.Count; i++)
        {
            // ImGui hides what follows "##" but counts it in the row's identity, so two items with
            // equal text stay separate rows.
            if (!ImGui.Selectable(items[i] + "##" + i, i == selected)) continue;
            selected = i;
            changed = true;
        }
        ImGui.EndCombo();
        return changed;
    }

    public void ProgressBar(float fraction, string overlay) => ImGui.ProgressBar(fraction, new Vector2(-1, 0), overlay);
    public bool CollapsingHeader(string label) => ImGui.CollapsingHeader(label);
    public bool BeginTabBar(string id) => ImGui.BeginTabBar(id);
    public void EndTabBar() => ImGui.EndTabBar();
    public bool BeginTabItem(string label) => ImGui.BeginTabItem(label);
    public void EndTabItem() => ImGui.EndTabItem();
    public bool BeginMainMenuBar() => ImGui.BeginMainMenuBar();
    public void EndMainMenuBar() => ImGui.EndMainMenuBar();
    /// <summary>
    /// A negative width, as when a bar is too narrow for its contents, becomes an empty spacer.
    /// </summary>
    public void Spacer(float width) => ImGui.Dummy(new Vector2(Math.Max(0, width), 0));
}
