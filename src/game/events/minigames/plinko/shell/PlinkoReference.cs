/*
 * Points to a PlinkoConfig by guid and is saved through its converter.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

[JsonConverter(typeof(JsonConverterAssetReference<PlinkoReference, PlinkoConfig>))]
internal sealed class PlinkoReference(string guid) : AssetReference<PlinkoConfig>(guid);
