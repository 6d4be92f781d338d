/*
 * Reports the open popup, the waiting requests and the load times per popup type, without changing
 * anything.
 */
using PippetMuseum.Game.Manager.PopUp;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class PopUpsPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (PopUpManager.Instance is not { } popUps) return;
        if (gui.Begin("PopUpManager"))
        {
            gui.Text("Current popup: " + (popUps.CurrentPopUp?.GetType().Name ?? "none"));
            gui.Text(string.Format("Queued requests: {0}", popUps.QueuedRequests));
            // Average throws on an empty sequence, so a type without loads prints 0; loads of 100
            // and 300 ms print 2 loads and 200 ms.
            foreach (var (type, times) in popUps.PopUpTotalLoadTimeDict)
                gui.Text(string.Format("{0}: {1} loads, {2} ms on average", type, times.Count, times.Count == 0 ? 0 : times.Average()));
        }
        gui.End();
    }
}
