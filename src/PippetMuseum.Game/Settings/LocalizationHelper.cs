using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Settings;

/// <summary>Where the game's code takes its player-facing texts: the running world's string tables, by key.</summary>
public static class LocalizationHelper
{
    // Helpers that make texts may be asked outside a running world (a tool, a unit test): they read the shipped English.
    private static readonly Lazy<StringTables> s_outsideAnyWorld = new(() => new StringTables(Path.Combine(AppContext.BaseDirectory, "Content")));

    /// <summary>The world's tables, read once on first use.</summary>
    public static StringTables Tables
    {
        get
        {
            if (GameWorld.CurrentOrNull is not { } world) return s_outsideAnyWorld.Value;
            if (world.GetService<StringTables>() is { } tables) return tables;
            tables = new StringTables(world);
            world.SetService(tables);
            return tables;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the selected language; arguments fill its {0}, {1}...</summary>
    public static string Get(string key, params object[] args) =>
        args.Length == 0 ? Tables.Get(key) : string.Format(System.Globalization.CultureInfo.CurrentCulture, Tables.Get(key), args);

    /// <summary>An authored text that may be a key (data files hold keys where a table has them): its table text, else the text as written.</summary>
    public static string Localize(string? keyOrText) =>
        string.IsNullOrEmpty(keyOrText) ? "" : Tables.Has(keyOrText) ? Tables.Get(keyOrText) : keyOrText;

    public static void SetLocale(GameLanguage language)
    {
        if (!Tables.TrySelect(language))
            GameWorld.Current.Platform.WriteConsole("Locale not found for: " + language.ToLocaleIdentifier(), ConsoleLevel.Error);
    }

    /// <summary>Calls <paramref name="redraw"/> now and after every change of language until the returned handle is disposed.</summary>
    public static IDisposable Follow(Action redraw)
    {
        redraw();
        return WhenChanged(redraw);
    }

    /// <summary>Calls <paramref name="redraw"/> after every change of language until the returned handle is disposed.</summary>
    public static IDisposable WhenChanged(Action redraw)
    {
        var tables = Tables;
        tables.LanguageChanged += redraw;
        return new Unfollow(() => tables.LanguageChanged -= redraw);
    }

    private sealed class Unfollow(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
