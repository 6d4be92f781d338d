namespace PippetMuseum.Game.Questions;

/// <summary>What a trivia asks the bank for. An empty subcategory means every list of the difficulty.</summary>
public struct QuestionQueryParameters
{
    public QuestionCategory Category;
    public string Subcategory;
    public QuestionDifficulty Difficulty;
    public int Quantity;

    public QuestionQueryParameters(QuestionCategory category, QuestionDifficulty difficulty, string subcategory)
        : this(category, difficulty, 0, subcategory)
    {
    }

    public QuestionQueryParameters(QuestionCategory category, QuestionDifficulty difficulty, int quantity, string subcategory)
    {
        Category = category;
        Difficulty = difficulty;
        Quantity = quantity;
        Subcategory = subcategory;
    }
}
