using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A trivia lost: what the player keeps, what ending does, and what recovering does (none: no recovery).</summary>
public struct SimplePopUpFailTriviaData
{
    public List<Action> ConfirmCallBack;
    public List<Action> RecoveryADCallBack;
    public List<BaseQuest.QuestReward> Rewards;

    public SimplePopUpFailTriviaData() : this([], [], []) { }

    public SimplePopUpFailTriviaData(List<Action> confirmCallBack, List<Action> recoveryADCallBack, List<BaseQuest.QuestReward> rewards)
    {
        ConfirmCallBack = confirmCallBack;
        RecoveryADCallBack = recoveryADCallBack;
        Rewards = rewards;
    }
}
