using Newtonsoft.Json;

namespace Game.PerfectLevel.Configs;

/// <summary>Names a time trial's configuration by its id, written as the bare id.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<PerfectLevelReference, PerfectLevelConfig>))]
internal sealed class PerfectLevelReference(string guid) : AssetReference<PerfectLevelConfig>(guid)
{
    public override string ToString() => AssetId;
}
