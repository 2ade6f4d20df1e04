/*
 * Listens to application, window, game state, helper and transaction events and passes the
 * relevant ones on to IAxonTracker. Screens go through a denylist by type name, and resource
 * changes through a check of the pack's kind and content. Two fields carry state between events:
 * the time of the last pause, which tells a real return from a short switch away, and whether
 * energy was already spent, which keeps one shortage from being reported repeatedly.
 */
using Core.Axon;
using Game.CoreKernel.Helpers;
using Game.Energy;

namespace Game.Analytics;

/// <summary>Tells the ad network of screens, resources, boosters and returns to the game.</summary>
internal sealed class AxonEventTracker(IAxonTracker axon, ItemManager itemManager, ItemConfig itemConfig, EnergyManager energyManager)
{
    /// <summary>
    /// Five minutes, exclusive: 300 seconds away is no reopening, 301 is.
    /// </summary>
    private const long REOPEN_SECONDS = 300;

    private static readonly string[] PAGE_DENYLIST = ["Cheat", "Admin", "Timeout", "LevelEditor", "Editor"];
    private static readonly string[] STATE_DENYLIST = ["InitState", "EmptyState", "LevelEditorState"];

    private bool _depleted;
    private long? _backgroundTimestamp;

    private static long Now => TimeMachine.NowUnixSeconds(timelapse: false);

    [EventHandler(ApplicationEventSignal.PAUSE, priority: int.MinValue)]
    private void OnPause() => _backgroundTimestamp = Now;

    [EventHandler(ApplicationEventSignal.RESUME, priority: int.MinValue)]
    private void OnResume()
    {
        // Without a preceding pause the timestamp is null, so the difference is null too, the
        // comparison below is false and nothing is reported.
        var away = Now - _backgroundTimestamp;
        _backgroundTimestamp = null;
        if (axon.IsReady && away > REOPEN_SECONDS)
            axon.AppOpened();
    }

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShown(WindowEvent shown) => TrackScreen(shown.Window, PAGE_DENYLIST);

    [EventHandler(GameStateEvent.READY)]
    private void OnStateReady(GameStateEvent ready) => TrackScreen(ready.CurrState, STATE_DENYLIST);

    [EventHandler(HelperEvent.USED)]
    private void OnHelperUsed(HelperEvent used)
    {
        if (used.Config is { } config)
            axon.PropUsed(config.AnalyticsName);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        // Checked ahead of the Void exit, so a Void transaction that touches energy still updates
        // the depletion state.
        if (transaction.Packs.Any(pack => pack.Reference == energyManager.Energy))
            CheckEnergy();

        if (transaction.Type == TransactionType.Void)
            return;

        var reason = transaction.Type.ToString().ToLowerInvariant();
        foreach (var pack in transaction.Packs.OfType<AmountPack>())
        {
            // The "or" belongs to the type pattern, so the emptiness check and Track apply to both
            // kinds of pack. Track comes last and is asked only about non-empty packs of these
            // kinds.
            if (pack is ConsumablePack or TransientPack && !pack.Empty && itemManager.Track(pack))
                axon.ResourceChanged(pack.Amount, ResourceOf(pack.Reference), transaction.Source, reason);
        }
    }

    private void TrackScreen(Type? screen, string[] denylist)
    {
        // Entries match anywhere in the type name, whatever the case: "Editor" also rules out a
        // screen called "MapEditorWindow".
        if (screen is not null && !denylist.Any(entry => screen.Name.Contains(entry, StringComparison.OrdinalIgnoreCase)))
            axon.ScreenShown(screen.Name);
    }

    private void CheckEnergy()
    {
        var depleted = !energyManager.HasEnergy(1);
        // Reports only the change to empty. Energy going 1, 0, 0 reports once; after a refill
        // clears the flag, the next drop to 0 reports again.
        if (depleted && !_depleted)
            axon.EnergyDepleted(AxonResource.ENERGY);

        _depleted = depleted;
    }

    private string ResourceOf(ItemReference item) =>
        item == energyManager.Energy ? AxonResource.ENERGY
        : item == itemConfig.TokenAds ? AxonResource.TOKENS
        : item == itemConfig.Hard ? AxonResource.COINS
        : AxonResource.OTHER;
}
