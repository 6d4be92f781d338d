/*
 * Reports how far startup has come, from the load times the startup manager has gathered, and
 * lists manager states taken from its world. It only reads, so it can be drawn while loading is
 * still going on.
 */
using System.Globalization;
using PippetMuseum.Game.Manager.Startup;

namespace PippetMuseum.Game.Manager.Debug.Panels;

/// <summary>"Startup Manager": each manager's load time, the bar of managers loaded, the total, and every manager's state.</summary>
internal sealed class StartupPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (StartupManager.Instance is not { } startup) return;
        if (gui.Begin("Startup Manager"))
        {
            // Copied once because the rows are both printed and counted.
            var rows = startup.LoadTimeRows().ToList();
            foreach (var (name, time) in rows) gui.Text(name + ": " + time);
            // The cast avoids integer division, and the check avoids dividing by zero when there
            // are no rows. With 2 of 3 loaded the value is about 0.667, which the cast to int
            // below cuts to 66%.
            var loaded = rows.Count == 0 ? 0f : (float)startup.LoadTimes.Count / rows.Count;
            gui.ProgressBar(loaded, string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(loaded * 100)));
            gui.TextColored(DebugColor.Green, string.Format(CultureInfo.InvariantCulture, "TOTAL LOAD TIME: {0}", startup.LoadTimes.Sum()));
            if (gui.CollapsingHeader("Manager states"))
                foreach (var (name, state) in ManagerStates.Of(startup.World)) gui.Text(name + ": " + state);
        }
        gui.End();
    }
}
