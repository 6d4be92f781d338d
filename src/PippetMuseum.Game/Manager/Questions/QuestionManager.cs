using System.Collections;
using System.Text.Json;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Questions.Reports;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;

namespace PippetMuseum.Game.Manager.Questions;

/// <summary>
/// Owns the question bank and the questions the player has already answered, and hands out random
/// sets of questions the player has not seen yet.
/// </summary>
public sealed class QuestionManager : BaseManager<QuestionManager>
{
    /// <summary>The shipped bank, relative to the content root.</summary>
    public string QuestionsJsonFile { get; set; } = "Data/questions.json";

    public QuestionQueryParameters QuestionQueryParameters { get; set; } = new(QuestionCategory.None, QuestionDifficulty.Easy, 0, string.Empty);

    private QuestionDatabase _questionDatabase = new();
    private Dictionary<string, int> _questionsByCategoryCount = new();
    private AlreadySeenQuestions _alreadySeenQuestions = new([]);
    private HashSet<string> _reportedQuestions = NewIdSet([]);
    private QuestionReports? _reports;
    private List<Question> _fetchedQuestions = new();

    public IReadOnlyDictionary<string, int> QuestionsByCategoryCount => _questionsByCategoryCount;

    public IReadOnlyList<Question> FetchedQuestions => _fetchedQuestions;

    /// <summary>The save file's key of the questions this player reported, which are never drawn again.</summary>
    public const string ReportedQuestionsKey = "ReportedQuestions";

    /// <summary>The reports file of the data folder: how many reports wait, and where.</summary>
    public QuestionReports Reports => _reports ??= new QuestionReports(World.Platform.PersistentDataPath, World.Clock);

    public bool IsReported(Guid questionId) => _reportedQuestions.Contains(questionId.ToString());

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        // The bank is the largest file the start-up reads: it is parsed on a worker while the other managers start.
        var bankRead = new BackgroundRead<QuestionDatabase?>(FindQuestionBank);
        yield return bankRead.WaitUntilDone();
        if (bankRead.Result is not { } bank)
        {
            _managerInitializationState = InitializationState.Failed;
            AnalyticsManager.EventEmitter("init_failed", nameof(QuestionManager));
            yield break;
        }
        _questionDatabase = bank;
        _questionsByCategoryCount = _questionDatabase.GetQuestionsCount();
        if (!LoadAlreadySeenQuestions() || !LoadReportedQuestions())
        {
            FailInitialization("Question manager initialization failed.");
            yield break;
        }
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>
    /// Up to <see cref="QuestionQueryParameters.Quantity"/> distinct questions of the selection that the
    /// player has not answered, in random order; the whole remainder in bank order when fewer are left.
    /// </summary>
    public List<Question> GetQuestions(QuestionQueryParameters query)
    {
        if (PoolOf(query) is not { } pool || query.Quantity == 0) return [];

        var available = UnseenDistinct(pool);
        if (available.Count < query.Quantity)
        {
            Logger.LogWarning($"Requested quantity ({query.Quantity}) exceeds the number of available questions ({available.Count}).");
            return available;
        }
        return Draw(available, query.Quantity);
    }

    /// <summary>
    /// Lets every question of the query's selection be drawn again: their ids leave the already-seen set, which is
    /// saved. False, changing nothing, when the bank has no question at all for the query.
    /// </summary>
    public bool ReleaseSeenQuestions(QuestionQueryParameters query)
    {
        if (PoolOf(query) is not { Count: > 0 } pool) return false;
        _alreadySeenQuestions.RemoveAll(pool.Select(question => question.QuestionID.ToString()));
        SaveManagerData();
        return true;
    }

    public void AddQuestionAnswered(string questionId)
    {
        _alreadySeenQuestions.Add(questionId);
        AnalyticsManager.EventEmitter("trivia_answered");
        SaveManagerData();
        FilesManager.Instance?.KeepBeforeNextFrame();
    }

    /// <summary>
    /// Writes the player's report of a question to the reports file and keeps the question out of every later
    /// draw, also after a restart. False when the report could not be written (the question is kept out anyway).
    /// </summary>
    public bool ReportQuestion(Guid questionId, QuestionReportReason reason, string? note)
    {
        var written = Reports.Add(questionId, reason, note);
        if (!written) Logger.LogError("The report of question " + questionId + " could not be written to " + Reports.FilePath + ".");
        _reportedQuestions.Add(questionId.ToString());
        SaveReportedQuestions();
        AnalyticsManager.EventEmitter("question_reported", QuestionReports.NameOf(reason));
        return written;
    }

    public override bool SaveManagerData() =>
        SaveSlice(_alreadySeenQuestions.ToJson);

    public bool ReadAlreadySeenQuestionsData(string text)
    {
        try
        {
            _alreadySeenQuestions = new AlreadySeenQuestions(ReadSlice<List<string>>(text, "list of questions seen"));
            return true;
        }
        catch (JsonException)
        {
            Logger.LogError("Can't deserialize Already Seen Questions File");
            return false;
        }
    }

    /// <summary>Merges another bank text into the index.</summary>
    public override bool ReadManagerData(ref string serializedFile)
    {
        var merged = _questionDatabase.DeserializeQuestions(serializedFile);
        _questionsByCategoryCount = _questionDatabase.GetQuestionsCount();
        return merged;
    }

    public override void ResetManagerProgress()
    {
        _alreadySeenQuestions.Clear();
        SaveManagerData();
    }

    /// <summary>The debug panel's "Get Questions": runs its query into the fetched list.</summary>
    public void FetchDebugQuestions()
    {
        _fetchedQuestions = GetQuestions(QuestionQueryParameters);
        Logger.Log($"Found {_fetchedQuestions.Count} questions.");
    }

    /// <summary>The debug panel's "Clear Questions".</summary>
    public void ClearFetchedQuestions()
    {
        _fetchedQuestions.Clear();
        Logger.Log("Fetched questions cleared.");
    }

    /// <summary>
    /// The chosen language's bank when there is one, else the overlay's, else the shipped one; a bank that cannot be
    /// read gives way to the shipped English one.
    /// </summary>
    private Func<QuestionDatabase?> FindQuestionBank()
    {
        var shipped = Path.GetFullPath(Path.Combine(GameWorld.Current.Platform.ContentRoot, QuestionsJsonFile));
        string path;
        try
        {
            path = Path.GetFullPath(QuestionBankFile.For(QuestionsJsonFile, SettingsData.SavedLanguage()));
        }
        catch (AssetLoadException e)
        {
            Logger.LogError(QuestionsJsonFile + " of the content overlay is refused (" + e.Message + "); the shipped file is used instead.");
            path = shipped;
        }
        return () => ReadQuestionBank(path, shipped);
    }

    private QuestionDatabase? ReadQuestionBank(string path, string shipped)
    {
        if (ReadQuestionBank(path) is { } bank) return bank;
        if (path == shipped) return null;
        Logger.LogError("The question bank " + Path.GetFileName(path) + " is refused; the shipped " + QuestionsJsonFile + " is used instead.");
        return ReadQuestionBank(shipped);
    }

    private static QuestionDatabase? ReadQuestionBank(string path)
    {
        try
        {
            // The reader keeps its own pooled buffer, so the file stream needs none.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            var database = new QuestionDatabase();
            return database.DeserializeQuestions(stream) ? database : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Can't open the question bank: " + e.Message);
            return null;
        }
    }

    private bool LoadAlreadySeenQuestions()
    {
        if (FilesManager.Instance is null) return false;
        return TryReadSavedSlice(ReadAlreadySeenQuestionsData) || SaveManagerData();
    }

    // Kept beside the seen ones rather than among them: a pool that comes round again never brings these back.
    private bool LoadReportedQuestions()
    {
        var files = FilesManager.Instance!;
        return files.TryReadSlice(ReportedQuestionsKey, ReadReportedQuestions) || SaveReportedQuestions();
    }

    private bool ReadReportedQuestions(string text)
    {
        try
        {
            _reportedQuestions = NewIdSet(ReadSlice<List<string>>(text, "list of questions reported"));
            return true;
        }
        catch (JsonException)
        {
            Logger.LogError("Can't read the questions reported.");
            return false;
        }
    }

    private bool SaveReportedQuestions() =>
        FilesManager.Instance?.Set(ReportedQuestionsKey, FilesManager.SerializeToJson(_reportedQuestions.Order(StringComparer.OrdinalIgnoreCase).ToList())) ?? false;

    // Every question of the selection, seen or not; null when the bank has no list for its category or difficulty.
    private List<Question>? PoolOf(QuestionQueryParameters query)
    {
        var stored = query.Category is QuestionCategory.Art or QuestionCategory.Entertainment ? QuestionCategory.ArtsAndEntertainment : query.Category;
        if (!_questionDatabase.HasCategory(stored))
        {
            Logger.LogWarning($"Category {query.Category} not found.", method: nameof(GetQuestions));
            return null;
        }
        if (_questionDatabase.Subcategories(stored, query.Difficulty) is not { } subcategories)
        {
            Logger.LogWarning($"Difficulty {query.Difficulty} not found.", method: nameof(GetQuestions));
            return null;
        }
        return BuildPool(query, subcategories);
    }

    private static List<Question> BuildPool(QuestionQueryParameters query, Dictionary<string, List<Question>> subcategories) => query.Category switch
    {
        QuestionCategory.Art => Concatenate(subcategories, ArtSubcategories),
        QuestionCategory.Entertainment => Concatenate(subcategories, EntertainmentSubcategories),
        _ when string.IsNullOrEmpty(query.Subcategory) => subcategories.Values.SelectMany(list => list).ToList(),
        _ => Concatenate(subcategories, [query.Subcategory]),
    };

    // A list the bank lacks counts as empty, so one missing subcategory does not empty the whole query.
    private static List<Question> Concatenate(Dictionary<string, List<Question>> subcategories, IReadOnlyList<string> keys)
    {
        var pool = new List<Question>();
        foreach (var key in keys)
        {
            if (subcategories.TryGetValue(key, out var list)) pool.AddRange(list);
            else Logger.LogWarning($"Subcategory {key} not found.", method: nameof(GetQuestions));
        }
        return pool;
    }

    // Keeps the first of any repeated id, so the draw below never waits for a question it cannot get.
    private List<Question> UnseenDistinct(List<Question> pool)
    {
        var taken = new HashSet<Guid>();
        return pool.Where(question => !_alreadySeenQuestions.Contains(question.QuestionID.ToString()) && !IsReported(question.QuestionID)
            && taken.Add(question.QuestionID)).ToList();
    }

    // Partial Fisher–Yates: each step takes a question not taken yet, so the draw ends after quantity steps.
    private List<Question> Draw(List<Question> candidates, int quantity)
    {
        var random = World.Random;
        var drawn = new List<Question>(Math.Max(quantity, 0));
        for (var i = 0; i < quantity; i++)
        {
            var pick = random.Range(i, candidates.Count);
            (candidates[i], candidates[pick]) = (candidates[pick], candidates[i]);
            drawn.Add(candidates[i]);
        }
        return drawn;
    }

    private static HashSet<string> NewIdSet(IEnumerable<string> ids) => new(ids, StringComparer.OrdinalIgnoreCase);
}
