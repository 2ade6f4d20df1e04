using Game.Leaderboards;
using Game.Score;
using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>One run of a tournament: its number, its status and when it reached each, its segment, score and standing.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class TournamentRecord : ProfileRecord, IRunRecord
{
    [JsonConstructor]
    public TournamentRecord(TournamentReference reference, int number, TournamentRetention retention)
    {
        Reference = reference;
        Number = number;
        Retention = retention;
    }

    [JsonProperty("Reference", Order = 1)] public TournamentReference Reference { get; private set; }

    [JsonProperty("Number", Order = 2)] public int Number { get; private set; }

    [JsonProperty("Retention", Order = 3)] public TournamentRetention Retention { get; private set; }

    [JsonProperty("SegmentGUID", Order = 4)] public string? SegmentGUID { get; set => Set(ref field, value); }

    [JsonProperty("InitiateTimestamp", Order = 5)] public long InitiateTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("ActivateTimestamp", Order = 6)] public long ActivateTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("CompleteTimestamp", Order = 7)] public long CompleteTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("ConcludeTimestamp", Order = 8)] public long ConcludeTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("DisplayTimestamp", Order = 9)] public long DisplayTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("Status", Order = 10)] public TournamentStatus Status { get; set => Set(ref field, value); }

    [JsonProperty("Data", Order = 11)] public TournamentData? Data { get; set => Set(ref field, value); }

    [JsonProperty("ItemProfile", Order = 12)] public ItemProfile ItemProfile { get; private set; } = new();

    [JsonProperty("ScoreProfile", Order = 13)] public ScoreProfile ScoreProfile { get; private set; } = new();

    [JsonProperty("LeaderboardRecord", Order = 14)] public LeaderboardRecord? LeaderboardRecord { get; set => Set(ref field, value); }

    string IRunRecord.ConfigId => Reference.AssetId;

    int IRunRecord.RetentionFlags => (int)Retention;

    /// <summary>The latest moment the run reached a status.</summary>
    public long LastTimestamp => Math.Max(Math.Max(InitiateTimestamp, ActivateTimestamp), Math.Max(CompleteTimestamp, ConcludeTimestamp));
}
