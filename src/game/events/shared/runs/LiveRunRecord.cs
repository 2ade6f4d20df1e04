using System.Globalization;
using Game.Score;
using Newtonsoft.Json;

namespace Game.Events;

/// <summary>What a live run's model reads of its record, whatever the feature.</summary>
internal interface ILiveRunState : IRunRecord
{
    string? SegmentGUID { get; set; }

    long ConcludeTimestamp { get; }

    ScoreProfile ScoreProfile { get; }
}

/// <summary>
/// One run of a live feature that moves through statuses: its number, its status and when it reached each, its segment,
/// and the items and score strategies it counts on its own. A feature's record adds what only it keeps, between the
/// orders these leave free, so that every record writes its keys in its own order.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class LiveRunRecord<TReference, TRetention, TStatus, TData> : ProfileRecord, ILiveRunState
    where TReference : AssetReference
    where TRetention : struct, Enum
    where TStatus : struct, Enum
    where TData : ProfileRecord
{
    protected LiveRunRecord(TReference reference, int number, TRetention retention)
    {
        Reference = reference;
        Number = number;
        Retention = retention;
    }

    [JsonProperty("Reference", Order = 1)] public TReference Reference { get; private set; }

    [JsonProperty("Number", Order = 2)] public int Number { get; private set; }

    [JsonProperty("Retention", Order = 3)] public TRetention Retention { get; private set; }

    [JsonProperty("SegmentGUID", Order = 4)] public string? SegmentGUID { get; set => Set(ref field, value); }

    [JsonProperty("ActivateTimestamp", Order = 6)] public long ActivateTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("CompleteTimestamp", Order = 7)] public long CompleteTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("ConcludeTimestamp", Order = 8)] public long ConcludeTimestamp { get; set => Set(ref field, value); }

    /// <summary>When the run's main screen last finished showing or hiding.</summary>
    [JsonProperty("DisplayTimestamp", Order = 9)] public long DisplayTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("Status", Order = 10)] public TStatus Status { get; set => Set(ref field, value); }

    [JsonProperty("Data", Order = 11)] public TData? Data { get; set => Set(ref field, value); }

    [JsonProperty("ItemProfile", Order = 17)] public ItemProfile ItemProfile { get; private set; } = new();

    [JsonProperty("ScoreProfile", Order = 18)] public ScoreProfile ScoreProfile { get; private set; } = new();

    /// <summary>The latest moment the run reached a status.</summary>
    public virtual long LastTimestamp => Math.Max(ActivateTimestamp, Math.Max(CompleteTimestamp, ConcludeTimestamp));

    string IRunRecord.ConfigId => Reference.AssetId;

    int IRunRecord.RetentionFlags => Convert.ToInt32(Retention, CultureInfo.InvariantCulture);
}
