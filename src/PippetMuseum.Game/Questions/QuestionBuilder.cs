using System.Buffers.Text;
using System.Collections.ObjectModel;
using System.Text;
using System.Text.Json;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// Collects the tokens of one question object (everything below the object's own braces) and builds the
/// question. Property names are matched on the raw bytes, without regard to case, so no name is decoded.
/// </summary>
internal sealed class QuestionBuilder
{
    private const int PropertyDepth = 5;
    private const int LongestEscapedName = 96;

    // The members of QuestionProperty are spelled as the bank's property names.
    private static readonly (byte[] Name, QuestionProperty Property)[] s_names =
        Enum.GetValues<QuestionProperty>().Where(p => p != QuestionProperty.None)
            .Select(p => (Encoding.UTF8.GetBytes(p.ToString()), p)).ToArray();

    private readonly List<string> _tags = new(4);
    private QuestionProperty _property;
    private QuestionProperty _container;
    private int _answerKey;

    private Guid _questionId;
    private Guid _categoryId;
    private Guid _subCategoryId;
    private int _difficulty;
    private string? _questionText;
    private Dictionary<int, string>? _answerMap;
    private int _correctAnswerKey;
    private string? _hintText;
    private int _questionSource;
    private int _timeToAnswer;
    private DateTime _createdOn;
    private DateTime _lastModified;

    public void Reset()
    {
        _property = _container = QuestionProperty.None;
        _questionId = _categoryId = _subCategoryId = Guid.Empty;
        _tags.Clear();
        _difficulty = _correctAnswerKey = _questionSource = _timeToAnswer = 0;
        _questionText = _hintText = null;
        _answerMap = null;
        _createdOn = _lastModified = default;
    }

    public Question Build() => new(_questionId, _categoryId, _subCategoryId,
        _tags.ToArray(), _difficulty, _questionText,
        _answerMap ?? (IReadOnlyDictionary<int, string>)ReadOnlyDictionary<int, string>.Empty,
        _correctAnswerKey, _hintText, _questionSource, _timeToAnswer, _createdOn, _lastModified);

    /// <summary>Takes one token that lies inside the question object.</summary>
    public void Accept(ref Utf8JsonReader reader)
    {
        if (reader.CurrentDepth == PropertyDepth) AcceptProperty(ref reader);
        else if (reader.CurrentDepth == PropertyDepth + 1) AcceptElement(ref reader);
    }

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

    private QuestionProperty OpenTags()
    {
        _tags.Clear();
        return QuestionProperty.Tags;
    }

    private QuestionProperty OpenAnswerMap()
    {
        _answerMap = new Dictionary<int, string>(4);
        return QuestionProperty.AnswerMap;
    }

    private void AcceptElement(ref Utf8JsonReader reader)
    {
        switch (_container)
        {
            case QuestionProperty.Tags:
                _tags.Add(RequireString(ref reader));
                break;
            case QuestionProperty.AnswerMap when reader.TokenType == JsonTokenType.PropertyName:
                _answerKey = ParseAnswerKey(ref reader);
                break;
            case QuestionProperty.AnswerMap:
                _answerMap![_answerKey] = RequireString(ref reader);
                break;
        }
    }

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
            case QuestionProperty.Tags or QuestionProperty.AnswerMap:
                throw new JsonException($"{_property} must be a JSON {(_property == QuestionProperty.Tags ? "array" : "object")}.");
        }
    }

    private static QuestionProperty Match(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return Match(reader.ValueSpan);
        if (reader.ValueSpan.Length > LongestEscapedName) return QuestionProperty.None;
        Span<byte> name = stackalloc byte[LongestEscapedName];
        return Match(name[..reader.CopyString(name)]);
    }

    private static QuestionProperty Match(ReadOnlySpan<byte> name)
    {
        foreach (var (candidate, property) in s_names)
            if (System.Text.Ascii.EqualsIgnoreCase(name, candidate)) return property;
        return QuestionProperty.None;
    }

    private static int ParseAnswerKey(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped && Utf8Parser.TryParse(reader.ValueSpan, out int key, out var used) && used == reader.ValueSpan.Length)
            return key;
        return int.Parse(reader.GetString()!, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Guid ReadGuid(ref Utf8JsonReader reader) =>
        reader.TryGetGuid(out var id) ? id : Guid.Parse(RequireString(ref reader));

    private static string RequireString(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new JsonException($"Expected a string, found {reader.TokenType}.");
}
