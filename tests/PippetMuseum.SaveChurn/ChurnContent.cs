using System.Text.Json;

/// <summary>A save-like document whose every byte follows from its counter, so a torn file shows.</summary>
public static class ChurnContent
{
    public static string For(int n)
    {
        var slices = new Dictionary<string, string> { ["SaveConfiguration"] = "1", ["Counter"] = n.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        for (var i = 0; i < 40; i++)
            slices["Slice" + i] = new string((char)('a' + (n + i) % 26), 2500);
        return JsonSerializer.Serialize(slices, new JsonSerializerOptions { WriteIndented = true });
    }
}
