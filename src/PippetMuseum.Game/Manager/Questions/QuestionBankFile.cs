using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.Manager.Questions;

/// <summary>
/// Which bank file a start reads: the chosen language's own ("Data/questions.es.json" beside
/// "Data/questions.json"), shipped or in the overlay, when there is one; else the English bank.
/// </summary>
public static class QuestionBankFile
{
    public static string For(string englishBank, GameLanguage language)
    {
        if (language != GameLanguage.English && Find(LanguageBank(englishBank, language)) is { } own && File.Exists(own)) return own;
        return Find(englishBank) ?? Path.Combine(GameWorld.Current.Platform.ContentRoot, englishBank);
    }

    public static string LanguageBank(string englishBank, GameLanguage language) =>
        Path.ChangeExtension(englishBank, null) + "." + language.ToLanguageCode() + Path.GetExtension(englishBank);

    private static string? Find(string address) =>
        GameWorld.Current.Assets.FindFile(address) ?? (File.Exists(Path.Combine(GameWorld.Current.Platform.ContentRoot, address)) ? Path.Combine(GameWorld.Current.Platform.ContentRoot, address) : null);
}
