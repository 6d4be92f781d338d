using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

/// <summary>The data managers, the shipped question bank and the trivia manager, with other trivia settings when given.</summary>
internal static class TriviaTestWorld
{
    public static DataTestWorld Start(string? settings = null) => DataTestWorld.Start(
        dataFiles: settings is null ? null : new Dictionary<string, string> { [TriviaManagerSettingsSO.FileName] = settings },
        extraManagers: [typeof(QuestionManager), typeof(TriviaManager)]);

    /// <summary>Settings with this cost table and rewards for Easy only.</summary>
    public static string WithCosts(string costs) =>
        $$"""{ "costTriviaPerPlay": {{costs}}, "defaultRewards": { "Easy": [] } }""";
}
