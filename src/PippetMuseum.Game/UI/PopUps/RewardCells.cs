using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Quest.UI;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>Fills a row of reward cells: one cell per reward, in order, the rest hidden.</summary>
public static class RewardCells
{
    public static void Fill(IReadOnlyList<RewardUIItem> cells, IReadOnlyList<BaseQuest.QuestReward>? rewards, float delay)
    {
        var count = rewards?.Count ?? 0;
        for (var i = 0; i < cells.Count; i++)
        {
            if (i >= count)
            {
                cells[i].DisableComponent();
                continue;
            }
            cells[i].EnableComponent();
            cells[i].RenderReward(rewards![i], delay);
        }
    }
}
