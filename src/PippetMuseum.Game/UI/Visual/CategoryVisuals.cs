using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// The playable categories' looks, as the trivia colours author them; a category without a look of its own
/// shows the custom trivia's (None).
/// </summary>
public static class CategoryVisuals
{
    /// <summary>The six a player picks from, in the order the selection shows them.</summary>
    public static readonly QuestionCategory[] Playable =
    [
        QuestionCategory.Art, QuestionCategory.Entertainment, QuestionCategory.GeneralKnowledge,
        QuestionCategory.Science, QuestionCategory.HumanSciences, QuestionCategory.Sports,
    ];

    public static CategoryVisual For(QuestionCategory category)
    {
        var header = TriviaColorSO.Current.HeaderOf(category);
        return new CategoryVisual(header.CategoryLogo, header.CategoryColor, header.CategoryName);
    }
}
