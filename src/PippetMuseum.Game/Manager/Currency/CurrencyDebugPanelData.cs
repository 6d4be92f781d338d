/*
 * Carries a snapshot for the developer panel: CurrencyManager.GetDebugPanelData fills it with the
 * picker choices and one "type: stored/maximum" line per loaded currency, so a later change shows
 * only in a newly built record.
 */
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Currency;

/// <summary>The content of the "CurrencyManager" developer window, for whichever GUI draws it.</summary>
public sealed record CurrencyDebugPanelData(
    IReadOnlyList<GameDataProperties> CurrencyTypes,
    IReadOnlyList<GameDataOperations> Operations,
    IReadOnlyList<string> CurrencyLines)
{
    public const string Title = "CurrencyManager";
    public const string CurrencyTypeLabel = "Currency Type";
    public const string OperationLabel = "Operation";
    public const string NewValueLabel = "New Value";
    public const string ApplyButtonLabel = "Apply Operation";
    public const string CurrenciesHeader = "Player Currencies";
}
