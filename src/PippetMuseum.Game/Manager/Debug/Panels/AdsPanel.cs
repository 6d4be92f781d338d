/*
 * Draws a developer window from which a rewarded ad can be tried by hand, with the outcome going
 * to the log.
 */
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class AdsPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        // Returns before Begin, so no window appears until the ads manager is initialized.
        if (AdsManager.Instance is not { } ads || ads.GetManagerInitializationState() != InitializationState.Initialized) return;
        if (gui.Begin("AdsManager"))
        {
            gui.Text(string.Format("Manager Initialization Status: {0}", ads.GetManagerInitializationState()));
            if (gui.Button("Show Rewarded Ad"))
            {
                // Readiness is asked at the click; the reward callback itself only logs.
                if (ads.IsRewardedAdReadyToShow()) ads.ShowRewardedVideo(() => Logger.Log("Reward successfully given!"), []);
                else Logger.Log("Rewarded ad is not ready.");
            }
        }
        // Stays outside the if: ImGui needs End even when Begin returns false.
        gui.End();
    }
}
