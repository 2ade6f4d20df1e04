/*
 * Stores the runs of a pass group in one serialized list, which the base class works on through
 * Runs and callers read through Battlepass.
 */
using Game.Events;
using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Every run of a group of passes, oldest first.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassProfile : LiveRunProfile<BattlepassRecord, BattlepassReference, BattlepassRetention>
{
    [JsonProperty("Battlepass")] private List<BattlepassRecord> _battlepass = [];

    public IEnumerable<BattlepassRecord> Battlepass => _battlepass;

    protected override List<BattlepassRecord> Runs => _battlepass;
}
