using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// The question bank indexed by category, difficulty and subcategory (file order kept within each list). The
/// first two levels are arrays indexed by the enums' values, not enum-keyed dictionaries, since the bank is read
/// while the game starts. The index starts empty and only grows: every bank read is merged into it.
/// </summary>
public sealed class QuestionDatabase
{
    private readonly DifficultyLists?[] _categories = new DifficultyLists?[(int)QuestionCategory.Entertainment + 1];

    public bool HasCategory(QuestionCategory category) => ListsOf(category) is not null;

    /// <summary>The subcategory lists of one category and difficulty; null when the bank has none.</summary>
    public Dictionary<string, List<Question>>? Subcategories(QuestionCategory category, QuestionDifficulty difficulty) =>
        ListsOf(category)?.Find(difficulty);

    /// <summary>The whole index as nested maps, made on each call: for the developer panel and tests, not for play.</summary>
    public IReadOnlyDictionary<QuestionCategory, Dictionary<QuestionDifficulty, Dictionary<string, List<Question>>>> QuizQuestions
    {
        get
        {
            var all = new Dictionary<QuestionCategory, Dictionary<QuestionDifficulty, Dictionary<string, List<Question>>>>();
            for (var category = 0; category < _categories.Length; category++)
                if (_categories[category] is { } difficulties)
                    all[(QuestionCategory)category] = difficulties.All().ToDictionary(d => d.Difficulty, d => d.Lists);
            return all;
        }
    }

    private DifficultyLists? ListsOf(QuestionCategory category) =>
        (int)category >= 0 && (int)category < _categories.Length ? _categories[(int)category] : null;

    /// <summary>Reads a whole bank from the reader and merges it; false (logged) when it cannot be read.</summary>
    public bool DeserializeQuestions(ref Utf8JsonReader reader)
    {
        try
        {
            var parser = new QuestionBankParser(this);
            parser.Consume(ref reader);
            parser.EnsureComplete();
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            return LogReadFailure(e);
        }
    }

    public bool DeserializeQuestions(string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            var length = Encoding.UTF8.GetBytes(text, buffer);
            var reader = new Utf8JsonReader(buffer.AsSpan(0, length));
            return DeserializeQuestions(ref reader);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Reads a whole bank from UTF-8 bytes as they arrive, without holding the whole text. Collections are not
    /// held off: starting a no-collection region forces a full collection first, which costs a cold read more
    /// than the collections it saves.
    /// </summary>
    public bool DeserializeQuestions(Stream stream)
    {
        try
        {
            new QuestionBankParser(this).ReadFrom(stream);
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            return LogReadFailure(e);
        }
    }

    /// <summary>Category member name → number of its questions over all difficulties and subcategories.</summary>
    public Dictionary<string, int> GetQuestionsCount()
    {
        var counts = new Dictionary<string, int>();
        for (var category = 0; category < _categories.Length; category++)
            if (_categories[category] is { } difficulties)
                counts[((QuestionCategory)category).ToString()] = difficulties.All().Sum(d => d.Lists.Values.Sum(list => list.Count));
        return counts;
    }

    /// <summary>The category's difficulties, made on first sight; null (with a warning) for a key that names no category.</summary>
    internal DifficultyLists? OpenCategory(string key)
    {
        if (QuestionKeys.TryParseCategory(key, out var category)) return _categories[(int)category] ??= new DifficultyLists();
        WarnUnrecognized("category", key);
        return null;
    }

    internal static Dictionary<string, List<Question>>? OpenDifficulty(DifficultyLists category, string key)
    {
        if (QuestionKeys.TryParseDifficulty(key, out var difficulty)) return category.Open(difficulty);
        WarnUnrecognized("difficulty", key);
        return null;
    }

    // Two category keys that name the same category reach the same lists, so their questions append in file order.
    internal static List<Question> OpenSubcategory(Dictionary<string, List<Question>> difficulty, string key) =>
        GetOrAddNew(difficulty, key);

    private static TValue GetOrAddNew<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key) where TKey : notnull where TValue : class, new()
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _);
        return slot ??= new TValue();
    }

    private static bool IsReadFailure(Exception e) =>
        e is JsonException or FormatException or InvalidOperationException or OverflowException or IOException;

    // The logger is reached only through these, so a bank read that has nothing to say never loads it (and the
    // engine under it): a cold first read is a good part type loading.
    private static void WarnUnrecognized(string what, string key) =>
        Logger.LogWarning("Unrecognized " + what + ": " + key, method: nameof(DeserializeQuestions));

    private static bool LogReadFailure(Exception e)
    {
        Logger.LogError("Error deserializing JSON: " + e.Message, method: nameof(DeserializeQuestions));
        return false;
    }
}
