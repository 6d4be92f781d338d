namespace PippetMuseum.Game.Manager.Debug.Panels;

/// <summary>Pickers the panels share.</summary>
internal static class DebugWidgets
{
    /// <summary>A drop-down over every member of an enumeration; true when the choice changed.</summary>
    public static bool EnumCombo<T>(this IDebugGui gui, string label, ref T value) where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        var index = Array.IndexOf(members, value);
        if (!gui.Combo(label, ref index, members.Select(m => m.ToString()).ToList()) || index < 0) return false;
        value = members[index];
        return true;
    }

    public static void Lines(this IDebugGui gui, IEnumerable<string> lines)
    {
        foreach (var line in lines) gui.Text(line);
    }
}
