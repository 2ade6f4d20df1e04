using Gemlace.Platform;

namespace Game.Purchasing;

// Products that the catalogue lacks. All that are asked for in a frame go to the store in one request.
internal sealed partial class PurchaseManager
{
    /// <summary>Milliseconds after which failed products are asked for again.</summary>
    private const long FETCHTIME = 600_000;

    private readonly Dictionary<string, FetchEntry> _queue = [];
    private readonly Dictionary<string, FetchEntry> _fetch = [];
    private readonly List<Product> _fails = [];

    private long _fetchtime;

    /// <summary>Makes the product known to the store, which it must be before it can be bought.</summary>
    public async Task<bool> Fetch(Product product)
    {
        var isKnown = billing.WithStoreSpecificID(ConvertToStoreID(product.ID)) is not null || await Enqueue(product).Answer.NewWaiter();
        if (isKnown)
            inventory.AddProduct(product);
        else
            _fails.Add(product);
        return isKnown;
    }

    public async Task<bool> Fetch(IReadOnlyList<Product>? products) =>
        products is null || !(await Task.WhenAll(products.Select(Fetch).ToList())).Contains(false);

    public void Tick()
    {
        if (_available && _fails.Count > 0 && Math.Abs(TimeMachine.NowUnixMilliseconds() - _fetchtime) > FETCHTIME)
            RetryFailed();
    }

    public void LateTick()
    {
        if (!_available || _queue.Count == 0 || _fetch.Count > 0)
            return;

        _fetchtime = TimeMachine.NowUnixMilliseconds();
        RetryFailed();
        foreach (var (id, entry) in _queue)
            _fetch.Add(id, entry);
        _queue.Clear();

        Log.Info($"[Purchase] Fetch Products\n{string.Join('\n', _fetch.Keys)}");
        billing.Fetch([.. _fetch.Values.Select(entry => entry.Definition)], OnFetchSuccess, OnFetchFailure);
    }

    private FetchEntry Enqueue(Product product)
    {
        if (_fetch.TryGetValue(product.ID, out var entry) || _queue.TryGetValue(product.ID, out entry))
            return entry;

        return _queue[product.ID] = new FetchEntry(Define(product), new CompletionSource<bool>());
    }

    private void RetryFailed()
    {
        Product[] failed = [.. _fails];
        _fails.Clear();
        Fetch(failed).Forget();
    }

    private void OnFetchSuccess()
    {
        Log.Info("[Purchase] Fetch Success!");
        CompleteBatch(true);
    }

    private void OnFetchFailure(BillingFailureReason reason, string message)
    {
        Log.Warning($"[Purchase] Fetch Failure: {reason} - {message}");
        CompleteBatch(false);
    }

    // Emptied first, because a waiter resumes at once and may fetch again.
    private void CompleteBatch(bool success)
    {
        var batch = _fetch.Values.ToList();
        _fetch.Clear();
        foreach (var entry in batch)
            entry.Answer.TrySetResult(success);
    }

    private sealed record FetchEntry(ProductDefinition Definition, CompletionSource<bool> Answer);
}
