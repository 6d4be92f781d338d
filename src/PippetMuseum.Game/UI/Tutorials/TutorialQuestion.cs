using System.Text.Json.Serialization;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A question written into a tutorial rather than drawn from the bank; its text and answers are string keys, read in the language of the moment it is asked.</summary>
public sealed record TutorialQuestion
{
    [JsonInclude] public Guid Id { get; set; }
    [JsonInclude] public string Text { get; set; } = "";
    [JsonInclude] public List<string> Answers { get; set; } = [];
    [JsonInclude] public int CorrectAnswer { get; set; }
    [JsonInclude] public int TimeToAnswer { get; set; } = 30;

    public Question ToQuestion() =>
        new(Id, Guid.Empty, Guid.Empty, [], (int)QuestionDifficulty.SuperEasy, LocalizationHelper.Localize(Text),
            new AnswerTable(Answers.Select((answer, key) => new KeyValuePair<int, string>(key, LocalizationHelper.Localize(answer))).ToArray()),
            CorrectAnswer, null, 0, TimeToAnswer, default, default);
}
