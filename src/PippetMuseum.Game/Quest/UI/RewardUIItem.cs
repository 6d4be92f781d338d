/*
 * Shows one quest reward by loading its icon and counting its quantity label up to the reward's
 * amount. RenderReward does both, using RenderQuantity to put the label at zero before it starts
 * the coroutine that animates the text. RenderImage and RenderQuantity set either part directly,
 * and a missing image or label is skipped.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>One reward cell: the reward's icon and its quantity, counted up from zero.</summary>
public sealed class RewardUIItem : Component
{
    public Image? IconReward { get; set; }
    public Label? Quantity { get; set; }
    public GamedataIconsDictSO Icons { get; set; } = GamedataIconsDictSO.Shipped;
    public float DelayQuantityAnimation { get; set; } = 1f;
    public float DurationQuantityAnimation { get; set; } = 1f;

    public void RenderReward(BaseQuest.QuestReward reward, float delay)
    {
        if (IconReward is not null) Icons.LoadInto(IconReward, reward.GameData);
        RenderQuantity(0);
        // The count-up runs as a coroutine on this component, so it is started only while the node
        // is active in the hierarchy.
        if (Quantity is not null && Node.ActiveInHierarchy)
            StartCoroutine(TavelinUtils.AnimateQuantityText(Quantity, reward.Quantity, delay, DurationQuantityAnimation));
    }

    public void RenderImage(Engine.Rendering.Sprite sprite)
    {
        if (IconReward is not null) IconReward.Sprite = sprite;
    }

    public void RenderQuantity(int quantity)
    {
        if (Quantity is not null) Quantity.Text = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void EnableComponent() => Node.SetActive(true);

    public void DisableComponent() => Node.SetActive(false);
}
