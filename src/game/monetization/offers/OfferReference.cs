/*
 * Lets JSON hold an OfferConfig asset as a typed guid reference.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonConverter(typeof(JsonConverterAssetReference<OfferReference, OfferConfig>))]
internal sealed class OfferReference(string guid) : AssetReference<OfferConfig>(guid);
