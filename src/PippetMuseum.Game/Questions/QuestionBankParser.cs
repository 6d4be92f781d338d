using System.Buffers;
using System.Text.Json;

namespace PippetMuseum.Game.Questions;

/// <summary>
/// Walks the tokens of a bank (category → difficulty → subcategory → questions) and merges each level into
/// the database as it arrives, so the bank is never held whole. The walk may stop at the end of any
/// buffer and go on with the next one.
/// </summary>
internal sealed class QuestionBankParser
{
    private const int InitialBufferSize = 64 * 1024;
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private readonly QuestionDatabase _database;
    private readonly QuestionBuilder _question = new();
    private DifficultyLists? _category;
    private Dictionary<string, List<Question>>? _difficulty;
    private List<Question>? _subcategory;

    private bool _rootOpened;

    public QuestionBankParser(QuestionDatabase database) => _database = database;

    public bool IsComplete { get; private set; }

    /// <summary>Takes every token the reader has; with a partial buffer the reader stops where its data ends.</summary>
    // Not marked to be optimised at once: such a method is left out of the ReadyToRun image players get and is
    // compiled, with everything inlined into it, at the bank's first read.
    public void Consume(ref Utf8JsonReader reader)
    {
        while (reader.Read())
        {
            switch (reader.CurrentDepth)
            {
                case 0: Root(reader.TokenType); break;
                case 1: Category(ref reader); break;
                case 2: Difficulty(ref reader); break;
                case 3: Subcategory(ref reader); break;
                case 4: QuestionObject(reader.TokenType); break;
                default: _question.Accept(ref reader); break;
            }
        }
    }

    /// <summary>
    /// Reads a whole bank from a stream through one pooled buffer, parsing whatever each read brings. The
    /// buffer grows only for a token longer than itself.
    /// </summary>
    public void ReadFrom(Stream stream)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(InitialBufferSize);
        try
        {
            var state = new JsonReaderState();
            var length = 0;
            var start = 0;
            var isFinalBlock = false;
            var bomChecked = false;
            var insideToken = false;
            while (!isFinalBlock)
            {
                if (length == buffer.Length) buffer = Grow(buffer, length);
                var read = stream.Read(buffer, length, buffer.Length - length);
                isFinalBlock = read == 0;
                length += read;
                // A pass that ended inside a token waits for a full buffer, so a long token is not rescanned per read.
                if (insideToken && length < buffer.Length && !isFinalBlock) continue;
                if (!bomChecked)
                {
                    if (length < Utf8Bom.Length && !isFinalBlock) continue;
                    bomChecked = true;
                    if (buffer.AsSpan(0, length).StartsWith(Utf8Bom)) start = Utf8Bom.Length;
                }

                var reader = new Utf8JsonReader(buffer.AsSpan(start, length - start), isFinalBlock, state);
                Consume(ref reader);
                state = reader.CurrentState;
                var consumed = start + (int)reader.BytesConsumed;
                insideToken = consumed == 0;
                buffer.AsSpan(consumed, length - consumed).CopyTo(buffer);
                length -= consumed;
                start = 0;
            }
            EnsureComplete();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public void EnsureComplete()
    {
        if (!IsComplete) throw new JsonException("The question bank ended before its last object was closed.");
    }

    private static byte[] Grow(byte[] buffer, int length)
    {
        var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }

    private void Root(JsonTokenType token)
    {
        if (token == JsonTokenType.StartObject && !_rootOpened) _rootOpened = true;
        else if (token == JsonTokenType.EndObject) IsComplete = true;
        else throw new JsonException("A question bank is one JSON object of categories.");
    }

    private void Category(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.PropertyName) _category = _database.OpenCategory(reader.GetString()!);
        else RequireObject(reader.TokenType, "A category");
    }

    private void Difficulty(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.PropertyName)
            _difficulty = _category is null ? null : QuestionDatabase.OpenDifficulty(_category, reader.GetString()!);
        else RequireObject(reader.TokenType, "A difficulty");
    }

    private void Subcategory(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                _subcategory = _difficulty is null ? null : QuestionDatabase.OpenSubcategory(_difficulty, reader.GetString()!);
                break;
            case JsonTokenType.StartArray or JsonTokenType.EndArray:
                break;
            default:
                throw new JsonException("A subcategory holds a JSON array of questions.");
        }
    }

    private void QuestionObject(JsonTokenType token)
    {
        if (token == JsonTokenType.StartObject) _question.Reset();
        else if (token == JsonTokenType.EndObject) _subcategory?.Add(_question.Build());
        else throw new JsonException("A question is a JSON object.");
    }

    private static void RequireObject(JsonTokenType token, string what)
    {
        if (token is not (JsonTokenType.StartObject or JsonTokenType.EndObject))
            throw new JsonException(what + " holds a JSON object.");
    }
}
