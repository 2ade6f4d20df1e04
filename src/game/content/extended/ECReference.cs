/*
 * Points to an ECConfig asset by guid, with JSON handled by JsonConverterAssetReference.
 */
using Newtonsoft.Json;

namespace Game.ExportedContent;

[JsonConverter(typeof(JsonConverterAssetReference<ECReference, ECConfig>))]
internal sealed class ECReference(string guid) : AssetReference<ECConfig>(guid);
