/*
 * Pins how GenerateCustomEventName joins a base name and its complements with underscores, for the
 * single and the array overload, including null and empty input.
 */
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

public sealed class EventNameTests
{
    /// <summary>
    /// Only the complement is lower-cased; the base keeps its letters, as Init_Failed shows. An
    /// empty or null base adds no leading underscore.
    /// </summary>
    [Theory]
    [InlineData("", "Item_Painting_Iris", "item_painting_iris")]
    [InlineData(null, "Item_Painting_Iris", "item_painting_iris")]
    [InlineData("coll", "0003", "coll_0003")]
    [InlineData("trivia_start", "GeneralKnowledge", "trivia_start_generalknowledge")]
    [InlineData("Init_Failed", "FilesManager", "Init_Failed_filesmanager")]
    public void One_complement_is_lower_cased_and_joined(string? baseName, string complement, string expected) =>
        Assert.Equal(expected, AnalyticsManager.GenerateCustomEventName(baseName, complement));

    [Theory]
    [InlineData("currency_operation", new[] { "Increase", "Gold" }, "currency_operation_increase_gold")]
    [InlineData("", new[] { "A", "B" }, "a_b")]
    [InlineData("tutorial_start", new[] { "Tutorial_FirstTime" }, "tutorial_start_tutorial_firsttime")]
    public void Several_complements_follow_the_same_rule(string baseName, string[] complements, string expected) =>
        Assert.Equal(expected, AnalyticsManager.GenerateCustomEventName(baseName, complements));

    [Fact]
    public void A_null_complement_counts_as_empty()
    {
        // The casts choose the overload, as a bare null would fit both. A null complement still
        // brings its underscore when there is a base, while a null array returns the base
        // unchanged.
        Assert.Equal("login_collected_", AnalyticsManager.GenerateCustomEventName("login_collected", (string)null!));
        Assert.Equal("", AnalyticsManager.GenerateCustomEventName(null, (string)null!));
        Assert.Equal("currency_operation__gold", AnalyticsManager.GenerateCustomEventName("currency_operation", [null!, "Gold"]));
        Assert.Equal("base", AnalyticsManager.GenerateCustomEventName("base", (string[])null!));
    }
}
