using System.Text.Json;

namespace PippetMuseum.BankColdLoad;

/// <summary>The least any reader of the bank must do: every token read, a string made of every name and text.</summary>
public static class BareBankScan
{
    public static int CountStrings(byte[] bank)
    {
        var reader = new Utf8JsonReader(bank);
        var strings = 0;
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String && reader.GetString() is not null) strings++;
        }
        return strings;
    }
}
