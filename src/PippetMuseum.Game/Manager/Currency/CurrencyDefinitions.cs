/*
 * Turns the authored JSON into the list CurrencyManager takes in OnAwake, handing Check to the
 * reader so that the first bad definition throws instead of reaching the manager.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Currency;

/// <summary>Reads the authored currency definitions.</summary>
public static class CurrencyDefinitions
{
    public const string FileName = "currencies.json";

    /// <summary>The progress manager moves the maxima of these two, so they must be authored.</summary>
    private static readonly GameDataProperties[] s_required = [GameDataProperties.XP, GameDataProperties.TriviaHeart];

    public static List<CurrencySO> Load() => ContentData.Read<List<CurrencySO>>(FileName, Check);

    private static void Check(List<CurrencySO> definitions)
    {
        foreach (var definition in definitions)
        {
            if (definition is null) throw ContentData.Problem(FileName, "a definition is null");
            if (!CurrencyManager.IsCurrency(definition.Type)) throw ContentData.Problem(FileName, $"{definition.Type} is not a currency");
            // The authored start is tested even when StartingValueEqualsMax is set: 5 with a
            // maximum of 3 is refused either way.
            if (definition.AuthoringProblem() is { } problem) throw ContentData.Problem(FileName, problem);
        }
        // Without this, a missing type would surface only later, as a KeyNotFoundException from
        // ChangeMaxCurrencyMaxValue.
        foreach (var type in s_required)
            if (!definitions.Exists(d => d.Type == type)) throw ContentData.Problem(FileName, $"no definition of {type}");
    }
}
