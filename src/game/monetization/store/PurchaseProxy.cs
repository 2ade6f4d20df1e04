namespace Game.Purchasing;

/// <summary>
/// The one way to buy a product. Ask <see cref="IPurchaseAccessPolicy"/> first, and after a success store the rewards
/// before awaiting anything: from then on they are the seller's to grant.
/// </summary>
internal sealed class PurchaseProxy(
    PurchaseManager store,
    AghanimStoreController web,
    PaymentLinksManager paymentLinks,
    RewardManager rewardManager,
    WindowManager windowManager)
{
    private const double PaidPollSeconds = 0.5;

    public bool ExternalPaymentAvailable => web.IsAvailable;

    /// <summary>The price in the channel that the player uses.</summary>
    public string GetActualPrice(Product product) =>
        paymentLinks.GetPaymentType(product) == PaymentType.Store ? store.GetLocalizedPrice(product) : web.GetPrice(product);

    /// <summary>The web price and its benefit where the product is sold there, else the store's price.</summary>
    public string GetPrice(Product product, out string benefitValue)
    {
        var isSoldOnWeb = web.IsAvailable && web.CanProcessProduct(product);
        benefitValue = isSoldOnWeb ? web.GetBenefitValue(product) : "";
        return isSoldOnWeb ? web.GetPrice(product) : store.GetLocalizedPrice(product);
    }

    /// <summary>Whether the purchase was paid on the website and granted, even after its seller had stopped waiting.</summary>
    public bool WasPaidOnTheWeb(Purchase purchase) => web.WasPaid(purchase);

    public async Task<PurchaseResult> Purchase(
        string source, Product product, PurchaseStatistic statistic, CancellationToken cancellationToken = default)
    {
        if (await paymentLinks.TryShowPaymentVariants(product) != PaymentType.PaymentLink || !web.CanProcessProduct(product))
            return await store.Purchase(source, product, statistic, cancellationToken);

        var result = await web.Purchase(source, product, statistic, cancellationToken);
        if (result.Status != PurchaseStatus.Timeout || !await web.WasLeftUnpaidWithoutPage(result.Purchase)
            || !await PayInTheGameInstead(product, result.Purchase))
            return result;

        // The website's session is called off first, or a payment from its copied address would buy it a second time.
        // Paid meanwhile, it has just been granted; where the server could not be asked, nothing more is sold.
        return await web.CallOffUnpaid(result.Purchase) switch
        {
            true => await store.Purchase(source, product, statistic, cancellationToken),
            false => result,
            null => result with { Status = PurchaseStatus.Failure },
        };
    }

    /// <summary>
    /// Where the website never opened, says so and offers the store. Taking it switches the website off for the
    /// purchases that follow too, as the shop's switch would, and the window says where to switch it back.
    /// </summary>
    /// <remarks>
    /// The page may still be paid from its copied address while the window asks: the session is still watched, and a
    /// payment found closes the window, whose offer would then be a second purchase.
    /// </remarks>
    private async Task<bool> PayInTheGameInstead(Product product, Purchase purchase)
    {
        var alert = new AlertWindowModel("paymentlinks.unopened.title", "paymentlinks.unopened.text")
        {
            Confirm = new LocalizationText("paymentlinks.unopened.store", store.GetLocalizedPrice(product)),
            Decline = "paymentlinks.unopened.later",
        };
        var closed = windowManager.Show(alert).HideCompletion.SuppressCancellation();
        while (!closed.IsCompleted)
        {
            if (web.WasPaid(purchase))
            {
                windowManager.HideOrDrop(alert);
                await closed;
                return false;
            }

            await Task.WhenAny(closed, Wait.UnscaledSeconds(PaidPollSeconds));
        }

        if (alert.Result != AlertResult.Success || web.WasPaid(purchase))
            return false;

        paymentLinks.SetPaymentType(PaymentType.Store, notify: true);
        return true;
    }

    /// <summary>Stores the purchase's bonus, if it has one, to be given once the product's own screen has closed.</summary>
    public RewardModel? StoreBonusReward(Purchase purchase, string source)
    {
        if (purchase.BonusReward is not { } bonus)
            return null;

        var model = new RewardModel(TransactionType.Paid, purchase.Payload, bonus, source);
        rewardManager.Store(model);
        return model;
    }

    /// <summary>Shows and grants a bonus from <see cref="StoreBonusReward"/>, unless the gallery has offered it meanwhile.</summary>
    /// <param name="opened">The name of what the purchase opened, where it has nothing of its own to show.</param>
    public Task GiveBonusReward(RewardModel? reward, string? opened = null) => reward is null
        ? Task.CompletedTask
        : rewardManager.Apply(reward, PurchaseScreens.Bonus(reward.Rewards, opened)).HideCompletion.SuppressCancellation();

    public Task GiveBonusReward(Purchase purchase, string source, string? opened = null) =>
        GiveBonusReward(StoreBonusReward(purchase, source), opened);
}
