namespace Game.Purchasing;

/// <summary>Remembers unfinished purchases across restarts, and takes those paid while nobody waits to their sellers.</summary>
[Setup(Grant = [SetupID.Inventory])]
internal sealed class InventoryManager(
    RewardManager rewardManager,
    IGameStateHolder stateHolder,
    PurchasingSettings settings,
    ILocalizationManager localization)
    : ISetupable, ILateTickable
{
    public const string INVENTORY_FILE = "Inventory.json";

    private readonly HashSet<string> _waitingThisRun = [];
    private List<IInventoryHandler> _handlers = [];
    private Inventory? _inventory;
    private bool _dirty;

    // The text that the file holds, as read or last written: a frame whose changes leave the inventory as it was, as
    // the store's fetch of the same products at every start does, writes nothing. A durable write waits for the disk,
    // some ten milliseconds of the frame's thread in the frame in which a returning player's gallery first takes clicks.
    private string? _saved;

    private Inventory Inventory => _inventory ?? throw new InvalidOperationException("The inventory has not been loaded yet.");

    public async Task<bool> Setup()
    {
        // After a restart the file may be a frame behind what is in memory.
        var loaded = _inventory ?? await Load();
        _inventory ??= loaded;
        foreach (var handler in _handlers.ToList())
            ProcessUnhandled(handler);
        GrantUnclaimed();

        Log.Info($"[Inventory] {_inventory}");
        return true;
    }

    public Product? GetProduct(string productID) => Inventory.GetProduct(productID);

    public void AddProduct(Product product)
    {
        Inventory.AddProduct(product);
        _dirty = true;
    }

    public Purchase? GetPurchase(string productID, PaymentStoreId storeId = PaymentStoreId.PlatformStore) =>
        Inventory.GetPurchase(productID, storeId);

    public void AddPurchase(Purchase purchase)
    {
        Log.Info($"[Inventory] Persist purchase: {purchase.Product.ID}");
        Inventory.AddPurchase(purchase.Clone());
        _dirty = true;
    }

    public void RemovePurchase(Purchase purchase)
    {
        Inventory.RemovePurchase(purchase);
        _dirty = true;
    }

    /// <summary>Finds or makes the record of a paid product, and handles it. A pending record is the caller's to remove.</summary>
    public Purchase ProcessPurchase(string productID, PaymentStoreId storeId)
    {
        Log.Info($"[Inventory] Lookup purchase: {productID}");
        if (GetPurchase(productID, storeId) is { } pending)
        {
            HandlePurchase(pending);
            return pending;
        }

        var purchase = CreatePurchase(productID, storeId);
        if (Reclaim(purchase) is { } sold)
        {
            HandlePurchase(sold);
            return sold;
        }

        // Its reward is only whole as its seller sells it: it waits for the seller, which comes with its campaign.
        if (IsTimedBySeller(purchase.Product))
        {
            Log.Info($"[Inventory] Persist unclaimed purchase: {productID}");
            Inventory.AddUnhandled(purchase);
            _waitingThisRun.Add(purchase.Payload);
            _dirty = true;
            return purchase;
        }

        HandlePurchase(purchase);
        return purchase;
    }

    public void HandlePurchase(Purchase purchase)
    {
        _dirty = true;
        var isHandled = string.IsNullOrEmpty(purchase.Source)
            || _handlers.FindAll(handler => handler.ID == purchase.Source).Exists(handler => handler.Handle(purchase));

        // Web checkout grants its own.
        if (purchase.StoreID == PaymentStoreId.PlatformStore && purchase.Product.Reward is { Entries.Count: > 0 } reward)
        {
            var source = purchase.Source ?? PurchaseCategory.INVENTORY;
            rewardManager.Store(PurchaseScreens.Delivered(
                new RewardModel(TransactionType.Paid, purchase.Payload, reward, source), NameOf(purchase.Product), rewardManager.Stored(source)));
        }
        if (isHandled)
            return;

        Log.Info($"[Inventory] Persist unhandled purchase: {purchase.Product.ID}");
        Inventory.AddUnhandled(purchase);
    }

    /// <summary>The handler gets what has been waiting for it at once, or as soon as the inventory is loaded.</summary>
    public void AddHandler(IInventoryHandler handler)
    {
        if (_handlers.Contains(handler))
            return;

        _handlers = [.. _handlers.Append(handler).OrderBy(each => each.Priority)];
        if (_inventory is null)
            Log.Warning("[Inventory] Handler race condition - inventory is NULL!");
        else
            ProcessUnhandled(handler);
    }

    public void RemoveHandler(IInventoryHandler handler) => _handlers.Remove(handler);

    /// <summary>For a handler that delivered, from a cache of its own, a purchase that it first refused.</summary>
    public void RemoveUnhandled(Purchase purchase)
    {
        if (Inventory.GetUnhandled().FirstOrDefault(each => each.Payload == purchase.Payload) is not { } unhandled)
            return;

        Inventory.RemoveUnhandled(unhandled);
        _dirty = true;
    }

    public void ProcessUnhandled(IInventoryHandler handler)
    {
        foreach (var purchase in Inventory.GetUnhandled().Where(purchase => purchase.Source == handler.ID).ToList())
        {
            if (!handler.Handle(purchase))
                continue;

            Log.Info($"[Inventory] Process unhandled purchase: {purchase.Product.ID}");
            Inventory.RemoveUnhandled(purchase);
            _dirty = true;
        }

        foreach (var purchase in Inventory.GetUnhandled().Where(purchase => string.IsNullOrEmpty(purchase.Source)).ToList())
        {
            if (handler.Reclaim(purchase.Product.ID) is not { } product)
                continue;

            Log.Info($"[Inventory] Process unclaimed purchase: {purchase.Product.ID} from {handler.ID}");
            Inventory.RemoveUnhandled(purchase);
            HandlePurchase(purchase.SoldBy(handler.ID, product));
        }
    }

    public void LateTick()
    {
        if (!_dirty || _inventory is null)
            return;

        _dirty = false;
        var text = Json.Serialize(_inventory);
        if ((text != _saved || !Persistence.Exists(INVENTORY_FILE)) && Persistence.Save(INVENTORY_FILE, text, durable: true))
            _saved = text;
    }

    private async Task<Inventory> Load()
    {
        try
        {
            var text = Persistence.Exists(INVENTORY_FILE) ? await Persistence.LoadAsync(INVENTORY_FILE) : null;
            var inventory = string.IsNullOrWhiteSpace(text) ? null : Json.Deserialize<Inventory>(text);
            inventory?.Validate();
            _saved = inventory is null ? null : text;
            return inventory ?? new Inventory();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"[Inventory] Exception while reading: {exception}");
            return new Inventory();
        }
    }

    // Its name as the store lists it, in the language of the moment; none where the texts don't know it.
    private string? NameOf(Product product) =>
        product.Title is { Length: > 0 } key && localization.Localize(key) is var name && name != key ? name : null;

    private Purchase? Reclaim(Purchase purchase) =>
        _handlers.Select(handler => handler.Reclaim(purchase.Product.ID) is { } product ? purchase.SoldBy(handler.ID, product) : null)
            .FirstOrDefault(sold => sold is not null);

    // A time that the configuration leaves open, such as unlimited lives for what is left of a season, is the seller's to set.
    private static bool IsTimedBySeller(Product product) =>
        product.Reward.Entries.Any(entry => entry.Pack is UnlimitedPack { Period: 0 } or RechargedPack { Period: 0 });

    // Purchases that waited a whole run for a seller that never came: its time has run out, and the rest is granted as configured.
    private void GrantUnclaimed()
    {
        var unclaimed = Inventory.GetUnhandled().Where(purchase => string.IsNullOrEmpty(purchase.Source) && !_waitingThisRun.Contains(purchase.Payload));
        foreach (var purchase in unclaimed.ToList())
        {
            Log.Warning($"[Inventory] No seller claimed purchase, granted as configured: {purchase.Product.ID}");
            Inventory.RemoveUnhandled(purchase);
            HandlePurchase(purchase);
        }
    }

    private Purchase CreatePurchase(string productID, PaymentStoreId storeId)
    {
        Log.Info($"[Inventory] Create purchase: {productID}");
        var product = GetProduct(productID)
            ?? settings.Config.Get(productID)
            ?? throw new InvalidOperationException($"[Inventory] Can't create inventory purchase - unknown product id: {productID}");
        var statistic = new PurchaseStatistic
        {
            Category = PurchaseCategory.INVENTORY,
            Item = "unknown",
            Screen = stateHolder.CurrState?.FullName?.ToLowerInvariant(),
        };
        return new Purchase(null, product, statistic, storeId);
    }
}
