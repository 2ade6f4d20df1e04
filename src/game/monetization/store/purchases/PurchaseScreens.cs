using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>The screens that every seller shows around a purchase.</summary>
internal static class PurchaseScreens
{
    private const string PurchasedHeader = "rewardScreen.purchase.header";
    private const string PurchasedNotice = "rewardScreen.purchase.description";

    public static TimeoutScreenModel Waiting(int seconds) =>
        new(seconds) { AwaitText = "purchase.purchasing.text", AbortText = "purchase.purchasing.button" };

    public static RewardScreenModel Purchased(params IEnumerable<Reward> rewards) => new(rewards)
    {
        Header = PurchasedHeader,
        Notice = PurchasedNotice,
        Footer = RewardScreenModel.DefaultFooter,
    };

    /// <summary>
    /// Words for a purchase that the store delivers while nobody waits for it, often at the next start: its screen comes
    /// with the rewards left over, and would otherwise not say that it is the player's purchase.
    /// </summary>
    public static RewardModel Delivered(RewardModel reward)
    {
        reward.Notice = PurchasedNotice;
        return reward.Titled(PurchasedHeader, RewardScreenModel.DefaultFooter);
    }

    /// <summary>For the coins that web checkout adds.</summary>
    public static RewardScreenModel Bonus(IEnumerable<Reward> rewards) =>
        new(rewards, [RewardIconView.Injection(RewardIconView.Gift)])
        {
            Header = "paymentlinks.bonus.header",
            Notice = "paymentlinks.bonus.desc",
            Footer = "paymentlinks.bonus.continue",
        };

    /// <summary>
    /// What a failed purchase says. Where the store still awaits the payment of an earlier purchase of the product, it
    /// says that this one waits, as nothing has failed there.
    /// </summary>
    public static AlertWindowModel Failure(PurchaseFailureReason reason = PurchaseFailureReason.Unknown) =>
        reason == PurchaseFailureReason.ExistingPurchasePending ? Pending() : new("purchase.failure.title", "purchase.failure.text");

    /// <summary>For a purchase whose payment is still to come: it is delivered by itself once paid.</summary>
    public static AlertWindowModel Pending() => new("purchase.pending.title", "purchase.pending.text");
}
