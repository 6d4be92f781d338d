/*
 * Pins down which text keys the question bank's key parsers accept for a category and for a
 * difficulty. Each theory row passes one key to a TryParse method of QuestionKeys and folds the
 * result into a nullable value, where null means the key was refused. The two parsers follow
 * different rules, so a change to one must not be carried over to the other.
 */
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Tests.Questions;

public class QuestionKeysTests
{
    /// <summary>
    /// Only outer whitespace is forgiven: a key with spaces between its words is refused, and so is
    /// a number such as "3".
    /// </summary>
    [Theory]
    [InlineData("Science", QuestionCategory.Science)]
    [InlineData("  Science \t", QuestionCategory.Science)]
    [InlineData("SCIENCE", QuestionCategory.Science)]
    [InlineData("sports", QuestionCategory.Sports)]
    [InlineData("Sports", QuestionCategory.Sports)]
    [InlineData("artsandentertainment", QuestionCategory.ArtsAndEntertainment)]
    [InlineData("Entertainment", QuestionCategory.Entertainment)]
    [InlineData("none", null)]
    [InlineData("None", null)]
    [InlineData("Arts And Entertainment", null)]
    [InlineData("3", null)]
    [InlineData("", null)]
    public void Category_keys_ignore_case_and_surrounding_spaces_but_never_mean_none(string key, QuestionCategory? expected)
    {
        var parsed = QuestionKeys.TryParseCategory(key, out var category);

        Assert.Equal(expected, parsed ? category : null);
    }

    /// <summary>
    /// Matching is by exact case with no trimming, yet numbers pass, including "-1" for Any. A
    /// comma list is refused, although Enum.TryParse would accept one.
    /// </summary>
    [Theory]
    [InlineData("Easy", QuestionDifficulty.Easy)]
    [InlineData("0", QuestionDifficulty.Easy)]
    [InlineData("SuperEasy", QuestionDifficulty.SuperEasy)]
    [InlineData("4", QuestionDifficulty.SuperEasy)]
    [InlineData("Any", QuestionDifficulty.Any)]
    [InlineData("-1", QuestionDifficulty.Any)]
    [InlineData("3", (QuestionDifficulty)3)]
    [InlineData("easy", null)]
    [InlineData("EASY", null)]
    [InlineData(" Easy", null)]
    [InlineData("Easy, Medium", null)]
    [InlineData("1.0", null)]
    [InlineData("", null)]
    public void Difficulty_keys_are_exact_member_names_or_whole_numbers(string key, QuestionDifficulty? expected)
    {
        var parsed = QuestionKeys.TryParseDifficulty(key, out var difficulty);

        Assert.Equal(expected, parsed ? difficulty : null);
    }
}
