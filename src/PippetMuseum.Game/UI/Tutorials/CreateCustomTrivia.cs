using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>Starts a short scripted trivia with the tutorial's own questions and rewards, and moves on at once.</summary>
public sealed class CreateCustomTrivia : ITutorial, IGrantingTutorial
{
    public const int QuestionCount = 3;

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Questions")]
    internal List<TutorialQuestion> questions = [];
    #pragma warning restore IDE1006

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Rewards")]
    internal List<BaseQuest.QuestReward> rewards = [];
    #pragma warning restore IDE1006

    [JsonIgnore]
    public IReadOnlyList<BaseQuest.QuestReward> Rewards => rewards;

    /// <summary>
    /// Plays the trivia, unless its rewards were paid already (a tutorial started again): the trivia records its
    /// payment as it pays, under this step's key.
    /// </summary>
    public void EnableTutorialItem()
    {
        var tutorials = TutorialManager.Instance;
        var key = TutorialSteps.GrantKeyOf(this);
        if (key is null || !tutorials!.WasGranted(key))
        {
            var query = new QuestionQueryParameters(QuestionCategory.None, QuestionDifficulty.SuperEasy, QuestionCount, "");
            var trivia = new Trivia(query, questions.Select(q => q.ToQuestion()).ToList(), rewards, reduceRewards: true, canDoubleReward: true,
                claimRewards: () => key is null || tutorials?.ClaimGrant(key) != false);
            TriviaManager.Instance?.StartCustomTrivia(new TriviaSession(trivia));
        }
        TutorialSteps.Advance();
    }

    public void DisableTutorialItem() { }

    public void PassTutorialItem() { }

    /// <summary>The trivia's full rewards, for a player who skips it: the trivia itself pays them when played.</summary>
    public void Grant()
    {
        foreach (var reward in rewards) CurrencyRewards.TryGrant(reward);
    }
}
