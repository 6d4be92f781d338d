using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Tutorials;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>The whole game booted headless with no shipped tutorials, so each test gives the manager its own.</summary>
public sealed class TutorialGame : IDisposable
{
    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-tutorials-").FullName;

    public TutorialGame()
    {
        Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
        File.WriteAllText(Path.Combine(_overlay, "Data", TutorialDatabaseSO.FileName), """{ "SceneIdToTutorial": "", "Sequences": [] }""");
        Game = GameHarness.Boot(contentOverlay: _overlay, tutorials: true);
        Game.RunUntilStartupEnded();
        Game.RunUntil(() => Game.World.GetService<UIDatabaseManager>() is not null);
    }

    public GameHarness Game { get; }
    public TutorialManager Manager => Game.World.GetService<TutorialManager>()!;
    public DatabaseManager Database => Game.World.GetService<DatabaseManager>()!;
    public UIDatabaseManager Screens => Game.World.GetService<UIDatabaseManager>()!;

    public void Use(bool skipTutorials, params TutorialSequence[] sequences) =>
        Manager.TutorialDatabase = new TutorialDatabaseSO(sequences) { SceneIdToTutorial = SceneNames.GameMuseum, SkipTutorials = skipTutorials };

    /// <summary>A tutorial whose one step waits for a change that never comes, so it stays running.</summary>
    public static TutorialSequence Waiting(string id) =>
        new(id, new WaitDatabaseChangeToTutorial(GameDataProperties.Gold, "", int.MaxValue));

    public string? Running => Manager.CurrentTutorialSequence?.TutorialId;

    public bool Finished(string id) => Database.TryGetGameDataValue(GameDataProperties.Tutorial, id, out _);

    /// <summary>Records a tutorial as finished without telling anyone, as a save from an earlier run holds it.</summary>
    public void Recorded(params string[] ids)
    {
        foreach (var id in ids) Database.Database.GameData[TutorialSequence.KeyPrefix + id] = 1;
    }

    public void Show(UIDatabaseManager.GameScreen screen) => Screens.ChangeGameScreen(ref screen);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_overlay, recursive: true);
    }
}
