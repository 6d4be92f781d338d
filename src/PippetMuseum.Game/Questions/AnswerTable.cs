using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// A question's answers by key. A question has a handful, so one small array searched in order is both
/// smaller and faster than a hash map; being a value, it costs the bank no object of its own per question.
/// </summary>
public readonly struct AnswerTable(KeyValuePair<int, string>[] answers) : IReadOnlyDictionary<int, string>
{
    private readonly KeyValuePair<int, string>[]? _answers = answers;

    private KeyValuePair<int, string>[] Answers => _answers ?? [];

    public int Count => Answers.Length;

    public string this[int key] => TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"No answer has the key {key}.");

    public IEnumerable<int> Keys => Answers.Select(answer => answer.Key);

    public IEnumerable<string> Values => Answers.Select(answer => answer.Value);

    public bool ContainsKey(int key) => TryGetValue(key, out _);

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out string value)
    {
        foreach (var answer in Answers)
        {
            if (answer.Key != key) continue;
            value = answer.Value;
            return true;
        }
        value = null;
        return false;
    }

    public IEnumerator<KeyValuePair<int, string>> GetEnumerator() => ((IEnumerable<KeyValuePair<int, string>>)Answers).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
