/*
 * Builds the quests that GenerateNewSetOfDailyQuests asks for, one property at a time, through
 * CreateQuestFromProperty. That method picks a builder by property; the builder settles the target
 * and wording, adds a random reward and passes everything to GenerateDailyQuestBaseStructure,
 * which makes the quest. DailyQuestNumber is only read here, for the title, so the caller sets it
 * to 1 and raises it after each quest. Random values come from World.Random, so changing the order
 * of the draws changes the quests a given random sequence yields.
 */
using System.Diagnostics.CodeAnalysis;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Quest;

/// <summary>The builders of daily quests: a random target on one property and a random gold reward.</summary>
public sealed partial class QuestManager
{
    public const string DailyQuestIdPrefix = DailyQuestTexts.IdPrefix;
    public const float DailyQuestActiveHours = 24;

    /// <summary>The number the next daily quest built is given in its title.</summary>
    public int DailyQuestNumber { get; set; }

    public bool CreateQuestFromProperty(GameDataProperties property, [NotNullWhen(true)] out BaseQuest? quest)
    {
        // CorrectAnswers alone counts every category and has its own builder, since CategoryWord
        // would have no category left to name. A property without a builder gives null and false,
        // and the daily set skips it.
        quest = property switch
        {
            GameDataProperties.CorrectAnswers => CreateGeneralQuestionBaseQuest(property),
            GameDataProperties.CorrectAnswersArts or GameDataProperties.CorrectAnswerEntertainment or GameDataProperties.CorrectAnswersGeneralKnowledge
                or GameDataProperties.CorrectAnswersHumanSciences or GameDataProperties.CorrectAnswersScience => CreateQuestionBaseQuest(property),
            GameDataProperties.Gold => CreateCurrencyBaseQuest(property),
            GameDataProperties.ArtsCollected => CreateArtsBaseQuest(property),
            _ => null,
        };
        return quest is not null;
    }

    public BaseQuest CreateCurrencyBaseQuest(GameDataProperties property)
    {
        // Drawing before multiplying keeps the target a round number from 50 to 200: a draw of 7
        // gives "Earn 70 Gold".
        var target = 10 * DrawInclusive(5, 20);
        return GenerateDailyQuestBaseStructure(target, property, string.Format("Earn {0} {1}", target, property), CreateRandomQuestReward());
    }

    public BaseQuest CreateQuestionBaseQuest(GameDataProperties property)
    {
        var target = DrawInclusive(5, 10);
        var text = string.Format("Answer {0} {1} questions correctly", target, CategoryWord(property));
        return GenerateDailyQuestBaseStructure(target, property, text, CreateRandomQuestReward());
    }

    public BaseQuest CreateGeneralQuestionBaseQuest(GameDataProperties property)
    {
        var target = DrawInclusive(10, 20);
        var text = string.Format("Answer {0} questions from any category correctly", target);
        return GenerateDailyQuestBaseStructure(target, property, text, CreateRandomQuestReward());
    }

    public BaseQuest CreateArtsBaseQuest(GameDataProperties property) =>
        GenerateDailyQuestBaseStructure(1, property, "Buy a new piece of art (Paintings, Sculptures, Fossils or Ancient Relics)", CreateRandomQuestReward());

    /// <summary>
    /// The quantity, 50 to 200 in steps of ten, is drawn independently of the target, so a larger
    /// target does not mean a larger reward.
    /// </summary>
    public BaseQuest.QuestReward CreateRandomQuestReward() => new()
    {
        Title = "Gold Reward",
        GameData = GameDataProperties.Gold,
        RewardType = RewardType.Currency,
        GameDataId = "",
        Quantity = 10 * DrawInclusive(5, 20),
    };

    /// <summary>A temporary daily quest of one objective, alive for a day from now.</summary>
    public BaseQuest GenerateDailyQuestBaseStructure(int target, GameDataProperties property, string text, BaseQuest.QuestReward reward)
    {
        // The Daily flag, not the id prefix, is what saving, listing and clearing the daily set
        // look for.
        var quest = new BaseQuest
        {
            Id = DailyQuestIdPrefix + RandomGuid.Next(World.Random),
            Title = string.Format("Daily Quest {0}", DailyQuestNumber),
            Description = "",
            ActiveObjectives = [new BaseQuest.Objective(text, text, property, "", target, 0)],
            CompletedObjectives = [],
            Rewards = [reward],
            UnlockRequirements = null,
            Flags = QuestFlags.Daily,
            IsTemporary = true,
            ActiveHours = DailyQuestActiveHours,
        };
        // Runs from the build time, not to midnight: a quest built at 18:00 expires at 18:00 the
        // next day. The one day here and DailyQuestActiveHours are separate values, so change them
        // together.
        quest.SetExpirationDate(World.Clock.Now.AddDaysSaturated(1));
        return quest;
    }

    /// <summary>The category as its tile names it: the property name without its correct-answers part, spaced.</summary>
    private static string CategoryWord(GameDataProperties property)
    {
        // The longer prefix is tried first: "CorrectAnswersArts" leaves "Arts", where the shorter
        // one would leave "sArts". The shorter one is needed for CorrectAnswerEntertainment, which
        // has no "s".
        var name = property.ToString();
        foreach (var prefix in (string[])["CorrectAnswers", "CorrectAnswer"])
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return TavelinUtils.FormatQuestionCategory(name[prefix.Length..]);
        return name;
    }

    /// <summary>
    /// The added 1 lets max itself be drawn: bounds 5 and 10 become Range(5, 11).
    /// </summary>
    private int DrawInclusive(int min, int max) => World.Random.Range(min, max + 1);
}
