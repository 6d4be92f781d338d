/*
 * Pins down how a NumericCondition judges a data message and which sign stands for each comparison
 * type. Each row builds a condition from a type and an expected number, then sends it a message
 * carrying the new value.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Database.NumericConditionType;

namespace PippetMuseum.Game.Tests.Database;

public class NumericConditionTests
{
    // The expected value stands on the left of the comparison.
    [Theory]
    [InlineData(EQUALS, 5, 5, true)]
    [InlineData(EQUALS, 5, 4, false)]
    [InlineData(HIGHER_THAN, 5, 4, true)]
    [InlineData(HIGHER_THAN, 5, 6, false)]
    [InlineData(HIGHER_THAN, 5, 5, false)]
    [InlineData(HIGHER_EQUAL_THAN, 5, 5, true)]
    [InlineData(HIGHER_EQUAL_THAN, 5, 6, false)]
    [InlineData(LOWER_EQUAL_THAN, 5, 5, true)]
    [InlineData(LOWER_EQUAL_THAN, 5, 4, false)]
    [InlineData(LOWER_THAN, 5, 6, true)]
    [InlineData(LOWER_THAN, 5, 5, false)]
    [InlineData((NumericConditionType)9, 5, 5, false)]
    public void The_expected_value_is_compared_with_the_new_value(NumericConditionType type, int expected, int value, bool met)
    {
        var condition = new NumericCondition(type, expected);

        // The 999 differs from each value under test, so a condition that read it instead would
        // fail: EQUALS with 5 and 5 would come out false.
        Assert.Equal(met, condition.IsMet(new GameDataMessage(GameDataProperties.Gold, 999, value, "")));
    }

    [Fact]
    public void The_editor_labels_are_the_comparison_signs()
    {
        // GetValues lists members by numeric value, so the signs stand in that order, and a new
        // member fails here until its sign is added.
        Assert.Equal(["==", ">", ">=", "<=", "<"], Enum.GetValues<NumericConditionType>().Select(t => EnumsHelper.GetEnumDescription(t)));
    }
}
