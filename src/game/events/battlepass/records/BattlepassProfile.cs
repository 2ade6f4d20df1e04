using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Every run of a group of passes, oldest first.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassProfile : RunProfile<BattlepassRecord>
{
    [JsonProperty("Battlepass")] private List<BattlepassRecord> _battlepass = [];

    public IEnumerable<BattlepassRecord> Battlepass => _battlepass;

    protected override List<BattlepassRecord> Runs => _battlepass;

    public BattlepassRecord Create(BattlepassReference reference, BattlepassRetention retention) =>
        Add(reference, number => new BattlepassRecord(reference, number, retention));
}
