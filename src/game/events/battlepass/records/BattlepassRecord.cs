using Game.Score;
using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>One run of a pass: its number, its status and when it reached each, its segment, claims, chest and balances.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class BattlepassRecord : ProfileRecord, IRunRecord
{
    [JsonConstructor]
    public BattlepassRecord(BattlepassReference reference, int number, BattlepassRetention retention)
    {
        Reference = reference;
        Number = number;
        Retention = retention;
    }

    [JsonProperty("Reference", Order = 1)] public BattlepassReference Reference { get; private set; }

    [JsonProperty("Number", Order = 2)] public int Number { get; private set; }

    [JsonProperty("Retention", Order = 3)] public BattlepassRetention Retention { get; private set; }

    [JsonProperty("SegmentGUID", Order = 4)] public string? SegmentGUID { get; set => Set(ref field, value); }

    [JsonProperty("ActivateTimestamp", Order = 5)] public long ActivateTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("CompleteTimestamp", Order = 6)] public long CompleteTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("ConcludeTimestamp", Order = 7)] public long ConcludeTimestamp { get; set => Set(ref field, value); }

    /// <summary>When the main screen last finished showing or hiding.</summary>
    [JsonProperty("DisplayTimestamp", Order = 8)] public long DisplayTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("Status", Order = 9)] public BattlepassStatus Status { get; set => Set(ref field, value); }

    [JsonProperty("Data", Order = 10)] public BattlepassData? Data { get; set => Set(ref field, value); }

    [JsonProperty("Claimed", Order = 11)] private HashSet<string> _claimed = new(StringComparer.Ordinal);

    [JsonProperty("Level", Order = 12)] public int Level { get; set => Set(ref field, value); }

    [JsonProperty("ChestClaimedCounter", Order = 13)] public int ChestClaimedCounter { get; set => Set(ref field, value); }

    [JsonProperty("ChestVisualScore", Order = 14)] public int ChestVisualScore { get; set => Set(ref field, value); }

    [JsonProperty("ChestVisualCounter", Order = 15)] public int ChestVisualCounter { get; set => Set(ref field, value); }

    [JsonProperty("ItemProfile", Order = 16)] public ItemProfile ItemProfile { get; private set; } = new();

    [JsonProperty("ScoreProfile", Order = 17)] public ScoreProfile ScoreProfile { get; private set; } = new();

    public IReadOnlySet<string> Claimed => _claimed;

    public bool IsActivated => ActivateTimestamp > 0;

    string IRunRecord.ConfigId => Reference.AssetId;

    int IRunRecord.RetentionFlags => (int)Retention;

    /// <summary>The latest moment the run reached a status.</summary>
    public long LastTimestamp => Math.Max(ActivateTimestamp, Math.Max(CompleteTimestamp, ConcludeTimestamp));

    public void AddClaimed(string id)
    {
        _claimed.Add(id);
        SetDirty();
    }
}
