using Game.CoreKernel.AnimationsGraph.Animations;
using Game.RewardBox;

namespace Game.RewardBoxIncent;

// The chain screen, the packs it offers, and what follows a chain closed early.
internal sealed partial class RewardBoxIncentManager
{
    public async Task OpenRewardScreen()
    {
        if (!IsInitialized || _rewardScreenOpening || !HasNextProgressReward || !IsCurrentProgressRewardReady()
            || Token.IsCancellationRequested)
            return;

        _rewardScreenOpening = true;
        try
        {
            if ((_run.SelectedPacks ??= GetPacks()) is { } packs)
                await Offer(packs, Token);
        }
        finally
        {
            _rewardScreenOpening = false;
        }
    }

    /// <summary>Leaves the box waiting when no ad could play, and never covers a win.</summary>
    public Task OpenRewardScreenUnasked() =>
        IsInitialized && Device.IsNetworkReachable && !Board.IsComplete() ? OpenRewardScreen() : Task.CompletedTask;

    /// <summary>Sends a trail from a point on the screen to the middle of the HUD.</summary>
    public Task ActivateTrailEffect(Vector2 screenPoint) =>
        IsInitialized
            ? RewardTrailEffect.Send(_pool, screenPoint, (source, target) => new RewardBoxIncentEffectContext(source, target, Easing.Sinusoidal.InOut), Token)
            : Task.CompletedTask;

    /// <summary>One pack of each tier; with a single pack in all, that pack twice. None when nothing can be drawn.</summary>
    public List<IPack>? GetPacks()
    {
        var tiers = RewardTiers;
        if (tiers.Count == 0)
            return null;

        if (tiers.Sum(tier => tier.Reward.Count) <= 1)
            return GetRandomPackInTier(tiers, 0) is { } only ? [only, only] : null;

        // A tier left empty gives no slot, rather than a slot with nothing in it.
        var packs = Enumerable.Range(0, MAX_TIERS_COUNT).Select(tier => GetRandomPackInTier(tiers, tier)).OfType<IPack>().ToList();
        return packs.Count > 0 ? packs : null;
    }

    private static IPack? GetRandomPackInTier(IReadOnlyList<RewardBoxIncentRewardTier> tiers, int tierIdx) =>
        tierIdx < tiers.Count && tiers[tierIdx].Reward is { Count: > 0 } packs ? packs[Rng.Range(0, packs.Count)] : null;

    private async Task Offer(List<IPack> packs, CancellationToken token)
    {
        tracker.Track(RewardBoxIncentTracker.DISPLAY, GameID, 2);
        var model = new RewardBoxIncentChainScreenModel(GameID, packs);
        SetWidgetActive(false);
        await windowManager.ShowImmediate(model).HideCompletion;
        if (token.IsCancellationRequested)
            return;

        if (model.Result == RewardBoxIncentResult.WatchAd)
        {
            AdvanceRewardProgress();
            return;
        }

        // The same packs wait for the next tap, at the pack where the chain stopped.
        SetWidgetActive(true);
        if (Settings.Config.ActivateInterstitial && requirementChecker.Check(Settings.Config.InterstitialRequirements))
            await RewardBoxInterstitial.TryShow(advertManager, actionQueue, PLACEMENT_ID);
    }
}
