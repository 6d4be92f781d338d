using System.Collections;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;

namespace PippetMuseum.Game.Manager.Questions;

/// <summary>
/// Owns the question bank and the questions the player has already answered, and hands out random
/// sets of questions the player has not seen yet.
/// </summary>
public sealed class QuestionManager : BaseManager<QuestionManager>
{
    /// <summary>The shipped bank, relative to the content root.</summary>
    public string _questionsJsonFile = "Data/questions.json";

    public QuestionQueryParameters _questionQueryParameters = new(QuestionCategory.None, QuestionDifficulty.Easy, 0, string.Empty);

    private readonly QuestionDatabase _questionDatabase = new();
    private Dictionary<string, int> _questionsByCategoryCount = new();
    private AlreadySeenQuestions _alreadySeenQuestions = new([]);
    private List<Question> _fetchedQuestions = new();

    public IReadOnlyDictionary<string, int> QuestionsByCategoryCount => _questionsByCategoryCount;

    public IReadOnlyList<Question> FetchedQuestions => _fetchedQuestions;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (!LoadQuestionBank())
        {
            _managerInitializationState = InitializationState.Failed;
            AnalyticsManager.EventEmitter("init_failed", nameof(QuestionManager));
            yield break;
        }
        _questionsByCategoryCount = _questionDatabase.GetQuestionsCount();
        if (!LoadAlreadySeenQuestions())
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
        var stored = query.Category is QuestionCategory.Art or QuestionCategory.Entertainment ? QuestionCategory.ArtsAndEntertainment : query.Category;
        if (!_questionDatabase.HasCategory(stored))
        {
            Logger.LogWarning($"Category {query.Category} not found.");
            return [];
        }
        if (_questionDatabase.Subcategories(stored, query.Difficulty) is not { } subcategories)
        {
            Logger.LogWarning($"Difficulty {query.Difficulty} not found.");
            return [];
        }
        if (query.Quantity == 0) return [];

        var available = UnseenDistinct(BuildPool(query, subcategories));
        if (available.Count < query.Quantity)
        {
            Logger.LogWarning($"Requested quantity ({query.Quantity}) exceeds the number of available questions ({available.Count}).");
            return available;
        }
        return Draw(available, query.Quantity);
    }

    public void AddQuestionAnswered(string questionId)
    {
        _alreadySeenQuestions.Add(questionId);
        AnalyticsManager.EventEmitter("trivia_answered");
        SaveManagerData();
        FilesManager.Instance?.KeepBeforeNextFrame();
    }

    public override bool SaveManagerData() =>
        FilesManager.Instance?.SetDirty(nameof(QuestionManager), SerializeSlice) ?? false;

    private string SerializeSlice() => _alreadySeenQuestions.ToJson();

    public bool ReadAlreadySeenQuestionsData(string text)
    {
        try
        {
            var ids = JsonSerializer.Deserialize<List<string>>(text, SaveJson.Options) ?? throw new JsonException("No list of questions.");
            _alreadySeenQuestions = new AlreadySeenQuestions(ids);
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
        _fetchedQuestions = GetQuestions(_questionQueryParameters);
        Logger.Log($"Found {_fetchedQuestions.Count} questions.");
    }

    /// <summary>The debug panel's "Clear Questions".</summary>
    public void ClearFetchedQuestions()
    {
        _fetchedQuestions.Clear();
        Logger.Log("Fetched questions cleared.");
    }

    private bool LoadQuestionBank()
    {
        var path = GameWorld.Current.Assets.FindFile(_questionsJsonFile) ?? Path.Combine(GameWorld.Current.Platform.ContentRoot, _questionsJsonFile);
        try
        {
            // The reader keeps its own pooled buffer, so the file stream needs none.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            return _questionDatabase.DeserializeQuestions(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Can't open the question bank: " + e.Message);
            return false;
        }
    }

    private bool LoadAlreadySeenQuestions()
    {
        var files = FilesManager.Instance;
        if (files is null) return false;
        return files.Get(nameof(QuestionManager), out var slice) ? ReadAlreadySeenQuestionsData(slice) : SaveManagerData();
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
        return pool.Where(question => !_alreadySeenQuestions.Contains(question.QuestionID.ToString()) && taken.Add(question.QuestionID)).ToList();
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
}
