using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Game.Manager.Database;

/// <summary>
/// The data managers in the order start-up must run them: the store first; the progress counters next,
/// since every store change updates them; currencies last, as their daily refresh reads and writes both.
/// </summary>
public static class DataManagersOrder
{
    public static IEnumerable<ManagerType> StartupOrder() =>
        [ManagerType.Of<DatabaseManager>(), ManagerType.Of<PlayerProgressManager>(), ManagerType.Of<CurrencyManager>()];
}
