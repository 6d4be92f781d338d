namespace PippetMuseum.Game.Questions;

/// <summary>
/// One category's subcategory lists by difficulty: an array slot for each named difficulty, a small map for
/// the odd numeric key. An enum-keyed dictionary would cost its comparer and its generic code when the bank
/// is first read, which happens while the game starts.
/// </summary>
internal sealed class DifficultyLists
{
    private const int Lowest = (int)QuestionDifficulty.Any;
    private const int Highest = (int)QuestionDifficulty.SuperEasy;

    private readonly Dictionary<string, List<Question>>?[] _named = new Dictionary<string, List<Question>>?[Highest - Lowest + 1];
    private Dictionary<int, Dictionary<string, List<Question>>>? _numbered;

    public Dictionary<string, List<Question>>? Find(QuestionDifficulty difficulty) =>
        IsNamed(difficulty) ? _named[(int)difficulty - Lowest] : _numbered?.GetValueOrDefault((int)difficulty);

    public Dictionary<string, List<Question>> Open(QuestionDifficulty difficulty)
    {
        if (IsNamed(difficulty)) return _named[(int)difficulty - Lowest] ??= new Dictionary<string, List<Question>>();
        _numbered ??= new Dictionary<int, Dictionary<string, List<Question>>>();
        if (!_numbered.TryGetValue((int)difficulty, out var lists)) _numbered[(int)difficulty] = lists = new Dictionary<string, List<Question>>();
        return lists;
    }

    /// <summary>The difficulties that have lists, in the order of their values.</summary>
    public IEnumerable<(QuestionDifficulty Difficulty, Dictionary<string, List<Question>> Lists)> All()
    {
        var all = new List<(QuestionDifficulty, Dictionary<string, List<Question>>)>();
        for (var slot = 0; slot < _named.Length; slot++)
            if (_named[slot] is { } lists) all.Add(((QuestionDifficulty)(slot + Lowest), lists));
        foreach (var (value, lists) in _numbered ?? []) all.Add(((QuestionDifficulty)value, lists));
        all.Sort((a, b) => ((int)a.Item1).CompareTo((int)b.Item1));
        return all;
    }

    private static bool IsNamed(QuestionDifficulty difficulty) => (int)difficulty is >= Lowest and <= Highest;
}
