using Newtonsoft.Json;

namespace Game.ExportedContent;

[JsonConverter(typeof(JsonConverterAssetReference<LCReference, LCConfig>))]
internal sealed class LCReference(string guid) : AssetReference<LCConfig>(guid);
