using PippetMuseum.Engine.Rendering;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>The six playable categories' looks, by category member name; the custom trivia uses None's.</summary>
public static class CategoryVisuals
{
    private static readonly Dictionary<QuestionCategory, CategoryVisual> s_visuals = new()
    {
        [QuestionCategory.Art] = new("Icons/Category_Art.png", Color.FromHex("#C2546B"), "Art"),
        [QuestionCategory.Entertainment] = new("Icons/Category_Entertainment.png", Color.FromHex("#8A5CC2"), "Entertainment"),
        [QuestionCategory.GeneralKnowledge] = new("Icons/Category_GeneralKnowledge.png", Color.FromHex("#2F7F7A"), "General Knowledge"),
        [QuestionCategory.Science] = new("Icons/Category_Science.png", Color.FromHex("#3D7CC9"), "Science"),
        [QuestionCategory.HumanSciences] = new("Icons/Category_HumanSciences.png", Color.FromHex("#B5763A"), "History"),
        [QuestionCategory.Sports] = new("Icons/Category_Sports.png", Color.FromHex("#4C9A4A"), "Sports"),
        [QuestionCategory.None] = new("Icons/Level.png", Color.FromHex("#7A2E3A"), "Pippet's Pick"),
    };

    /// <summary>The six a player picks from, in the order the selection shows them.</summary>
    public static readonly QuestionCategory[] Playable =
    [
        QuestionCategory.Art, QuestionCategory.Entertainment, QuestionCategory.GeneralKnowledge,
        QuestionCategory.Science, QuestionCategory.HumanSciences, QuestionCategory.Sports,
    ];

    public static CategoryVisual For(QuestionCategory category) => s_visuals.GetValueOrDefault(category) ?? s_visuals[QuestionCategory.None];
}
