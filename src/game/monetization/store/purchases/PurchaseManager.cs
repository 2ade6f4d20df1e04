using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>
/// The bridge to the device's store. It runs one purchase at a time; features buy through the <see cref="PurchaseProxy"/>.
/// </summary>
[Setup(Grant = [SetupID.Billing], Dependency = [SetupID.GDPR, SetupID.Profile, SetupID.Inventory])]
internal sealed partial class PurchaseManager(
    IBilling billing,
    PurchasingSettings settings,
    EventDispatcher dispatcher,
    IProfileManager profileManager,
    InventoryManager inventory,
    WindowManager windowManager,
    IGameStateHolder stateHolder,
    PriceFormatter priceFormatter,
    ItemManager itemManager,
    IRemoteConfigRepository? repository = null) : ISetupable, ITickable, ILateTickable, IBillingListener
{
    public const string FAKE_KEY = "System.Purchase.FakeStore";
    public const string MOCK_KEY = "System.Purchase.MockBilling";
    public const string FAIL_KEY = "System.Purchase.FailPurchase";

    /// <summary>Seconds that a bank's own confirmation of a payment is given.</summary>
    private const int SCA_TIMEOUT = 30;

    private List<ProductDefinition>? _catalog;
    private Purchase? _purchase;
    private CompletionSource<PurchaseResult>? _purchaseCompletion;
    private TimeoutScreenModel? _waitScreen;
    private IntervalTaskTimer? _scaTimer;
    private bool _available;
    private bool _initialized;

    public ProductConfig ProductConfig => settings.Config;

    public async Task<bool> Setup()
    {
        // A restart sets everything up again, but a store is brought up only once.
        if (_catalog is null)
        {
            _catalog = [.. settings.Catalog.Select(Define)];
            var lines = string.Concat(_catalog.Select(product => $"{product.Type}: {product.ID}\n"));
            Log.Info($"[Purchase] Initialize with {_catalog.Count} products{lines}");
            billing.Initialize(new BillingSetup(ChooseStore(), _catalog, UsesMockBilling()), this);
        }

        await Wait.Until(() => _initialized);
        return _available;
    }

    public string ConvertToStoreID(string productID) => settings.ConvertToStoreID(productID)!;

    public string ConvertToProductID(string storeID) => settings.ConvertToProductID(storeID)!;

    public StoreProduct? GetProduct(string productID) => billing.WithID(ConvertToStoreID(productID));

    /// <summary>Never throws: every outcome is a result.</summary>
    public async Task<PurchaseResult> Purchase(
        string source, Product product, PurchaseStatistic statistic, CancellationToken cancellationToken = default)
    {
        Log.Info($"[Purchase] Initiated: {product.ID} from {source}");
        var purchase = new Purchase(source, product, statistic, PaymentStoreId.PlatformStore);
        statistic.Screen = stateHolder.CurrState?.Name;
        if (Refusal() is { } reason)
            return new PurchaseResult(purchase, PurchaseStatus.Failure, reason);

        var completion = _purchaseCompletion = new CompletionSource<PurchaseResult>();
        _purchase = purchase;
        using var screen = _waitScreen = PurchaseScreens.Waiting(SCA_TIMEOUT);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, screen.TimeoutCancellationToken);
        try
        {
            inventory.AddPurchase(purchase);
            dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.START, purchase));
            windowManager.Show(screen);
            billing.StartPurchase(ConvertToStoreID(product.ID));
            return await completion.NewWaiter().WithCancellation(linked.Token);
        }
        catch (OperationCanceledException)
        {
            // The record stays pending, so a payment that goes through later is still delivered. A player who stopped
            // waiting is told so: the purchase may yet be paid, and nothing about it has failed.
            Log.Warning($"[Purchase] Cancelled: {product.ID}");
            if (screen.TimeoutCancellationToken.IsCancellationRequested && !cancellationToken.IsCancellationRequested)
                windowManager.Show(PurchaseScreens.Pending());
            BeginWait(purchase);
            return new PurchaseResult(purchase, PurchaseStatus.Timeout);
        }
        catch (Exception exception)
        {
            Log.Error($"[Purchase] Exception: {product.ID}\n{exception}");
            return new PurchaseResult(purchase, PurchaseStatus.Failure);
        }
        finally
        {
            (_purchase, _purchaseCompletion, _waitScreen) = (null, null, null);
        }
    }

    /// <summary>
    /// Acts as if the store had delivered the product. While a purchase of another product waits for the store, it is
    /// refused: a delivery then would be taken for that purchase's.
    /// </summary>
    public void TestInventoryPurchase(string productID)
    {
        if (!Constants.Admin)
            throw new InvalidOperationException(nameof(TestInventoryPurchase));

        var product = GetProduct(productID) ?? throw new ArgumentException($"The store does not sell {productID}.");
        if (_purchase is { } running && ConvertToStoreID(running.Product.ID) != product.ID)
        {
            Log.Warning($"[Purchase] {productID} not delivered: the purchase of {running.Product.ID} is still waiting for the store");
            return;
        }

        ProcessPurchaseInternal(product);
    }

    void IBillingListener.OnInitialized()
    {
        var lines = string.Concat(billing.Products.Select(product => $"{product.StoreSpecificID}\n"));
        Log.Info($"[Purchase] Initialized with {billing.Products.Count} products{lines}");

        var missing = _catalog!.Select(product => product.ID).Where(id => billing.WithID(id) is null).ToList();
        if (missing.Count > 0)
            Log.Error($"[Purchase] Unable to load products:\n{string.Join('\n', missing)}");

        (_available, _initialized) = (missing.Count == 0, true);
        dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.READY));
    }

    void IBillingListener.OnInitializeFailed(BillingFailureReason reason, string? message)
    {
        Log.Warning($"[Purchase] Billing failed to initialize - {reason} {message}".TrimEnd());
        (_available, _initialized) = (false, true);
    }

    void IBillingListener.ProcessPurchase(StoreProduct product)
    {
        if (Constants.Debug && Preferences.GetInt(FAIL_KEY, 1) == 0)
            throw new InvalidOperationException("[Purchase] Processing disabled by ADMIN");
        ProcessPurchaseInternal(product);
    }

    void IBillingListener.OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason, string message) =>
        ProcessPurchaseFailure(product, reason, message).Forget();

    void IBillingListener.OnPurchaseDialog(bool open)
    {
        if (_waitScreen is { } screen)
            screen.Asking = open;
    }

    private static AppStore ChooseStore()
    {
        if (Constants.Admin && (Preferences.GetInt(FAKE_KEY) == 1 || Device.WebGL))
        {
            Log.Warning("[Purchase] Setup Fake Store!");
            return AppStore.Simulated;
        }

        return Device.Platform switch
        {
            Device.IOS => AppStore.AppleAppStore,
            Device.ANDROID => AppStore.GooglePlay,
            Device.AMAZON => AppStore.AmazonAppstore,
            Device.WSA => AppStore.WindowsStore,
            _ => AppStore.Simulated,
        };
    }

    private ProductDefinition Define(Product product) =>
        new(ConvertToStoreID(product.ID), (decimal)product.USD, Title: product.Title);

    private static bool UsesMockBilling()
    {
        var isMock = Device.WindowsUniversal && Preferences.GetInt(MOCK_KEY) == 1;
        if (isMock)
            Log.Warning("[Purchase] Setup Mock Billing for WSA!");
        return isMock;
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (repository is not null)
            settings.Refresh(repository);
    }

    private PurchaseFailureReason? Refusal()
    {
        if (!Device.IsNetworkReachable)
            return PurchaseFailureReason.PurchasingUnavailable;

        if (!_available)
        {
            Log.Warning("[Purchase] Billing is not initialized! Can't perform any purchases before init");
            return PurchaseFailureReason.PurchasingUnavailable;
        }

        if (_purchase is null)
            return null;

        Log.Error("[Purchase] Already in progress! Can't perform any purchases before previous purchase is complete");
        return PurchaseFailureReason.Unknown;
    }

    // Throwing leaves the transaction with the store, which delivers it again at the next start.
    private void ProcessPurchaseInternal(StoreProduct product)
    {
        Log.Info($"[Purchase] Process: {product.ID}");
        if (!_available)
            throw new InvalidOperationException("[Purchase] Billing is not initialized! Can't process any purchase before init");
        if (_purchase is not null && ConvertToStoreID(_purchase.Product.ID) is var expected && expected != product.ID)
            throw new InvalidOperationException($"[Purchase] Store Specific ProductID mismatch! {expected} vs {product.ID}");
        if (Repeated(product) is { } reason)
        {
            SkipRepeated(product, reason);
            return;
        }

        OnPurchaseSuccess(_purchase ?? inventory.ProcessPurchase(ConvertToProductID(product.ID), PaymentStoreId.PlatformStore), product);
    }

    private void OnPurchaseSuccess(Purchase purchase, StoreProduct product)
    {
        Log.Info($"[Purchase] Success: {purchase.Product.ID}");
        _scaTimer?.Cancel();
        profileManager.Get<PaymentProfile>().AddPurchase(purchase, PaymentStoreId.PlatformStore, product.TransactionID);
        inventory.RemovePurchase(purchase);
        purchase.Metadata = new PurchaseMetadata(product);
        _awaiting.Remove(purchase.Product.ID);
        Finish(new PurchaseResult(purchase, PurchaseStatus.Success), PurchaseEvent.SUCCESS);

        // The seller has stored its reward by now, and the store forgets the transaction as soon as we return.
        profileManager.Save();
    }

    private async Task ProcessPurchaseFailure(StoreProduct? product, PurchaseFailureReason reason, string message)
    {
        // There an unexplained failure may be a detour through the player's bank, with the success still to come.
        if (Device.Ios && reason == PurchaseFailureReason.Unknown)
            await HoldFailure();
        OnPurchaseFailure(product, reason, message);
    }

    private async Task HoldFailure()
    {
        _scaTimer?.Cancel();
        using var timer = _scaTimer = new IntervalTaskTimer(SCA_TIMEOUT);
        try
        {
            await timer.Start();
        }
        finally
        {
            if (_scaTimer == timer)
                _scaTimer = null;
        }
    }

    private void OnPurchaseFailure(StoreProduct? product, PurchaseFailureReason reason, string message)
    {
        var isCancelled = reason == PurchaseFailureReason.UserCancelled;
        Log.Info($"[Purchase] Failure: {product?.ID ?? "unknown"}");
        Action<string> report = isCancelled ? text => Log.Warning(text) : text => Log.Error(text);
        report($"[Purchase] Failure with reason: {reason}\n{message.Trim()}");

        if (!_available)
        {
            Log.Warning("[Purchase] Failure: Billing is not initialized! Can't perform fail of any purchase before init");
        }
        else if (_purchase is not { } purchase)
        {
            // The store has given its answer to a purchase left to its payment: no longer waiting, it is for sale again.
            Log.Warning($"[Purchase] Failure: purchase does not exists! Reason: {reason}");
            if (product is not null)
                EndWait(ConvertToProductID(product.ID));
        }
        else if (product is not null && product.ID != ConvertToStoreID(purchase.Product.ID))
        {
            Log.Warning("[Purchase] Failure: product ID mismatch!");
        }
        else
        {
            // After any other failure the store may yet deliver, and needs the record to be matched to. A purchase that
            // the store refused to start, as an earlier one of the product still awaits its payment, never will: left
            // pending, the earlier payment would be matched to it when it comes.
            if (isCancelled || reason == PurchaseFailureReason.ExistingPurchasePending)
                inventory.RemovePurchase(purchase);
            Finish(new PurchaseResult(purchase, PurchaseStatus.Failure, reason), PurchaseEvent.FAILURE);
            // The store knows of an earlier purchase of it still to be paid, which this run may not have seen.
            if (reason == PurchaseFailureReason.ExistingPurchasePending)
                BeginWait(purchase);
        }
    }

    private void Finish(PurchaseResult result, string eventType)
    {
        _purchase = null;
        _purchaseCompletion?.TrySetResult(result);
        dispatcher.Dispatch(new PurchaseEvent(eventType, result.Purchase));
    }
}
