using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>Names a tournament in saves, by the id of its configuration.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<TournamentReference, TournamentConfig>))]
internal sealed class TournamentReference(string guid) : AssetReference<TournamentConfig>(guid)
{
    public override string ToString() => AssetId;
}
