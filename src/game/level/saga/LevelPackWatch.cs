/*
 * Runs two watches beside the saga's start-up, both ended through the caller's token.
 * CheckProgress polls the loader, reports the scaled mean and logs one error if the wait grows
 * long. CheckConnection sits out a grace period, then waits for the network to go, and shows a
 * window whose confirmation quits the game if levels are still missing. Neither of them loads
 * levels or changes the saga.
 */
using Game.Offline;

namespace Game.SagaLevels;

/// <summary>Keeps an eye on the level packs' downloads while the start waits for them.</summary>
internal sealed class LevelPackWatch(KorvaneManager korvaneManager, ECLoader loader, IUIManager uiManager)
{
    private const double ProgressPollSeconds = 0.3;
    private const double SlowSeconds = 60;
    private const double OfflineGraceSeconds = 30;

    /// <summary>Reports the downloads' mean progress, out of a total, until it is cancelled.</summary>
    public async Task CheckProgress(int total, Action<int> report, CancellationToken token)
    {
        var slowAt = Time.RealtimeSinceStartup + SlowSeconds;
        while (true)
        {
            // Read again on each pass, so campaigns that join the manifest during the wait are
            // counted as well.
            var campaigns = korvaneManager.Manifest.GetExtendedCampaigns()
                .Where(campaign => campaign.Type == ECManager.LevelsPackType)
                .ToList();
            // Average throws on an empty list, hence the 0 when there are no campaigns. The cast
            // drops the fraction: packs at 0.5 and 1 with a total of 10 average 0.75 and report 7.
            var progress = campaigns.Count == 0 ? 0 : (int)(campaigns.Average(loader.GetProgress) * total);
            report(progress);
            if (Time.RealtimeSinceStartup > slowAt)
            {
                // No time is later than infinity, so the error is logged at most once per call.
                slowAt = double.PositiveInfinity;
                var states = campaigns.Select(pack => $"{pack.ID} (v{pack.Version}): {loader.GetProgress(pack):P0}");
                Log.Error(SagaLog.Line("Loading levels is taking more than 60 seconds. "
                    + $"Progress: {progress}/{total}. Campaigns: [{string.Join(", ", states)}]"));
            }

            // A wait that does not run to its end, as after cancellation, ends the watch quietly.
            if (!await Wait.UnscaledSeconds(ProgressPollSeconds, token).RanToCompletion())
                return;
        }
    }

    /// <summary>Blocks the game for good when the network drops while levels are still missing.</summary>
    public async Task CheckConnection(Func<bool> isAllLevelsLoaded, CancellationToken token)
    {
        Log.Info(SagaLog.Line("Check connection"));
        // The network is first looked at after the grace period, so a drop that has passed within
        // those 30 seconds goes unnoticed.
        var hasDropped = await Wait.RealSeconds(OfflineGraceSeconds, token).RanToCompletion()
            && await Wait.While(() => Device.IsNetworkReachable, token).RanToCompletion();
        try
        {
            // The start normally ends first, which is this watch's usual end.
            if (!hasDropped)
                Log.Info(SagaLog.Line("CheckConnection cancelled"));
            else if (!isAllLevelsLoaded())
                await ShowOfflineBlocker(token);
        }
        catch (OperationCanceledException)
        {
            Log.Info(SagaLog.Line("CheckConnection cancelled"));
        }
    }

    private async Task ShowOfflineBlocker(CancellationToken token)
    {
        var model = new OfflineGameBlockerWindowModel(canConfirm: () =>
        {
            Application.Quit();
            return false;
        });

        var window = await uiManager.CreateUI<UIComponent<OfflineGameBlockerWindowModel>>(model.Prefab, UILayer.Overlay, token);
        if (window is null)
            return;

        await window.Initialize(model);
        await window.Show();
    }
}
