/*
 * Runs one interstitial as a chain of awaited steps: the notice screen, the ad, the reward screen
 * and the offer. Each window must hide before the next step starts, so they do not overlap. A
 * cancelled token ends the chain at the window it waits on, and Execute swallows that
 * cancellation. Watch takes no token, so a cancellation during the ad is felt only at a later
 * wait.
 */
using Game.Offers;

namespace Core.Advert;

/// <summary>
/// The whole of an interstitial: its announcement, the ad, its reward and at most one offer. After an event's board the
/// reward's counters are those that board spends.
/// </summary>
internal sealed class InterstitialQueueAction(InterstitialPlacement placement, bool overEventBoard = false) : QueueAction, IQueueActionSingleton
{
    public const string SOURCE = "Interstitial";

    /// <summary>The player chose no video: the reward screen says what its gift is for.</summary>
    public const string RewardNotice = "ads.break.reward.notice";

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private RequirementChecker _checker = null!;
    [Inject] private OfferManager _offerManager = null!;

    protected override Task Execute(CancellationToken token) => Run(token).SuppressCancellation();

    private async Task Run(CancellationToken token)
    {
        // Checked before the notice, so that no screen announces an ad that cannot come.
        if (!placement.IsReady())
            return;

        if (placement.InterstitialScreen is { } screen && screen.IsReferenceValid())
        {
            var notice = new InterstitialScreenModel(placement.Reward?.Entries, placement.InterstitialTimeout, screen.AssetId);
            await _windowManager.Show(notice).HideCompletion.WithCancellation(token);
        }

        placement.Display(AdvertStatus.Ready);
        // A failed or dismissed ad, or a reward without entries, skips the payment but still goes
        // on to the offer.
        if (await placement.Watch() == AdvertResult.Success && placement.Reward is { Entries.Count: > 0 } reward)
        {
            var model = new RewardModel(TransactionType.Advt, PayloadGenerator.Generate(), reward, "inter");
            var rewardScreen = RewardScreenModel.For(model);
            // A notice that the reward screen already has is kept.
            if (!rewardScreen.Notice.IsValid)
                rewardScreen.Notice = RewardNotice;
            rewardScreen.OverEventBoard = overEventBoard;
            await _rewardManager.StoreAndApply(model, rewardScreen).HideCompletion.WithCancellation(token);
        }

        if (FindOffer()?.Display(SOURCE) is { } window)
            await window.HideCompletion.WithCancellation(token);
    }

    private OfferModel? FindOffer()
    {
        // The configured order is the priority. An entry is passed over if it has no controller or
        // model, its requirements fail, or the offer refuses this source.
        foreach (var entry in placement.Offers)
        {
            if (_offerManager.TryGetController(entry.Offer, out var controller) && _checker.Check(entry.Requirements)
                && controller.Model is { } offer && offer.CanDisplay(SOURCE))
                return offer;
        }

        return null;
    }
}
