/*
 * Starts the game with different texts for trivia_settings.json and checks what TriviaManager
 * makes of them. A file that breaks a rule has to fail the manager's initialization with a log
 * entry giving the file and the problem. Accepted rewards are read back through
 * Settings.GetDefaultRewardFromDifficulty. The last test uses the shipped file and guards the
 * balance of its amounts.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

public class TriviaSettingsTests
{
    /// <summary>
    /// A valid cost table for the reward cases, so that each breaks one rule only. It ends without
    /// a comma; the text appended to it brings its own.
    /// </summary>
    private const string Costs = "\"costTriviaPerPlay\": { \"0\": 0 }";

    /// <summary>
    /// Cost keys have to rise in the order written, so "3" before "0" is refused, and no price may
    /// be below -1. Easy has to be present with a list that may be empty but not null.
    /// </summary>
    [Theory]
    [InlineData("""{ "costTriviaPerPlay": { "3": 10, "0": 0 }, "defaultRewards": { "Easy": [] } }""", "key 0 does not rise above 3")]
    [InlineData("""{ "costTriviaPerPlay": { "0": -2 }, "defaultRewards": { "Easy": [] } }""", "the value -2 of key 0 is below -1")]
    [InlineData("""{ "costTriviaPerPlay": null, "defaultRewards": { "Easy": [] } }""", "costTriviaPerPlay is null")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Medium": [] } }""", "no rewards for Easy")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Easy": null } }""", "the rewards of Easy are null")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Easy": [{ "GameData": "Gold", "RewardType": "Item", "Quantity": 5 }] } }""",
        "a reward of Easy has the type Item, not Currency or Gift")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Easy": [{ "GameData": "Gold", "RewardType": "Currency", "Quantity": -5 }] } }""",
        "a reward of Easy has the quantity -5")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Easy": [{ "GameData": "None", "RewardType": "Currency", "Quantity": 5 }] } }""",
        "a reward of Easy grants no property")]
    [InlineData("{ " + Costs + " }", "JSON deserialization")]
    [InlineData("{ " + Costs + """, "defaultRewards": { "Expert": [] } }""", "The JSON value could not be converted")]
    public void Settings_that_break_a_rule_fail_the_start_naming_the_file(string settings, string problem)
    {
        using var game = TriviaTestWorld.Start(settings);

        // A bad file does not make Start throw: the failure shows in the manager's state, in an
        // event and in the log.
        Assert.Equal(InitializationState.Failed, game.Manager<TriviaManager>().GetManagerInitializationState());
        Assert.Contains("init_failed_triviamanager", game.Events);
        // The second argument is the failure message, so a failing case says which text was
        // missing from the log.
        Assert.True(game.Logged("Data/trivia_settings.json: " + problem), problem);
    }

    [Fact]
    public void Rewards_are_read_by_name_or_number_and_a_gift_needs_no_property()
    {
        // The first reward gives its enums as numbers, 3 being read as Gold and 1 as Currency; the
        // second uses names. Renumbering either enum would change what such a file means. None
        // passes here because the reward is a Gift, while a Currency reward with None is refused.
        using var game = TriviaTestWorld.Start("{ " + Costs + """
            , "defaultRewards": { "Easy": [
                { "Title": "Bag", "GameData": 3, "RewardType": 1, "GameDataId": "", "Quantity": 7 },
                { "Title": "Gift", "GameData": "None", "RewardType": "Gift", "Quantity": 9 } ] } }
            """);

        var rewards = game.Manager<TriviaManager>().Settings.GetDefaultRewardFromDifficulty(QuestionDifficulty.Easy);

        Assert.Equal([(GameDataProperties.Gold, RewardType.Currency, 7), (GameDataProperties.None, RewardType.Gift, 9)],
            rewards.Select(r => (r.GameData, r.RewardType, r.Quantity)));
    }

    [Fact]
    public void Every_difficulty_of_the_shipped_bank_pays_gold_and_experience_harder_ones_more()
    {
        using var game = TriviaTestWorld.Start();
        var settings = game.Manager<TriviaManager>().Settings;
        QuestionDifficulty[] easiestFirst = [QuestionDifficulty.SuperEasy, QuestionDifficulty.Easy, QuestionDifficulty.Medium, QuestionDifficulty.Hard];

        foreach (var property in new[] { GameDataProperties.Gold, GameDataProperties.XP })
        {
            // Single throws when a difficulty has no reward of the property or more than one, so
            // this line also checks that there is exactly one.
            var amounts = easiestFirst.Select(d => settings.GetDefaultRewardFromDifficulty(d).Single(r => r.GameData == property)).ToList();
            Assert.All(amounts, reward => Assert.Equal(RewardType.Currency, reward.RewardType));
            // Five questions a trivia: each wrong answer takes a whole fifth.
            Assert.All(amounts, reward => Assert.Equal(0, reward.Quantity % 5));
            // Being equal to its sorted self shows that the amounts never fall, and the distinct
            // count below makes the rise strict: 5, 10, 10 would pass here and fail there.
            Assert.Equal(amounts.Select(r => r.Quantity).Order(), amounts.Select(r => r.Quantity));
            Assert.Equal(amounts.Count, amounts.Select(r => r.Quantity).Distinct().Count());
        }
    }
}
