using System.Globalization;
using System.Text.Json;

/// <summary>A save-like document whose every byte follows from its counter, so a torn file shows.</summary>
public static class ChurnContent
{
    public static IEnumerable<KeyValuePair<string, string>> Slices(int n)
    {
        yield return new("SaveConfiguration", "1");
        yield return new("Counter", n.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < 40; i++)
            yield return new("Slice" + i, new string((char)('a' + (n + i) % 26), 2500));
    }

    public static string For(int n) =>
        JsonSerializer.Serialize(new Dictionary<string, string>(Slices(n)), new JsonSerializerOptions { WriteIndented = true });

    /// <summary>The id of the n-th answered question in the answers run.</summary>
    public static string AnswerId(int n) => "churn-answer-" + n.ToString(CultureInfo.InvariantCulture);
}
