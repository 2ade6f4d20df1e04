using Gemlace.Platform;

namespace Game.Purchasing;

// One purchase: a session is made and its page opened. How it ended is learnt when the player comes back.
internal sealed partial class AghanimStoreController
{
    /// <summary>Seconds before the wait screen lets the player give up.</summary>
    private const int SCA_TIMEOUT = 300;

    /// <summary>Seconds between two looks at the session while the player waits.</summary>
    private const double WatchSeconds = 3;

    private Purchase? _purchase;
    private CompletionSource<PurchaseResult>? _purchaseCompletion;
    private TimeoutScreenModel? _waitScreen;

    /// <summary>The purchases whose payment page no browser opened.</summary>
    private readonly HashSet<string> _unopenedPages = [];

    public async Task<PurchaseResult> Purchase(
        string source, Product product, PurchaseStatistic statistic, CancellationToken cancellation = default)
    {
        Log.Info($"{Tag} {StoreId} Initiated: {product.ID} from {source}");
        var purchase = new Purchase(source, product, statistic, StoreId, BonusFor(product));
        statistic.Screen = stateHolder.CurrState?.Name;
        if (!Device.IsNetworkReachable)
            return new PurchaseResult(purchase, PurchaseStatus.Failure, PurchaseFailureReason.PurchasingUnavailable);

        if (_purchase is not null)
        {
            Log.Warning($"{Tag} Already in progress! Can't perform any purchases before previous purchase is complete");
            return new PurchaseResult(purchase, PurchaseStatus.Failure);
        }

        var completion = _purchaseCompletion = new CompletionSource<PurchaseResult>();
        _purchase = purchase;
        var abandoned = false;
        using var screen = _waitScreen = PurchaseScreens.Waiting(SCA_TIMEOUT);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation, screen.TimeoutCancellationToken);
        try
        {
            inventory.AddPurchase(purchase);
            dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.START, purchase));
            windowManager.Show(screen);
            await CreateSession(purchase, GetPriceDiscountPercent(), cancellation);
            WatchWhileWaiting(purchase, linked.Token).Forget();
            return await completion.NewWaiter().WithCancellation(linked.Token);
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"{Tag} Cancelled: {product.ID}");
            if (await CheckOnGivingUp(completion) is { Status: PurchaseStatus.Success } paid)
                return paid;

            // The session stays open, so a payment made later is granted by a later check: one taken every few
            // seconds for a while yet, and whenever the player comes back to the shop or the gallery.
            abandoned = true;
            WatchAfterGivingUp(purchase).Forget();
            return new PurchaseResult(purchase, PurchaseStatus.Timeout);
        }
        catch (Exception exception)
        {
            Log.Warning($"{Tag} Exception: {product.ID}");
            Log.Warning(exception.ToString());
            return new PurchaseResult(purchase, PurchaseStatus.Failure);
        }
        finally
        {
            (_purchase, _purchaseCompletion, _waitScreen) = (null, null, null);
            if (!abandoned)
                _unopenedPages.Remove(purchase.Payload);
        }
    }

    // The page may be paid in a browser that never takes the focus from the game, or from a copied address on another
    // device, so the session is looked at every few seconds while the player waits: a payment ends the wait as it
    // would on the player's return, but a session not yet paid keeps it going.
    private async Task WatchWhileWaiting(Purchase purchase, CancellationToken token)
    {
        try
        {
            while (IsAwaited(purchase))
            {
                await Wait.UnscaledSeconds(WatchSeconds, token);
                if (IsAwaited(purchase) && !_isCheckingSessions)
                {
                    StartCheck(watching: true);
                    await _sessionsCheck.SuppressCancellation();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    // A player who stops waiting may still be paying, from the copied address or in a browser that never gave the focus
    // back, and must have the purchase in this sitting: the session is looked at until it ends, for as long as the
    // wait screen would have waited.
    private async Task WatchAfterGivingUp(Purchase purchase)
    {
        try
        {
            for (var waited = 0d; waited < SCA_TIMEOUT && IsOpen(purchase); waited += WatchSeconds)
            {
                await Wait.UnscaledSeconds(WatchSeconds);
                if (IsOpen(purchase) && _purchase is null)
                    StartCheck(watching: false);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Whether the purchase's session is still open: neither paid nor called off.</summary>
    public bool IsOpen(Purchase purchase) =>
        Payments.DischargedPaylogs.Exists(state => state.Purchase.Payload == purchase.Payload && state.Status == InappPurchaseStatus.Pending);

    /// <summary>Whether the purchase was paid on the website and granted.</summary>
    public bool WasPaid(Purchase purchase) => _paidPurchases.Contains(purchase.Payload);

    // Giving up the wait is the player's return, even where the game never lost the focus. The session is looked at
    // once more while its purchase is still the one waited for, so that a payment not yet seen ends it as paid and its
    // seller grants it, with all that the purchase brings, rather than as a failure followed by a grant from nowhere.
    private async Task<PurchaseResult?> CheckOnGivingUp(CompletionSource<PurchaseResult> completion)
    {
        await Wait.While(() => _isCheckingSessions);
        if (!completion.IsCompleted)
        {
            StartCheck(watching: false);
            await Wait.While(() => _isCheckingSessions);
        }

        return completion.IsCompleted ? await completion.NewWaiter() : null;
    }

    private static PaymentLinksCreateSessionResponse? ReadSession(string text)
    {
        try
        {
            var session = Json.DeserializeFromNetwork<PaymentLinksCreateSessionResponse>(text);
            Log.Warning($"{Tag} Response \n{CheckoutClient.ForTheLog(text)}");
            return session;
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Warning($"{Tag} Can't parse PaymentLinksCreateSessionResponse {exception.Message}");
            return null;
        }
    }

    private Reward? BonusFor(Product product) => settings.BonusItem is { } item && GetBonusForPurchase(product) is > 0 and var amount
        ? Reward.Of(new ConsumablePack(item, amount))
        : null;

    private async Task CreateSession(Purchase purchase, int storeDiscount, CancellationToken cancellation)
    {
        var (product, provider) = (purchase.Product, purchase.StoreID);
        var (price, currency) = (purchaseManager.GetLocalizedPriceWithDiscount(product, storeDiscount), purchaseManager.GetIso(product));
        if (price < 1 || string.IsNullOrWhiteSpace(currency))
        {
            Log.Warning($"{Tag} {provider} can't create session with invalid priceDetails for product '{product.ID}': "
                + $"price={price}, currency='{currency}'");
            OnPurchaseFailure(purchase, PurchaseFailReason.StoreRequest);
            return;
        }

        var response = await client.CreateSession(purchase, price, currency, cancellation);
        if (!response.IsSuccess)
        {
            Log.Warning($"{Tag} {provider} request create session error: {response.Error}\n{CheckoutClient.ForTheLog(response.Text)}");
            OnPurchaseFailure(purchase, PurchaseFailReason.InternetNotReachable);
            return;
        }

        if (ReadSession(response.Text) is not { PurchaseId: { Length: > 0 } id, Url: { } url } || !CheckoutClient.IsPaymentPage(url))
        {
            OnPurchaseFailure(purchase, PurchaseFailReason.Unknown);
            return;
        }

        Payments.StartInappPurchase(id, product.ID, purchase, provider, price, currency);
        profileManager.Save();
        dispatcher.Dispatch(new AghanimEvent(AghanimEvent.START_PURCHASE));

        // Without a browser the player can only pay from the copied address, which the game cannot see happen, so the
        // wait screen lets them go at once rather than after the long wait for a page that never opened. It gives the
        // address itself, for as long as it stays: a notice would be gone too soon, and linger over what follows.
        var page = new Uri(url).AbsoluteUri;
        if (!await links.TryOpenQuietly(page))
        {
            _unopenedPages.Add(purchase.Payload);
            _waitScreen?.AllowAbort(WholeAddress(page));
        }
    }

    /// <summary>
    /// What the wait screen says of a page that no browser opened: its whole address, token and all, for a player
    /// without a way to paste it types it from here. The server keeps it short for that; the log still leaves the token
    /// out.
    /// </summary>
    private static LocalizationText WholeAddress(string page) => Core.Links.LinkOpener.IsOpenable(page)
        ? new(Core.Links.LinkOpener.Copied, Core.Links.LinkOpener.Breakable(LocalServer.Reachable(page)))
        : Core.Links.LinkOpener.WhyNotOpened(page);

    /// <summary>
    /// Whether a purchase that the player stopped waiting for had a payment page that never opened, and was not paid
    /// from its copied address either. Answers once the check that giving up started has granted what it found.
    /// </summary>
    public async Task<bool> WasLeftUnpaidWithoutPage(Purchase purchase)
    {
        if (!_unopenedPages.Remove(purchase.Payload))
            return false;

        await _sessionsCheck.SuppressCancellation();
        return Payments.DischargedPaylogs.Exists(
            state => state.Purchase.Payload == purchase.Payload && state.Status == InappPurchaseStatus.Pending);
    }

    /// <summary>
    /// Calls off the website's session of a purchase that the player pays in the game instead, so that a payment made
    /// later from its copied address buys nothing. True once its page can no longer be paid; false when it was paid
    /// first, and the check that follows has granted it; null when the server could not be asked, and the session may
    /// still be paid.
    /// </summary>
    public async Task<bool?> CallOffUnpaid(Purchase purchase)
    {
        if (Payments.DischargedPaylogs.Find(state => state.Purchase.Payload == purchase.Payload && state.Status == InappPurchaseStatus.Pending)
            is not { } state)
            return null;

        var status = await client.RequestCancelSession(state.StoreId, state.Id);

        // The session, now cancelled or paid, is dealt with as any other: failed and discharged, or granted.
        await _sessionsCheck.SuppressCancellation();
        CheckSessions();
        await _sessionsCheck.SuppressCancellation();
        return status switch
        {
            null => null,
            nameof(AghanimSessionStatus.COMPLETED) => false,
            _ => true,
        };
    }

    private void OnPurchaseFailure(Purchase purchase, PurchaseFailReason reason)
    {
        Log.Warning($"{Tag} Failure with reason: {reason}");
        inventory.RemovePurchase(purchase);
        AnswerCaller(purchase, PurchaseStatus.Failure);
        dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.FAILURE, purchase));
    }

    private bool IsAwaited(Purchase purchase) => _purchase?.Payload == purchase.Payload;

    // An older session that ends must not answer for the one that the player is waiting on.
    private void AnswerCaller(Purchase purchase, PurchaseStatus status)
    {
        if (IsAwaited(purchase))
            _purchaseCompletion?.TrySetResult(new PurchaseResult(purchase, status));
    }
}
