/*
 * Persists the state of one pass run on top of the base run record. The numeric properties store
 * through Set, while claims live in a set of reward keys that callers read through Claimed and
 * extend through AddClaimed. New gives the factory that the run-record interface asks for.
 */
using Game.Events;
using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>One run of a pass: its number, its status and when it reached each, its segment, claims, chest and balances.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class BattlepassRecord : LiveRunRecord<BattlepassReference, BattlepassRetention, BattlepassStatus, BattlepassData>,
    ILiveRunRecord<BattlepassRecord, BattlepassReference, BattlepassRetention>
{
    [JsonConstructor]
    public BattlepassRecord(BattlepassReference reference, int number, BattlepassRetention retention)
        : base(reference, number, retention)
    {
    }

    /// <summary>
    /// Ordinal comparison makes the keys case-sensitive, and a key is held once however often it is
    /// added.
    /// </summary>
    [JsonProperty("Claimed", Order = 12)] private HashSet<string> _claimed = new(StringComparer.Ordinal);

    [JsonProperty("Level", Order = 13)] public int Level { get; set => Set(ref field, value); }

    [JsonProperty("ChestClaimedCounter", Order = 14)] public int ChestClaimedCounter { get; set => Set(ref field, value); }

    [JsonProperty("ChestVisualScore", Order = 15)] public int ChestVisualScore { get; set => Set(ref field, value); }

    [JsonProperty("ChestVisualCounter", Order = 16)] public int ChestVisualCounter { get; set => Set(ref field, value); }

    public IReadOnlySet<string> Claimed => _claimed;

    /// <summary>
    /// A timestamp of 0 means the run was not activated yet.
    /// </summary>
    public bool IsActivated => ActivateTimestamp > 0;

    public static BattlepassRecord New(BattlepassReference reference, int number, BattlepassRetention retention) => new(reference, number, retention);

    public void AddClaimed(string id)
    {
        _claimed.Add(id);
        // Adding to the set passes through no property setter, so the change has to be flagged
        // here.
        SetDirty();
    }
}
