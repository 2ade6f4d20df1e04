using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The saved state of one instance of an offer. Times are Unix seconds, and 0 for what has not happened.</summary>
internal sealed class OfferRecord(OfferReference reference, int number, OfferRetention retention) : ProfileRecord
{
    [JsonProperty("Reference")] private OfferReference _reference = reference;
    [JsonProperty("Number")] private int _number = number;
    [JsonProperty("Retention")] private OfferRetention _retention = retention;
    [JsonProperty("SegmentGUID")] private string? _segmentGUID;
    [JsonProperty("Purchases")] private List<string>? _purchases;
    [JsonProperty("ProduceTimestamp")] private long _produceTimestamp;
    [JsonProperty("DisplayTimestamp")] private long _displayTimestamp;
    [JsonProperty("FulfillTimestamp")] private long _fulfillTimestamp;
    [JsonProperty("SeenInBank")] private bool _seenInBank;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private OfferStatus _status;
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<OfferData>))] private OfferData? _data;

    [JsonConstructor]
    private OfferRecord() : this(new OfferReference(""), 0, 0)
    {
    }

    public OfferReference Reference => _reference;

    /// <summary>Counts the instances of one offer from 1.</summary>
    public int Number => _number;

    public OfferRetention Retention => _retention;

    /// <summary>A product's id for each purchase, in order.</summary>
    public IReadOnlyList<string> Purchases => _purchases ?? [];

    public string? SegmentGUID
    {
        get => _segmentGUID;
        set => Set(ref _segmentGUID, value);
    }

    public long ProduceTimestamp
    {
        get => _produceTimestamp;
        set => Set(ref _produceTimestamp, value);
    }

    /// <summary>When its window was last shown or hidden.</summary>
    public long DisplayTimestamp
    {
        get => _displayTimestamp;
        set => Set(ref _displayTimestamp, value);
    }

    public long FulfillTimestamp
    {
        get => _fulfillTimestamp;
        set => Set(ref _fulfillTimestamp, value);
    }

    public bool SeenInBank
    {
        get => _seenInBank;
        set => Set(ref _seenInBank, value);
    }

    public OfferStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public OfferData? Data
    {
        get => _data;
        set => Set(ref _data, value);
    }

    public bool IsProduce => _produceTimestamp > 0;

    public bool IsFulfill => _status is OfferStatus.Timeout or OfferStatus.Applied or OfferStatus.Success or OfferStatus.Failure;

    /// <summary>Whether it has been bought up to its limit. One without a limit never is.</summary>
    public bool IsPurchased(OfferProduct product) => product.Limit > 0 && Purchases.Count(id => id == product.ID) >= product.Limit;

    public bool IsAnyPurchased() => Purchases.Count > 0;

    public void SavePurchase(OfferProduct product)
    {
        (_purchases ??= []).Add(product.ID);
        SetDirty();
    }

    /// <summary>The kind's data, which is attached now if the record has none of that class.</summary>
    public T RequireData<T>() where T : OfferData, new() => (T)(Data = Data as T ?? new T());
}
