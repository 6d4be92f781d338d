using System.Text.Json.Serialization;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A question written into a tutorial rather than drawn from the bank.</summary>
public sealed record TutorialQuestion
{
    [JsonInclude] public Guid Id { get; init; }
    [JsonInclude] public string Text { get; init; } = "";
    [JsonInclude] public List<string> Answers { get; init; } = [];
    [JsonInclude] public int CorrectAnswer { get; init; }
    [JsonInclude] public int TimeToAnswer { get; init; } = 30;

    public Question ToQuestion() =>
        new(Id, Guid.Empty, Guid.Empty, [], (int)QuestionDifficulty.SuperEasy, Text,
            new AnswerTable(Answers.Select((answer, key) => new KeyValuePair<int, string>(key, answer)).ToArray()),
            CorrectAnswer, null, 0, TimeToAnswer, default, default);
}
