/*
 * Pins the edge cases of the static TavelinUtils helpers for indexes, largest values and display
 * text, as plain calls that share no state.
 */
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class TavelinUtilsTests
{
    /// <summary>
    /// One step past either end wraps: -1 of 5 gives 4, and 5 of 5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(0, 5, 0)]
    public void Valid_index_wraps_around(int index, int count, int expected) =>
        Assert.Equal(expected, TavelinUtils.GetValidIndex(index, count));

    /// <summary>
    /// In 3, 7, 7 the first 7 wins, so the index is 1. An empty set answers 0 too, the same as a
    /// win in first place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 7 }, 1)]
    [InlineData(new[] { 9 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 2, 3 }, 2)]
    public void Largest_index_keeps_the_earliest_tie(int[] values, int expected) =>
        Assert.Equal(expected, TavelinUtils.GetLargestIndexOfSet(values));

    [Fact]
    public void Largest_value_of_an_empty_set_is_the_default() => Assert.Equal(0, TavelinUtils.GetLargestValueOfSet(Array.Empty<int>()));

    /// <summary>
    /// The CorrectAnswers prefix goes before the words are spaced.
    /// </summary>
    [Theory]
    [InlineData("CorrectAnswersHumanSciences", "Human Sciences")]
    [InlineData("CorrectAnswersGeneralKnowledge", "General Knowledge")]
    [InlineData("Science", "Science")]
    public void Question_category_is_formatted_for_people(string text, string expected) =>
        Assert.Equal(expected, TavelinUtils.FormatQuestionCategory(text));

    /// <summary>
    /// Capitals in a run are split one by one, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("AncientRelic", "Ancient Relic")]
    [InlineData("ABC", "A B C")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Pascal_case_gets_spaces(string? text, string? expected) =>
        Assert.Equal(expected, TavelinUtils.AddSpacesToPascalCase(text));
}
