using Game.Battlepass;
using Newtonsoft.Json;

namespace Game.LoadableContent.Battlepass;

/// <summary>A pass campaign's record: all runs of its pass.</summary>
[JsonPolymorph]
internal sealed class LoadableBattlepassRecord(string id) : LCRecord(id)
{
    [JsonProperty("Battlepass")] public BattlepassProfile Battlepass { get; private set; } = new();

    /// <summary>Keeps only the runs that their retention still keeps.</summary>
    public override void Truncate()
    {
        base.Truncate();
        Battlepass.Clean();
    }
}
