namespace Game.Purchasing;

/// <summary>The screens that every seller shows around a purchase.</summary>
internal static class PurchaseScreens
{
    public static TimeoutScreenModel Waiting(int seconds) =>
        new(seconds) { AwaitText = "purchase.purchasing.text", AbortText = "purchase.purchasing.button" };

    public static RewardScreenModel Purchased(params IEnumerable<Reward> rewards) => new(rewards)
    {
        Header = "rewardScreen.purchase.header",
        Notice = "rewardScreen.purchase.description",
        Footer = RewardScreenModel.DefaultFooter,
    };

    /// <summary>For the coins that web checkout adds.</summary>
    public static RewardScreenModel Bonus(IEnumerable<Reward> rewards) =>
        new(rewards, [RewardIconView.Injection(RewardIconView.Gift)])
        {
            Header = "paymentlinks.bonus.header",
            Notice = "paymentlinks.bonus.desc",
            Footer = "paymentlinks.bonus.continue",
        };

    public static AlertWindowModel Failure() => new("purchase.failure.title", "purchase.failure.text");

    /// <summary>For a purchase that the store has not finished yet, which it still delivers when it does.</summary>
    public static AlertWindowModel Pending() => new("purchase.pending.title", "purchase.pending.text");
}
