using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>The category about to be played and what starting does (none: nothing to start).</summary>
public struct SimplePopUpConfirmTriviaData
{
    public QuestionCategory category;
    public List<Action> ConfirmCallBack;

    public SimplePopUpConfirmTriviaData() : this(QuestionCategory.None, []) { }

    public SimplePopUpConfirmTriviaData(QuestionCategory category, List<Action> confirmCallBack)
    {
        this.category = category;
        ConfirmCallBack = confirmCallBack;
    }
}
