/*
 * Turns the tokens of one question object into a Question, one token per call. The caller uses
 * Reset at the object's opening brace, Accept for each token below it and Build at the closing
 * brace. Accept routes by depth: names and direct values go to AcceptProperty, which keeps the
 * last name in _property, and the contents of an open array or object go to AcceptElement, guided
 * by _container. Progress sits in fields, so a question may be split across buffers. The shared
 * tag strings and the last tag array survive Reset.
 */
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// Collects the tokens of one question object (everything below the object's own braces) and builds the
/// question. Property names are matched on the raw bytes, without regard to case, so no name is decoded.
/// </summary>
internal sealed class QuestionBuilder
{
    /// <summary>
    /// Depth counts from the bank's root: root 0, category 1, difficulty 2, subcategory 3, question
    /// braces 4, so a question's own properties are at 5 and the elements of their containers at 6.
    /// </summary>
    private const int PropertyDepth = 5;
    private const int LongestEscapedName = 96;
    private const int LongestSharedTag = 128;

    // A literal table rather than the enum's names by reflection: the bank is read while the game starts.
    internal static readonly (byte[] Name, QuestionProperty Property)[] PropertyNames =
        [
            ("QuestionID"u8.ToArray(), QuestionProperty.QuestionID),
            ("CategoryID"u8.ToArray(), QuestionProperty.CategoryID),
            ("SubCategoryID"u8.ToArray(), QuestionProperty.SubCategoryID),
            ("Tags"u8.ToArray(), QuestionProperty.Tags),
            ("Difficulty"u8.ToArray(), QuestionProperty.Difficulty),
            ("QuestionText"u8.ToArray(), QuestionProperty.QuestionText),
            ("AnswerMap"u8.ToArray(), QuestionProperty.AnswerMap),
            ("CorrectAnswerKey"u8.ToArray(), QuestionProperty.CorrectAnswerKey),
            ("HintText"u8.ToArray(), QuestionProperty.HintText),
            ("QuestionSource"u8.ToArray(), QuestionProperty.QuestionSource),
            ("TimeToAnswer"u8.ToArray(), QuestionProperty.TimeToAnswer),
            ("CreatedOn"u8.ToArray(), QuestionProperty.CreatedOn),
            ("LastModified"u8.ToArray(), QuestionProperty.LastModified),
            ("Explanation"u8.ToArray(), QuestionProperty.Explanation),
            ("Source"u8.ToArray(), QuestionProperty.Source),
        ];

    // The bank's property names. Within one length no two begin with the same letter (a test holds the table
    // to that and to the members of QuestionProperty), so a name is compared in full with one candidate at most.
    private static readonly (byte[] Name, QuestionProperty Property)[][] s_namesByLength = GroupNamesByLength();

    /// <summary>
    /// Both lists are scratch space reused by every question; Build hands out arrays copied from
    /// them, so clearing them does not touch questions already built.
    /// </summary>
    private readonly List<string> _tags = new(4);
    private readonly List<KeyValuePair<int, string>> _answers = new(4);
    /// <summary>
    /// Questions already built hold this same array, so it may be replaced but its elements must
    /// not be changed.
    /// </summary>
    private string[] _previousTags = [];

    // Tags repeat across a bank ("easy", "geography"): every question shares one string per tag text.
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _sharedTags =
        new Dictionary<string, string>().GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// The name last read at property depth, None if unknown; it decides how the value that follows
    /// is read.
    /// </summary>
    private QuestionProperty _property;
    /// <summary>
    /// The known array or object now open, or None, in which case its elements are ignored.
    /// </summary>
    private QuestionProperty _container;
    private int _answerKey;

    private Guid _questionId;
    private Guid _categoryId;
    private Guid _subCategoryId;
    private int _difficulty;
    private string? _questionText;
    private int _correctAnswerKey;
    private string? _hintText;
    private int _questionSource;
    private int _timeToAnswer;
    private DateTime _createdOn;
    private DateTime _lastModified;
    private string? _explanation;
    private string? _source;

    /// <summary>
    /// Must run before each question, since a property missing from the JSON would otherwise keep
    /// the previous question's value.
    /// </summary>
    public void Reset()
    {
        _property = _container = QuestionProperty.None;
        _questionId = _categoryId = _subCategoryId = Guid.Empty;
        _tags.Clear();
        _difficulty = _correctAnswerKey = _questionSource = _timeToAnswer = 0;
        _questionText = _hintText = _explanation = _source = null;
        _answers.Clear();
        _createdOn = _lastModified = default;
    }

    public Question Build() => new(_questionId, _categoryId, _subCategoryId,
        Tags(), _difficulty, _questionText, new AnswerTable(_answers.ToArray()),
        _correctAnswerKey, _hintText, _questionSource, _timeToAnswer, _createdOn, _lastModified, _explanation, _source);

    /// <summary>Takes one token that lies inside the question object.</summary>
    // The token path is inlined into the parser's loop: one precompiled loop with no calls per token.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Accept(ref Utf8JsonReader reader)
    {
        // Tokens deeper than the elements are dropped. They occur only inside unknown properties,
        // because a nested container within Tags or AnswerMap already fails in RequireString.
        if (reader.CurrentDepth == PropertyDepth) AcceptProperty(ref reader);
        else if (reader.CurrentDepth == PropertyDepth + 1) AcceptElement(ref reader);
    }

    // Neighbouring questions mostly carry the same tags: they share one array (read-only to everyone).
    private string[] Tags()
    {
        // Comparing references is enough because SharedTag returns one instance per text. Order
        // counts, and a tag too long to be shared is a new string each time, so it leads to a new
        // array.
        if (!CollectionsMarshal.AsSpan(_tags).SequenceEqual(_previousTags, ReferenceEqualityComparer.Instance)) _previousTags = _tags.ToArray();
        return _previousTags;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AcceptProperty(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                _property = Match(ref reader);
                break;
            case JsonTokenType.StartArray or JsonTokenType.StartObject:
                _container = OpenContainer(reader.TokenType);
                break;
            case JsonTokenType.EndArray or JsonTokenType.EndObject:
                _container = QuestionProperty.None;
                break;
            // A null leaves the field as it stands, which is the default from Reset unless the
            // property was already given a value in this question.
            case JsonTokenType.Null:
                break;
            default:
                SetValue(ref reader);
                break;
        }
    }

    // Unknown properties may hold anything; their containers are walked through and forgotten.
    private QuestionProperty OpenContainer(JsonTokenType token) => (_property, token) switch
    {
        (QuestionProperty.Tags, JsonTokenType.StartArray) => OpenTags(),
        (QuestionProperty.AnswerMap, JsonTokenType.StartObject) => OpenAnswerMap(),
        (QuestionProperty.None, _) => QuestionProperty.None,
        _ => throw new JsonException($"{_property} cannot hold a JSON {(token == JsonTokenType.StartArray ? "array" : "object")}."),
    };

    /// <summary>
    /// Clearing here makes a repeated Tags property replace the earlier list instead of adding to
    /// it.
    /// </summary>
    private QuestionProperty OpenTags()
    {
        _tags.Clear();
        return QuestionProperty.Tags;
    }

    /// <summary>
    /// A repeated AnswerMap likewise starts over, so answers from the two are not mixed.
    /// </summary>
    private QuestionProperty OpenAnswerMap()
    {
        _answers.Clear();
        return QuestionProperty.AnswerMap;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AcceptElement(ref Utf8JsonReader reader)
    {
        switch (_container)
        {
            case QuestionProperty.Tags:
                _tags.Add(SharedTag(ref reader));
                break;
            // Inside the map, names and values alternate: this case stores the key, and the next
            // token falls to the case below, which pairs its text with that key.
            case QuestionProperty.AnswerMap when reader.TokenType == JsonTokenType.PropertyName:
                _answerKey = ParseAnswerKey(ref reader);
                break;
            case QuestionProperty.AnswerMap:
                SetAnswer(_answerKey, RequireString(ref reader));
                break;
        }
    }

    // A key written twice keeps its last text, as a map would.
    private void SetAnswer(int key, string text)
    {
        // The replaced entry keeps its place: keys 1, 2, 1 with texts a, b, c give 1 → c, then 2 →
        // b.
        for (var i = 0; i < _answers.Count; i++)
        {
            if (_answers[i].Key != key) continue;
            _answers[i] = new(key, text);
            return;
        }
        _answers.Add(new(key, text));
    }

    private string SharedTag(ref Utf8JsonReader reader)
    {
        // The limit is in raw bytes, and decoding UTF-8 or JSON escapes yields at most one char
        // per byte, so the 128-char buffer below is large enough. Tokens that are not strings go
        // to RequireString to be rejected.
        if (reader.TokenType != JsonTokenType.String || reader.ValueSpan.Length > LongestSharedTag) return RequireString(ref reader);
        Span<char> buffer = stackalloc char[LongestSharedTag];
        var text = buffer[..reader.CopyString(buffer)];
        // The lookup works on the span, so a tag seen before costs no new string.
        if (_sharedTags.TryGetValue(text, out var shared)) return shared;
        shared = text.ToString();
        _sharedTags.Dictionary.Add(shared, shared);
        return shared;
    }

    /// <summary>
    /// Reads a direct value by the type its property needs; a value of the wrong JSON type throws.
    /// With _property at None no case matches, and the value of an unknown property is skipped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SetValue(ref Utf8JsonReader reader)
    {
        switch (_property)
        {
            case QuestionProperty.QuestionID: _questionId = ReadGuid(ref reader); break;
            case QuestionProperty.CategoryID: _categoryId = ReadGuid(ref reader); break;
            case QuestionProperty.SubCategoryID: _subCategoryId = ReadGuid(ref reader); break;
            case QuestionProperty.Difficulty: _difficulty = reader.GetInt32(); break;
            case QuestionProperty.QuestionText: _questionText = RequireString(ref reader); break;
            case QuestionProperty.CorrectAnswerKey: _correctAnswerKey = reader.GetInt32(); break;
            case QuestionProperty.HintText: _hintText = RequireString(ref reader); break;
            case QuestionProperty.QuestionSource: _questionSource = reader.GetInt32(); break;
            case QuestionProperty.TimeToAnswer: _timeToAnswer = reader.GetInt32(); break;
            case QuestionProperty.CreatedOn: _createdOn = reader.GetDateTime(); break;
            case QuestionProperty.LastModified: _lastModified = reader.GetDateTime(); break;
            case QuestionProperty.Explanation: _explanation = RequireString(ref reader); break;
            case QuestionProperty.Source: _source = RequireString(ref reader); break;
            case QuestionProperty.Tags or QuestionProperty.AnswerMap:
                throw new JsonException($"{_property} must be a JSON {(_property == QuestionProperty.Tags ? "array" : "object")}.");
        }
    }

    private static QuestionProperty Match(ref Utf8JsonReader reader)
    {
        // An unescaped name is compared in place. An escaped one is decoded to the stack first,
        // and one too long to be a known name even when fully escaped counts as unknown.
        if (!reader.ValueIsEscaped) return Match(reader.ValueSpan);
        if (reader.ValueSpan.Length > LongestEscapedName) return QuestionProperty.None;
        Span<byte> name = stackalloc byte[LongestEscapedName];
        return Match(name[..reader.CopyString(name)]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static QuestionProperty Match(ReadOnlySpan<byte> name)
    {
        // The table has slots for lengths 0 to 16, so a longer name is unknown; the empty check
        // also protects name[0] below.
        if (name.IsEmpty || name.Length >= s_namesByLength.Length) return QuestionProperty.None;
        foreach (var (candidate, property) in s_namesByLength[name.Length])
        {
            // Setting bit 0x20 folds ASCII case, so Q (0x51) and q (0x71) agree. For a ten-byte
            // name this picks between QuestionID, CategoryID and Difficulty before the full
            // comparison.
            if ((name[0] | 0x20) != (candidate[0] | 0x20)) continue;
            return name.SequenceEqual(candidate) || Ascii.EqualsIgnoreCase(name, candidate) ? property : QuestionProperty.None;
        }
        return QuestionProperty.None;
    }

    // Plain loops: generic helpers here would be compiled at the bank's first read, while the game starts.
    private static (byte[] Name, QuestionProperty Property)[][] GroupNamesByLength()
    {
        // Runs as a static initializer and reads PropertyNames, so that field must stay declared
        // above s_namesByLength: static initializers run in textual order.
        var longest = 0;
        foreach (var (name, _) in PropertyNames) longest = Math.Max(longest, name.Length);
        var counts = new int[longest + 1];
        foreach (var (name, _) in PropertyNames) counts[name.Length]++;
        var byLength = new (byte[] Name, QuestionProperty Property)[longest + 1][];
        // Lengths that no name has get an empty array, not null, so Match can loop over any slot.
        for (var length = 0; length < byLength.Length; length++) byLength[length] = new (byte[], QuestionProperty)[counts[length]];
        // The counts now serve as write positions, filling each group from its end: the three
        // ten-byte names go to indexes 2, 1 and 0.
        foreach (var entry in PropertyNames) byLength[entry.Name.Length][--counts[entry.Name.Length]] = entry;
        return byLength;
    }

    private static int ParseAnswerKey(ref Utf8JsonReader reader)
    {
        // The parser stops at the first byte that is not a digit, so the whole span must be used:
        // "12x" parses as 12 with two bytes used, then fails in int.Parse.
        if (!reader.ValueIsEscaped && Utf8Parser.TryParse(reader.ValueSpan, out int key, out var used) && used == reader.ValueSpan.Length)
            return key;
        return int.Parse(reader.GetString()!, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// TryGetGuid takes the hyphenated 36-character form; Guid.Parse handles the other standard
    /// forms, such as 32 bare digits, and throws on text that is no GUID.
    /// </summary>
    private static Guid ReadGuid(ref Utf8JsonReader reader) =>
        reader.TryGetGuid(out var id) ? id : Guid.Parse(RequireString(ref reader));

    /// <summary>
    /// A null among the tags or as an answer's text also throws here, unlike a null property value,
    /// which AcceptProperty passes over.
    /// </summary>
    private static string RequireString(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new JsonException($"Expected a string, found {reader.TokenType}.");
}
