namespace PippetMuseum.Game.Settings;

/// <summary>The languages the game knows by name; which of them ship texts is the string tables' business.</summary>
public enum GameLanguage
{
    English = 0,
    Spanish = 1,
    French = 2,
    German = 3,
    Portuguese = 4,
    ChineseSimplified = 5,
    ChineseTraditional = 6,
    Japanese = 7,
    Korean = 8,
    Russian = 9,
    Italian = 10,
    Dutch = 11,
    Arabic = 12,
    Turkish = 13,
    Hindi = 14,
}

public static class GameLanguageExtensions
{
    private static readonly (string Code, string Locale)[] s_codes =
    [
        ("en", "en-US"), ("es", "es-ES"), ("fr", "fr-FR"), ("de", "de-DE"), ("pt", "pt-BR"),
        ("zh", "zh-CN"), ("zh", "zh-TW"), ("ja", "ja-JP"), ("ko", "ko-KR"), ("ru", "ru-RU"),
        ("it", "it-IT"), ("nl", "nl-NL"), ("ar", "ar-SA"), ("tr", "tr-TR"), ("hi", "hi-IN"),
    ];

    public static string ToLanguageCode(this GameLanguage language) => Entry(language).Code;

    public static string ToLocaleIdentifier(this GameLanguage language) => Entry(language).Locale;

    // A value no member names (an edited save) reads as English.
    private static (string Code, string Locale) Entry(GameLanguage language) =>
        (int)language is var index && index >= 0 && index < s_codes.Length ? s_codes[index] : s_codes[0];
}
