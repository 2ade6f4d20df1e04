/*
 * Persists the state of one run, adding its initiation time and leaderboard standing to what the
 * base record keeps.
 */
using Game.Events;
using Game.Leaderboards;
using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>One run of a tournament: its number, its status and when it reached each, its segment, score and standing.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class TournamentRecord : LiveRunRecord<TournamentReference, TournamentRetention, TournamentStatus, TournamentData>,
    ILiveRunRecord<TournamentRecord, TournamentReference, TournamentRetention>
{
    /// <summary>
    /// Json.NET builds the record through this constructor and matches parameters to JSON
    /// properties by name, so renaming one can break loading.
    /// </summary>
    [JsonConstructor]
    public TournamentRecord(TournamentReference reference, int number, TournamentRetention retention)
        : base(reference, number, retention)
    {
    }

    [JsonProperty("InitiateTimestamp", Order = 5)] public long InitiateTimestamp { get; set => Set(ref field, value); }

    /// <summary>
    /// Null until InitializeLeaderboard first creates it.
    /// </summary>
    [JsonProperty("LeaderboardRecord", Order = 19)] public LeaderboardRecord? LeaderboardRecord { get; set => Set(ref field, value); }

    /// <summary>
    /// An initiation at 100 with a base value of 0 gives 100.
    /// </summary>
    public override long LastTimestamp => Math.Max(InitiateTimestamp, base.LastTimestamp);

    public static TournamentRecord New(TournamentReference reference, int number, TournamentRetention retention) => new(reference, number, retention);
}
