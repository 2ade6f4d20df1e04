using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>Everything that the player has paid, and the web-checkout sessions that are still open.</summary>
[JsonPolymorph]
internal sealed class PaymentProfile : ProfileRecord, IProfileParameterProvider
{
    [JsonProperty("Paylogs", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<Paylog> _paylogs = [];

    public IReadOnlyList<Paylog> Paylogs => _paylogs;

    /// <summary>The newest payment. Like the other amounts, it is in US dollars.</summary>
    [JsonProperty("PaymentLST")]
    public float PaymentLST { get; private set; }

    [JsonProperty("PaymentSUM")]
    public float PaymentSUM { get; private set; }

    [JsonProperty("PaymentMAX")]
    public float PaymentMAX { get; private set; }

    [JsonProperty("PaymentCNT")]
    public int PaymentCNT { get; private set; }

    /// <summary>When the newest payment was made, in Unix seconds; 0 without one.</summary>
    [JsonProperty("PaymentDate")]
    public long PaymentDate { get; private set; }

    /// <summary>The sessions that have yet to be discharged, oldest first.</summary>
    [JsonProperty("DischargedPaylogs", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<InappsState> DischargedPaylogs { get; private set; } = [];

    public IEnumerable<KeyValuePair<string, object?>> Parameters =>
    [
        new("payment_lst", PaymentLST),
        new("payment_sum", PaymentSUM),
        new("payment_max", PaymentMAX),
        new("payment_cnt", PaymentCNT),
        new("payment_avg", GetPaymentAVG(Period.Total)),
        new("payment_sum_d30", GetPaymentSUM(Period.D30)),
        new("payment_max_d30", GetPaymentMAX(Period.D30)),
        new("payment_cnt_d30", GetPaymentCNT(Period.D30)),
        new("payment_avg_d30", GetPaymentAVG(Period.D30)),
        new("payment_realtime", TimeMachine.NowUnixSeconds() - PaymentDate),
    ];

    /// <param name="transactionID">The app store's, kept so that a transaction that the store hands over again pays nothing twice.</param>
    public void AddPurchase(Purchase purchase, PaymentStoreId storeId, string? transactionID = null) =>
        AddProduct(purchase.Product, purchase.Timestamp, storeId, transactionID);

    /// <param name="timestamp">In Unix milliseconds.</param>
    public void AddProduct(IProduct product, long timestamp, PaymentStoreId storeId, string? transactionID = null)
    {
        PaymentDate = timestamp / TimeMachine.SECOND_IN_MS;
        _paylogs.Add(new Paylog { ProductID = product.ID, USD = product.USD, Timestamp = PaymentDate, StoreId = storeId, TransactionID = transactionID });
        PaymentLST = product.USD;
        PaymentSUM += product.USD;
        PaymentMAX = Math.Max(PaymentMAX, product.USD);
        PaymentCNT++;
        SetDirty();
    }

    public bool HasTransaction(string? transactionID) =>
        !string.IsNullOrEmpty(transactionID) && _paylogs.Exists(paylog => paylog.TransactionID == transactionID);

    public float GetPaymentSUM(Period period) => AmountsWithin(period).Sum();

    public float GetPaymentAVG(Period period) => AmountsWithin(period).DefaultIfEmpty().Average();

    public float GetPaymentMAX(Period period) => AmountsWithin(period).DefaultIfEmpty().Max();

    public int GetPaymentCNT(Period period) => AmountsWithin(period).Count();

    /// <param name="price">What the session's page asks, in hundredths of <paramref name="currency"/>.</param>
    public void StartInappPurchase(string id, string productId, Purchase purchase, PaymentStoreId storeId, int price = 0, string? currency = null)
    {
        DischargedPaylogs.Add(new InappsState
        {
            StoreId = storeId, Status = InappPurchaseStatus.Pending, Id = id, ProductId = productId, Purchase = purchase,
            Price = price, Currency = currency,
        });
        SetDirty();
    }

    /// <summary>Logs a session's payment and marks the session in the same save, so that it is never counted again.</summary>
    public void ApplyInappPurchase(InappsState state)
    {
        state.Status = InappPurchaseStatus.Applied;
        AddPurchase(state.Purchase, state.StoreId);
    }

    public void CompleteInappPurchase(string id)
    {
        if (DischargedPaylogs.Find(state => state.Id == id) is { } state)
            DischargedPaylogs.Remove(state);
        SetDirty();
    }

    /// <summary>Forgets the payments. Open sessions stay.</summary>
    public void Clear()
    {
        _paylogs.Clear();
        RecalculateSummary();
    }

    public (float Sum, float Max) CheatSetPaymentSum(Period period, float sum) =>
        CheatSetPaymentStats(period, sum, GetPaymentMAX(period) is > 0 and var max ? max : sum);

    public (float Sum, float Max) CheatSetPaymentMax(Period period, float max) =>
        CheatSetPaymentStats(period, Math.Max(GetPaymentSUM(period), max), max);

    /// <summary>Replaces the period's payments by made-up ones with this sum and maximum.</summary>
    public (float Sum, float Max) CheatSetPaymentStats(Period period, float sum, float max)
    {
        _paylogs.RemoveAll(paylog => IsWithin(paylog, period));
        _paylogs.AddRange(BuildPeriodPaylogs(sum, Math.Min(max, sum)));
        RecalculateSummary();
        return (GetPaymentSUM(period), GetPaymentMAX(period));
    }

    private static bool IsWithin(Paylog paylog, Period period) => TimeMachine.NowUnixSeconds() - paylog.Timestamp < period.Value();

    private static IEnumerable<Paylog> BuildPeriodPaylogs(float sum, float max)
    {
        var (now, left) = (TimeMachine.NowUnixSeconds(), (double)sum);
        for (var i = 0; left > 0 && max > 0; i++, left -= max)
        {
            yield return new Paylog
            {
                ProductID = $"cheat_payment_{i}",
                USD = (float)Math.Min(max, left),
                Timestamp = now - i,
                StoreId = PaymentStoreId.PlatformStore,
            };
        }
    }

    private IEnumerable<float> AmountsWithin(Period period) =>
        _paylogs.Where(paylog => IsWithin(paylog, period)).Select(paylog => paylog.USD);

    private void RecalculateSummary()
    {
        var newest = _paylogs.MaxBy(paylog => paylog.Timestamp);
        (PaymentLST, PaymentDate, PaymentCNT) = (newest?.USD ?? 0, newest?.Timestamp ?? 0, _paylogs.Count);
        PaymentSUM = _paylogs.Sum(paylog => paylog.USD);
        PaymentMAX = _paylogs.Select(paylog => paylog.USD).DefaultIfEmpty().Max();
        SetDirty();
    }
}
