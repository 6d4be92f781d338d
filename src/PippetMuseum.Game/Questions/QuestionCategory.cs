using System.ComponentModel;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// Subject of a question. The description is what the bank's category keys are matched against.
/// Art and Entertainment are asked for only: the bank keeps their questions under ArtsAndEntertainment.
/// </summary>
public enum QuestionCategory
{
    [Description("none")] None = 0,
    [Description("ArtsAndEntertainment")] ArtsAndEntertainment = 1,
    [Description("GeneralKnowledge")] GeneralKnowledge = 2,
    [Description("Science")] Science = 3,
    [Description("HumanSciences")] HumanSciences = 4,
    [Description("sports")] Sports = 5,
    [Description("Art")] Art = 6,
    [Description("Entertainment")] Entertainment = 7,
}
