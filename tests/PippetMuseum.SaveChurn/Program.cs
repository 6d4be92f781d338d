using System.Diagnostics;
using System.Globalization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Questions;

// Saves through the game's save file manager while a test kills it: "churn DATA_DIR" rewrites every slice
// each frame forever, with contents that show tearing; "answers DATA_DIR N" counts N answers, one a frame,
// and kills itself as the next frame starts, the instant the last answer's frame has ended.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PippetMuseum.SaveChurn churn DATA_DIR | answers DATA_DIR COUNT");
    return 2;
}
return args[0] switch
{
    "churn" => Churn(args[1]),
    "answers" when args.Length == 3 => Answers(args[1], int.Parse(args[2], CultureInfo.InvariantCulture)),
    _ => 2,
};

static int Churn(string dataFolder)
{
    var game = new ChurnWorld(dataFolder, typeof(FilesManager));
    var files = game.World.GetService<FilesManager>()!;
    // Say so once the first version is on disk, so every kill lands while saves are under way.
    SetAll(files, 0);
    game.Tick();
    files.FlushToDisk();
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
    for (var n = 1; ; n++)
    {
        SetAll(files, n);
        game.Tick();
    }
}

static void SetAll(FilesManager files, int n)
{
    foreach (var (key, slice) in ChurnContent.Slices(n)) files.Set(key, slice);
}

static int Answers(string dataFolder, int count)
{
    var game = new ChurnWorld(dataFolder, [typeof(FilesManager), .. DataManagersOrder.StartupOrder().Select(manager => manager.Type), typeof(QuestionManager)]);
    var database = game.World.GetService<DatabaseManager>()!;
    var questions = game.World.GetService<QuestionManager>()!;
    for (var n = 1; n <= count; n++)
    {
        using (game.World.Enter())
        {
            database.UpdateDatabase(new GameDataMessage(GameDataProperties.TriviaAnswers, 0, 1, ""), GameDataOperations.Increase);
            questions.AddQuestionAnswered(ChurnContent.AnswerId(n));
        }
        game.Tick();
    }
    // The first thing the next frame runs after the save's own wait: the instant the answer's frame has ended.
    game.World.Dispatcher.Post(() => Process.GetCurrentProcess().Kill());
    game.Tick();
    return 1;
}
