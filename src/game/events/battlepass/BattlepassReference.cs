using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Names a pass in saves by the id of its configuration, written as the bare id.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<BattlepassReference, BattlepassConfig>))]
internal sealed class BattlepassReference(string guid) : AssetReference<BattlepassConfig>(guid)
{
    public override string ToString() => AssetId;
}
