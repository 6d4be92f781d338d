using System.Text;
using System.Text.Json;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// The ids of the questions the player has answered (any letter case matches), with their save text kept up
/// to date as ids arrive: an answer appends one line instead of serialising every id again, which on a long
/// played save is ten thousand of them. The text is what the save settings write for the set.
/// </summary>
public sealed class AlreadySeenQuestions
{
    private static readonly string s_newLine = SaveJson.Options.NewLine;
    private readonly HashSet<string> _ids = new(StringComparer.OrdinalIgnoreCase);

    // The array without its closing line, so an id is one append.
    private readonly StringBuilder _json = new();

    public AlreadySeenQuestions(IEnumerable<string> ids)
    {
        foreach (var id in ids) Add(id);
    }

    public int Count => _ids.Count;

    public bool Contains(string id) => _ids.Contains(id);

    public void Add(string id)
    {
        if (!_ids.Add(id)) return;
        _json.Append(_ids.Count == 1 ? "[" : ",").Append(s_newLine).Append("  \"")
            .Append(JsonEncodedText.Encode(id, SaveJson.Options.Encoder).Value).Append('"');
    }

    /// <summary>Takes the ids out and writes the save text again once, not once per id.</summary>
    public void RemoveAll(IEnumerable<string> ids)
    {
        var removed = false;
        foreach (var id in ids) removed |= _ids.Remove(id);
        if (!removed) return;
        var left = _ids.ToArray();
        Clear();
        foreach (var id in left) Add(id);
    }

    public void Clear()
    {
        _ids.Clear();
        _json.Clear();
    }

    public string ToJson()
    {
        if (_ids.Count == 0) return "[]";
        var closing = s_newLine + "]";
        _json.Append(closing);
        var text = _json.ToString();
        _json.Length -= closing.Length;
        return text;
    }
}
