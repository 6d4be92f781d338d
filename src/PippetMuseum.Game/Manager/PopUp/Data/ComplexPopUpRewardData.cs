using System.Text.Json.Serialization;
using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>The rewards to collect, what collecting does, and what doubling does (none: no doubling offered).</summary>
public struct ComplexPopUpRewardData
{
    [JsonInclude] public List<BaseQuest.QuestReward> Rewards;
    [JsonIgnore] public List<Action> ConfirmCallBack;
    [JsonIgnore] public List<Action> DoubleRewardCallBack;

    public ComplexPopUpRewardData() : this([], [], []) { }

    public ComplexPopUpRewardData(List<BaseQuest.QuestReward> rewards, List<Action> confirmCallBack, List<Action> doubleRewardCallBack)
    {
        Rewards = rewards;
        ConfirmCallBack = confirmCallBack;
        DoubleRewardCallBack = doubleRewardCallBack;
    }
}
