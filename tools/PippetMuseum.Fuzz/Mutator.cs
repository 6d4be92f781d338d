using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PippetMuseum.Fuzz;

/// <summary>
/// Damages a file the ways disks, editors and hostile content packs do: flipped bits, truncation, invalid
/// UTF-8, deep nesting, huge numbers, values of the wrong type, duplicate members, huge strings, lone
/// surrogates. One to three damages an input, drawn from a seeded random source so a campaign replays.
/// </summary>
public sealed partial class Mutator(Random random)
{
    private static readonly string[] s_wrongTypes = ["null", "[]", "{}", "true", "\"x\"", "0", "-1", "[null]", "{\"\":null}"];
    private static readonly string[] s_hugeNumbers = ["1e309", "-1e309", "99999999999999999999", "2147483647", "-2147483648", "2147483648", "0.5", "-0"];
    private static readonly byte[][] s_badUtf8 = [[0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80], [0xE2, 0x82], [0xF4, 0x90, 0x80, 0x80], [0x00]];

    /// <summary>The names of the damages, in the order <see cref="Mutate"/> numbers them.</summary>
    public static readonly string[] Kinds =
        ["bit flip", "truncation", "invalid UTF-8", "deep nesting", "huge number", "wrong type", "duplicate member", "huge string", "lone surrogate", "random bytes"];

    /// <summary>A number below <paramref name="count"/> from the same random source.</summary>
    public int Next(int count) => random.Next(count);

    public byte[] Mutate(byte[] input)
    {
        var output = input;
        var count = 1 + random.Next(3);
        for (var i = 0; i < count; i++) output = MutateOnce(output, random.Next(Kinds.Length));
        return output;
    }

    private byte[] MutateOnce(byte[] input, int kind) => kind switch
    {
        0 => FlipBit(input),
        1 => input[..random.Next(input.Length + 1)],
        2 => Insert(input, random.Next(input.Length + 1), s_badUtf8[random.Next(s_badUtf8.Length)]),
        3 => Insert(input, random.Next(input.Length + 1), Encoding.ASCII.GetBytes(new string(random.Next(2) == 0 ? '[' : '{', 64 << random.Next(8)))),
        4 => ReplaceToken(input, NumberToken(), s_hugeNumbers, JsonTokenType.Number),
        5 => ReplaceToken(input, ValueToken(), s_wrongTypes, JsonTokenType.String, JsonTokenType.Number, JsonTokenType.True, JsonTokenType.False, JsonTokenType.Null),
        6 => DuplicateMember(input),
        7 => ReplaceToken(input, StringToken(), ["\"" + new string('A', 1 << (10 + random.Next(11))) + "\""], JsonTokenType.String),
        8 => ReplaceToken(input, StringToken(), ["\"\\ud800\"", "\"\\udfff x\"", "\"a\\ud800\""], JsonTokenType.String),
        _ => Insert(input, random.Next(input.Length + 1), RandomBytes()),
    };

    private byte[] FlipBit(byte[] input)
    {
        if (input.Length == 0) return input;
        var output = (byte[])input.Clone();
        output[random.Next(output.Length)] ^= (byte)(1 << random.Next(8));
        return output;
    }

    private byte[] RandomBytes()
    {
        var bytes = new byte[1 + random.Next(16)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Insert(byte[] input, int at, byte[] inserted) => [.. input.AsSpan(0, at), .. inserted, .. input.AsSpan(at)];

    /// <summary>
    /// Replaces one token of the given kinds with one of the replacements. JSON is walked with the reader, in
    /// one pass; text that is not JSON (vector art) is searched with the pattern from a random place.
    /// </summary>
    private byte[] ReplaceToken(byte[] input, Regex pattern, string[] replacements, params JsonTokenType[] kinds)
    {
        var replacement = replacements[random.Next(replacements.Length)];
        if (PickToken(input, kinds) is var (start, length))
            return [.. input.AsSpan(0, start), .. Encoding.UTF8.GetBytes(replacement), .. input.AsSpan(start + length)];
        var text = Encoding.UTF8.GetString(input);
        var match = pattern.Match(text, random.Next(text.Length + 1));
        if (!match.Success) match = pattern.Match(text);
        if (!match.Success) return input;
        return Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, match.Index), replacement, text.AsSpan(match.Index + match.Length)));
    }

    private byte[] DuplicateMember(byte[] input)
    {
        if (PickToken(input, JsonTokenType.PropertyName) is not var (start, length)) return input;
        return Insert(input, start, [.. input.AsSpan(start, length), .. ":0,"u8]);
    }

    /// <summary>Where one randomly chosen token of the kinds starts and how long it is, as written; null when there is none.</summary>
    private (int Start, int Length)? PickToken(byte[] input, params JsonTokenType[] kinds)
    {
        var found = new List<(int, int)>();
        var reader = new Utf8JsonReader(input, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 4096 });
        try
        {
            while (reader.Read())
            {
                if (!kinds.Contains(reader.TokenType)) continue;
                var quotes = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? 2 : 0;
                found.Add(((int)reader.TokenStartIndex, reader.ValueSpan.Length + quotes));
            }
        }
        catch (JsonException)
        {
            // Damaged already: the tokens before the damage will do.
        }
        return found.Count == 0 ? null : found[random.Next(found.Count)];
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberToken();

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""|-?\d+(\.\d+)?|true|false|null")]
    private static partial Regex ValueToken();

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringToken();

}
