/*
 * Shows the state of the login rewards and passes claims on to their manager. The panel stores
 * nothing and leaves it to the manager to decide which days can be claimed.
 */
using PippetMuseum.Game.Manager.Daily;

namespace PippetMuseum.Game.Manager.Debug.Panels;

/// <summary>"Login Rewards UI": the calendar's day, its days with their first reward, and a claim of the offered day.</summary>
internal sealed class LoginCalendarPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (LoginRewardManager.Instance is not { } login) return;
        if (gui.Begin("Login Rewards UI"))
        {
            gui.Text(string.Format("Today is {0}", login.Today));
            gui.Text(string.Format("Last Redeemed Day was {0}", login.LoginRewards.LastRedeemedDay));
            foreach (var day in login.LoginRewards.LoginRewards.Values)
            {
                var reward = day.Rewards.FirstOrDefault();
                gui.Text(string.Format("{0} ({1}): {2} {3} x{4}", day.Title, day.Flags, reward.RewardType, reward.GameData, reward.Quantity));
                // SameLine belongs inside this check, as it puts the button beside the day's text;
                // for other days the next text must start its own line.
                if (login.CanCollectQuest(day))
                {
                    gui.SameLine();
                    // The id in the label keeps the buttons of days with different ids apart.
                    if (gui.Button("Claim##" + day.Id)) login.TryCollectQuest(day.Id);
                }
            }
        }
        gui.End();
    }
}
