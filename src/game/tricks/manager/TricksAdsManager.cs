/*
 * Shows a trick's ad and grants the trick as two separate steps, which the caller joins.
 */
namespace Game.Tricks;

/// <summary>Tricks for watching an ad.</summary>
internal sealed class TricksAdsManager(ItemManager itemManager)
{
    private static readonly RunLocal<bool> SkipAdCell = new(() => false);

    /// <summary>A developer's switch: the purchase succeeds without the ad.</summary>
    public static bool SkipAd
    {
        get => SkipAdCell.Value;
        set => SkipAdCell.Value = value;
    }

    /// <summary>
    /// The switch is read first, so with it on even a null placement succeeds; otherwise null
    /// answers Failure.
    /// </summary>
    public Task<AdvertResult> ShowAdForTrick(IAdvertPlacement? placement) =>
        SkipAd ? Task.FromResult(AdvertResult.Success) : placement?.Watch() ?? Task.FromResult(AdvertResult.Failure);

    /// <summary>
    /// Grants one piece without asking whether an ad was watched, so call it only after Success.
    /// False means the wallet refused.
    /// </summary>
    public bool TryPurchaseTrickForAds(TrickConfigData trick) => itemManager.Grant(
        new Transaction(TransactionType.Advt, new ConsumablePack(trick.Item, 1), TrickTransactionSource.TRICK_PURCHASE));
}
