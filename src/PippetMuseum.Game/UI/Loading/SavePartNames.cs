using System.Text.RegularExpressions;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>
/// A part of the save that started fresh, as the loading screen names it in the selected language. The keeper names
/// parts by their slice key ("SettingsManager") or in words ("the login calendar"); the tables hold each under
/// "loading.part." and the name in lower case without spaces, and a part they lack shows as the keeper named it.
/// </summary>
public static partial class SavePartNames
{
    public static string Of(string part)
    {
        var key = "loading.part." + NotALetter().Replace(part.ToLowerInvariant(), "");
        return LocalizationHelper.Tables.Has(key) ? LocalizationHelper.Get(key) : part;
    }

    [GeneratedRegex("[^a-z]")]
    private static partial Regex NotALetter();
}
