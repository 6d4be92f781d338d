using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>The category about to be played and what starting does (none: nothing to start).</summary>
public struct SimplePopUpConfirmTriviaData
{
#pragma warning disable IDE1006 // the record's authored member name
    public QuestionCategory category;
#pragma warning restore IDE1006
    public List<Action> ConfirmCallBack;

    public SimplePopUpConfirmTriviaData() : this(QuestionCategory.None, []) { }

    public SimplePopUpConfirmTriviaData(QuestionCategory category, List<Action> confirmCallBack)
    {
        this.category = category;
        ConfirmCallBack = confirmCallBack;
    }
}
