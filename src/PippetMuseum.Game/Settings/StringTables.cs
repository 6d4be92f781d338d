using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Settings;

/// <summary>
/// One world's texts by key: the selected language's table over the English one, which every key has.
/// Tables live in the content as <c>Strings/&lt;locale&gt;.json</c> (an overlay may add or replace one).
/// </summary>
public sealed class StringTables
{
    public const string Folder = "Strings";
    public const string LanguageNameKey = "language.name";

    private readonly Func<string, string> _pathOf;
    private readonly Dictionary<string, string> _english;
    private readonly Dictionary<GameLanguage, string> _names = new();
    private Dictionary<string, string> _selected;

    /// <summary>The world's tables: an overlay's table wins over the shipped one.</summary>
    public StringTables(GameWorld world)
        : this(address => world.Assets.FindFile(address) ?? Path.Combine(world.Platform.ContentRoot, address)) { }

    /// <summary>The tables of one content folder, for code that runs outside any world.</summary>
    public StringTables(string contentRoot)
        : this(address => Path.Combine(contentRoot, address)) { }

    private StringTables(Func<string, string> pathOf)
    {
        _pathOf = pathOf;
        _english = Read(GameLanguage.English) ?? new Dictionary<string, string>();
        _selected = _english;
    }

    public GameLanguage Selected { get; private set; } = GameLanguage.English;

    /// <summary>Raised after the selected language changed, so open screens can draw their texts again.</summary>
    public event Action? LanguageChanged;

    /// <summary>The languages that ship a table, in the enumeration's order.</summary>
    public IReadOnlyList<GameLanguage> Available =>
        Enum.GetValues<GameLanguage>().Where(language => PathOf(language) is not null).ToList();

    public bool TrySelect(GameLanguage language)
    {
        var table = language == GameLanguage.English ? _english : Read(language);
        if (table is null) return false;
        var changed = language != Selected;
        _selected = table;
        Selected = language;
        if (changed) LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of a key in the selected language, else in English, else the key itself (a missing text shows, it does not crash).</summary>
    public string Get(string key) =>
        _selected.TryGetValue(key, out var text) || _english.TryGetValue(key, out text) ? text : key;

    /// <summary>An authored text that may be a key: its English text, else the text as written (for log lines).</summary>
    public string EnglishOf(string keyOrText) => _english.GetValueOrDefault(keyOrText, keyOrText);

    /// <summary>A language's name as its own table writes it ("Español"), for the language picker.</summary>
    public string NameOf(GameLanguage language)
    {
        if (!_names.TryGetValue(language, out var name))
            _names[language] = name = (language == GameLanguage.English ? _english : Read(language))?.GetValueOrDefault(LanguageNameKey) ?? language.ToString();
        return name;
    }

    public bool Has(string key) => _english.ContainsKey(key) || _selected.ContainsKey(key);

    private string? PathOf(GameLanguage language)
    {
        var path = _pathOf(Folder + "/" + language.ToLocaleIdentifier() + ".json");
        return File.Exists(path) ? path : null;
    }

    private Dictionary<string, string>? Read(GameLanguage language) =>
        PathOf(language) is { } path ? JsonSerializer.Deserialize(File.ReadAllText(path), ContentJsonContext.Default.DictionaryStringString) : null;
}
