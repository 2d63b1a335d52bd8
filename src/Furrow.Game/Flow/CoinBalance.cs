using System.Globalization;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The coin balance as the game starts: a balance below zero cannot be earned or spent into (wins add,
/// purchases need the balance to cover them), so a stored one comes from a damaged or hand-edited save.
/// It counts as no coins, with one log line, rather than showing a debt on every coin chip.
/// </summary>
public static class CoinBalance
{
    /// <summary>Puts a stored balance below zero right.</summary>
    public static void Settle(SettingsStore store, ILog log)
    {
        var cash = store.GetInt(StoreKeys.TotalCash);
        if (cash >= 0) return;
        log.Warning($"The stored coin balance {cash.ToString(CultureInfo.InvariantCulture)} is below zero; it counts as 0 coins.");
        store.SetInt(StoreKeys.TotalCash, 0);
    }
}
