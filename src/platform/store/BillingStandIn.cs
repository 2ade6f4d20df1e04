using System.Globalization;

namespace Gemlace.Platform;

/// <summary>
/// A store that charges nothing. Like a real one it keeps a paid transaction until the game has taken it, across restarts.
/// </summary>
public sealed class BillingStandIn : IBilling
{
    private readonly StateFile<State> _state = new("billing");
    private readonly Dictionary<string, StoreProduct> _products = [];
    private readonly Dictionary<string, string> _titles = [];

    private IBillingListener _listener = null!;

    public Storefront Storefront { get; set; } = Storefront.UnitedStates;

    /// <summary>While set, initialisation and fetches fail with it.</summary>
    public BillingFailureReason? Failure { get; set; }

    /// <summary>While set, a paid transaction is handed over twice, as by a store that missed the word that it was processed.</summary>
    public bool DeliversTwice { get; set; }

    /// <summary>The question that the player is being asked, if any.</summary>
    public BillingSheet? Sheet { get; private set; }

    /// <summary>Paid, and not taken by the game yet.</summary>
    public IReadOnlyList<StoreProduct> Unfinished => _state.Value.Unfinished;

    public IReadOnlyCollection<StoreProduct> Products => _products.Values.Select(Worded).ToList();

    public void Initialize(BillingSetup setup, IBillingListener listener)
    {
        _listener = listener;
        Later(() =>
        {
            if (Failure is { } failure)
            {
                listener.OnInitializeFailed(failure);
                return;
            }

            Load(setup.Catalog);
            listener.OnInitialized();
            DeliverUnfinished();
        });
    }

    public StoreProduct? WithID(string? id) => id is not null && _products.TryGetValue(id, out var product) ? Worded(product) : null;

    public StoreProduct? WithStoreSpecificID(string? storeID) => WithID(storeID);

    public void Fetch(IReadOnlyList<ProductDefinition> products, Action succeeded, Action<BillingFailureReason, string> failed) =>
        Later(() =>
        {
            if (Failure is not null || !PlatformServices.Get<IDevice>().IsNetworkReachable)
            {
                failed(Failure ?? BillingFailureReason.PurchasingUnavailable, "The store cannot be reached.");
                return;
            }

            Load(products);
            succeeded();
        });

    public void StartPurchase(string id) => Later(() =>
    {
        if (WithID(id) is not { } product)
            _listener.OnPurchaseFailed(null, PurchaseFailureReason.ProductUnavailable, $"The store does not sell {id}.");
        else if (Sheet is not null)
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        else if (Unfinished.Any(transaction => transaction.ID == product.ID))
        {
            // As a store does, no second purchase of a product is taken while one still awaits its payment.
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending,
                $"A purchase of {product.ID} still awaits its payment.");
        }
        else
        {
            Sheet = BillingSheet.Open(product, TitleOf(id), answer => Settle(product, answer));
            _listener.OnPurchaseDialog(true);
        }
    });

    /// <summary>Hands over every paid transaction, as the store does after each start.</summary>
    public void DeliverUnfinished()
    {
        foreach (var transaction in Unfinished.ToList())
            Deliver(transaction);
    }

    /// <summary>Turns down every payment still to come, as a bank may do with one that it was left to make.</summary>
    public void DeclineUnfinished()
    {
        foreach (var transaction in Unfinished.ToList())
        {
            _state.Value.Unfinished.Remove(transaction);
            _state.Save();
            Later(() => _listener.OnPurchaseFailed(transaction, PurchaseFailureReason.PaymentDeclined, "The payment left for later was declined: nothing was charged."));
        }
    }

    private static void Later(Action action) => After(Wait.NextFrame(Application.ExitToken), action).Forget();

    private static async Task After(Task delay, Action action)
    {
        await delay;
        action();
    }

    private void Load(IEnumerable<ProductDefinition> definitions)
    {
        foreach (var (id, listPrice, type, titleKey) in definitions)
        {
            if (titleKey is not null)
                _titles[id] = titleKey;

            // Made once, before the game's texts may be in: the product's words are looked up each time it is asked for.
            var price = listPrice * Storefront.Rate;
            _products[id] = new StoreProduct(id, id, type, new PriceMetadata(price, Storefront.Write(price), Storefront.Currency));
        }
    }

    /// <summary>The product with its title and description in the player's language.</summary>
    private StoreProduct Worded(StoreProduct product)
    {
        var title = TitleOf(product.ID);
        return product with
        {
            Metadata = product.Metadata! with { LocalizedTitle = title, LocalizedDescription = StandInTexts.Get("store.product.description", title) },
        };
    }

    /// <summary>The product's name in the player's language, or else one made from its id.</summary>
    private string TitleOf(string id) => _titles.TryGetValue(id, out var key) ? StandInTexts.Get(key) : NameOf(id);

    private static string NameOf(string id) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(id[(id.LastIndexOf('.') + 1)..].Replace('_', ' '));

    private void Settle(StoreProduct product, SheetAnswer answer)
    {
        Sheet = null;
        _listener.OnPurchaseDialog(false);
        if (answer is SheetAnswer.Cancel or SheetAnswer.Decline)
        {
            // Said with the failure, so that the log tells a card declined on purpose from a store that broke down.
            var (reason, message) = answer == SheetAnswer.Cancel
                ? (PurchaseFailureReason.UserCancelled, "Cancelled on the practice store's sheet.")
                : (PurchaseFailureReason.PaymentDeclined, "Card declined on the practice store's sheet: nothing was charged.");
            Later(() => _listener.OnPurchaseFailed(product, reason, message));
            return;
        }

        var id = Guid.NewGuid().ToString("N");
        var transaction = product with { TransactionID = id, Receipt = $"no-charge:{product.ID}:{id}" };
        _state.Value.Unfinished.Add(transaction);
        _state.Save();
        if (answer == SheetAnswer.Pay)
            Later(() => Deliver(transaction));
    }

    private void Deliver(StoreProduct transaction) => Log.Guard(() =>
    {
        if (!Unfinished.Contains(transaction))
            return;

        _listener.ProcessPurchase(transaction);
        if (DeliversTwice)
            _listener.ProcessPurchase(transaction);
        _state.Value.Unfinished.Remove(transaction);
        _state.Save();
    });

    private sealed class State
    {
        public List<StoreProduct> Unfinished { get; set; } = [];
    }
}
