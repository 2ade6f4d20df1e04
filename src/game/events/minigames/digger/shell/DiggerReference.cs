/*
 * Refers to a DiggerConfig asset by GUID, with JSON handled by the attached converter.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

[JsonConverter(typeof(JsonConverterAssetReference<DiggerReference, DiggerConfig>))]
internal sealed class DiggerReference(string guid) : AssetReference<DiggerConfig>(guid);
