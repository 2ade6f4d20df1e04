namespace Game.Purchasing;

// The open sessions are compared with the server's at every start, and whenever the player comes back to the game.
internal sealed partial class AghanimStoreController
{
    /// <summary>The sessions granted in this run. A profile restored from the cloud may hold one as pending again.</summary>
    private readonly HashSet<string> _currentProcessedPurchases = [];

    /// <summary>The purchases, by payload, whose sessions were granted in this run.</summary>
    private readonly HashSet<string> _paidPurchases = [];

    /// <summary>Granted while no seller waited, and still to be shown: their rewards are kept out of the restore meanwhile.</summary>
    private readonly List<UnawaitedGrant> _unpresented = [];

    private GrantsQueueAction? _presentation;

    private bool _isCheckingSessions;

    private Task _sessionsCheck = Task.CompletedTask;

    /// <param name="watching">
    /// A look taken while the player is still on the payment page: a session not yet paid keeps its purchase waiting,
    /// where on the player's return it ends the wait.
    /// </param>
    public async Task CheckServerAllSessionsStatuses(bool watching = false)
    {
        List<UnawaitedGrant> grants = [];
        _isCheckingSessions = true;
        try
        {
            GetClientReferrersWithStatus(InappPurchaseStatus.Applied).ForEach(Discharge);
            foreach (var provider in GetClientReferrersWithStatus(InappPurchaseStatus.Pending).GroupBy(state => state.StoreId))
                await Reconcile(provider.Key, [.. provider], grants, watching);
        }
        finally
        {
            _isCheckingSessions = false;
        }

        // Only now: a screen that waits for a tap must not hold up the purchase whose wait screen covers it. The screens
        // come one after another, over the shop as much as in the gallery, and what the purchase sets off, such as a
        // race that its coins finish, waits for the last of them.
        if (grants.Count > 0)
        {
            _unpresented.AddRange(grants);
            PresentInTurn();
        }
    }

    [EventHandler(ApplicationEventSignal.STARTED)]
    [EventHandler(ApplicationEventSignal.FOCUS, priority: int.MaxValue)]
    private void CheckSessions() => StartCheck(watching: false);

    // A session left open is looked at again when the player comes back to the gallery or opens the shop, where a
    // payment made meanwhile is what they look for.
    [EventHandler(GameStateEvent.READY)]
    private void OnStateReady(GameStateEvent change)
    {
        if (change.CurrState?.Name == "MetaState")
            CheckOpenSessions();
    }

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShown(WindowEvent window)
    {
        if (window.Model is Game.Bank.BankWindowModel)
            CheckOpenSessions();
    }

    [EventHandler(GameStateEvent.READY, priority: 1)]
    private void PresentLeftOver()
    {
        if (_unpresented.Count > 0)
            PresentInTurn();
    }

    private void PresentInTurn()
    {
        if (_presentation is { IsListenerKilled: false })
            return;

        _presentation = new GrantsQueueAction(this);
        actionQueue.Execute(AghanimActionPriorities.WebPurchaseGrant, _presentation);
    }

    /// <summary>Shows the grants of sessions that no seller waited for, one after another.</summary>
    private async Task PresentAll(CancellationToken token)
    {
        while (_unpresented.Count > 0)
        {
            token.ThrowIfCancellationRequested();
            var grant = _unpresented[0];
            await Present(grant);
            _unpresented.Remove(grant);
        }
    }

    private void CheckOpenSessions()
    {
        if (_purchase is null && GetClientReferrersWithStatus(InappPurchaseStatus.Pending).Count > 0)
            StartCheck(watching: false);
    }

    private void StartCheck(bool watching)
    {
        if (_isSetupCompleted && !_isCheckingSessions)
            (_sessionsCheck = CheckServerAllSessionsStatuses(watching)).Forget();
    }

    private List<InappsState> GetClientReferrersWithStatus(InappPurchaseStatus status) =>
        Payments.DischargedPaylogs.FindAll(state => state.Status == status && state.StoreId != PaymentStoreId.PlatformStore);

    /// <param name="pending">Taken before the request: its answer says nothing of a session made since.</param>
    private async Task Reconcile(PaymentStoreId provider, List<InappsState> pending, List<UnawaitedGrant> grants, bool watching)
    {
        if (await client.RequestSessionsStatuses(provider) is not { } sessions)
        {
            Log.Warning($"{Tag} Request sessions failed, need reattempt");
            return;
        }

        foreach (var state in pending.Where(Payments.DischargedPaylogs.Contains))
        {
            var session = sessions.Find(session => session.TransactionId == state.Id);
            if (session is null)
                Log.Warning($"{Tag} client applied (waiting for discharge) - server has no session => Force DISCHARGE");

            if (session is null || HasFailed(session))
                HandleFailedPurchase(state, PurchaseFailReason.Unknown);
            else if (session.Is(AghanimSessionStatus.COMPLETED))
                ProcessPurchaseSuccess(state, grants);
            else if (session.Is(AghanimSessionStatus.PENDING) && !watching)
                AnswerCaller(state.Purchase, PurchaseStatus.Failure);
        }

        HandleUnknownSessions(provider, pending, sessions);
    }

    private void HandleUnknownSessions(PaymentStoreId provider, List<InappsState> pending, List<PaymentLinksSessionResponseData> sessions)
    {
        foreach (var session in sessions)
        {
            var id = session.TransactionId;
            var (wasJudged, isOpen) =
                (pending.Exists(state => state.Id == id), Payments.DischargedPaylogs.Exists(state => state.Id == id));
            if (session.Is(AghanimSessionStatus.PENDING) && !wasJudged)
                Log.Warning($"{Tag} Server session {id} with status {session.Status} is unknow for client");
            if (session.Is(AghanimSessionStatus.PENDING) && isOpen)
                Log.Warning($"{Tag} server has status pending, and client pending {id}");
            if (HasFailed(session) && !wasJudged && !isOpen)
                client.RequestDischargeSession(provider, id).Forget();
        }
    }

    // All in one frame, so that a single save holds the payment, its rewards and whatever hears of the success.
    private void ProcessPurchaseSuccess(InappsState state, List<UnawaitedGrant> grants)
    {
        Log.Warning(
            $"{Tag} Purchase success for link {state.Id}, IAPId: {state.ProductId}, Store: {state.StoreId}, Referrer: {state.Id}");
        if (!_currentProcessedPurchases.Add(state.Id))
            return;

        var purchase = state.Purchase;
        _paidPurchases.Add(purchase.Payload);
        Payments.ApplyInappPurchase(state);
        purchase.Metadata = new PurchaseMetadata(state);
        inventory.RemovePurchase(purchase);
        if (IsAwaited(purchase))
        {
            AnswerCaller(purchase, PurchaseStatus.Success);
        }
        else
        {
            grants.Add(new UnawaitedGrant(Store(purchase, purchase.Product.Reward), Store(purchase, purchase.BonusReward), purchase.Product.Title));
            Log.Guard(() => inventory.HandlePurchase(purchase));
        }

        dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.SUCCESS, purchase));
        tracker.Track(purchase);
        profileManager.Save();
        Discharge(state);
    }

    private void HandleFailedPurchase(InappsState state, PurchaseFailReason reason)
    {
        Log.Warning($"{Tag} Purchase failed - Product: '{state.ProductId}', PurchaseFailureReason: {reason}");
        OnPurchaseFailure(state.Purchase, reason);
        Discharge(state);
    }

    private void Discharge(InappsState state) => client.RequestDischargeSession(state.StoreId, state.Id).Forget();

    private RewardModel? Store(Purchase purchase, Reward? reward)
    {
        if (reward is not { Entries.Count: > 0 })
            return null;

        var model = new RewardModel(TransactionType.Paid, purchase.Payload, reward, TransactionSource.AGHANIM_FALLBACK);
        rewardManager.Store(model);
        rewardManager.Reserve(model);
        return model;
    }

    // A reward with nothing to show is credited at once, and its screen is cancelled. Each is the restore's again once
    // its screen is done, should it not have been credited.
    private async Task Present(UnawaitedGrant grant)
    {
        if (grant.Content is { } content)
        {
            await rewardManager.Apply(content, PurchaseScreens.Purchased(content.Rewards[0])).HideCompletion.SuppressCancellation();
            rewardManager.Release(content);
        }

        if (grant.Bonus is { } bonus)
        {
            // A product with nothing of its own to show, such as a paid event, is named on its bonus's screen.
            var opened = grant.Content is null ? grant.Name : null;
            await rewardManager.Apply(bonus, PurchaseScreens.Bonus(bonus.Rewards, opened)).HideCompletion.SuppressCancellation();
            rewardManager.Release(bonus);
        }
    }

    private static bool HasFailed(PaymentLinksSessionResponseData session) =>
        session.Is(AghanimSessionStatus.FAILED) || session.Is(AghanimSessionStatus.CANCELLED);

    /// <summary>The stored rewards of a session that was paid while no seller waited for it.</summary>
    /// <param name="Name">The text key of the product's name.</param>
    private sealed record UnawaitedGrant(RewardModel? Content, RewardModel? Bonus, string? Name);

    private sealed class GrantsQueueAction(AghanimStoreController controller) : QueueAction, IQueueActionSingleton
    {
        protected override Task Execute(CancellationToken token) => controller.PresentAll(token);
    }
}
