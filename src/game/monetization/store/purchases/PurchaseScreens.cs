using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>The screens that every seller shows around a purchase.</summary>
internal static class PurchaseScreens
{
    private const string PurchasedHeader = "rewardScreen.purchase.header";
    private const string PurchasedNotice = "rewardScreen.purchase.description";
    private const string PurchasedNamed = "rewardScreen.purchase.named";
    private const string BonusNotice = "paymentlinks.bonus.desc";
    private const string BonusGift = "paymentlinks.bonus.gift";
    private const string BonusOpened = "paymentlinks.bonus.opened";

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
    /// with the rewards left over, and would otherwise not say that it is the player's purchase, nor which one it is.
    /// </summary>
    /// <param name="name">What the store lists the product under, in the player's words.</param>
    /// <param name="waiting">The rewards of the same seller that wait to be shown.</param>
    public static RewardModel Delivered(RewardModel reward, string? name, IEnumerable<Reward> waiting)
    {
        // A stored reward keeps its words as text keys only, so the name rides in the key's own arguments.
        var notice = Arguable(name) is { Length: > 0 } named ? $"{PurchasedNamed}:{named}" : PurchasedNotice;

        // The gallery shows what one seller left over on one screen, in the words of the first: where a purchase of
        // another name waits there too, neither is named.
        var others = waiting.Where(other => other.Notice is { } said && said.StartsWith(PurchasedNamed + ":", StringComparison.Ordinal) && said != notice).ToList();
        if (others.Count > 0)
        {
            notice = PurchasedNotice;
            others.ForEach(other => other.Notice = PurchasedNotice);
        }

        reward.Notice = notice;
        return reward.Titled(PurchasedHeader, RewardScreenModel.DefaultFooter);
    }

    /// <summary>For the coins that web checkout adds.</summary>
    /// <param name="opened">
    /// The name (a text key) of what the purchase opened, such as a paid event: it has nothing of its own to show, so
    /// the bonus says that it is the player's now.
    /// </param>
    public static RewardScreenModel Bonus(IEnumerable<Reward> rewards, string? opened = null) =>
        new(rewards, [RewardIconView.Injection(RewardIconView.Gift)])
        {
            Header = "paymentlinks.bonus.header",
            Notice = new LocalizationText(BonusNotice, string.IsNullOrEmpty(opened)
                ? new LocalizationText(BonusGift)
                : new LocalizationText(BonusOpened, new LocalizationText(opened))),
            Footer = "paymentlinks.bonus.continue",
        };

    /// <summary>
    /// What a failed purchase says. Where the store still awaits the payment of an earlier purchase of the product, it
    /// says that this one waits, as nothing has failed there.
    /// </summary>
    public static AlertWindowModel Failure(PurchaseFailureReason reason = PurchaseFailureReason.Unknown) =>
        reason == PurchaseFailureReason.ExistingPurchasePending ? Pending() : new("purchase.failure.title", "purchase.failure.text");

    // The marks that part a key from its arguments, and the arguments from each other, can't stand inside one.
    private static string? Arguable(string? text) => text?.Replace(':', ' ').Replace(';', ' ').Trim();

    /// <summary>For a purchase whose payment is still to come: it is delivered by itself once paid.</summary>
    public static AlertWindowModel Pending() => new("purchase.pending.title", "purchase.pending.text");
}
