/*
 * Mirrors the server's nested reply; ReadBidFloor treats null at either level as missing.
 */
using Newtonsoft.Json;

namespace Core.Advert;

internal sealed record BidFloorResponse([property: JsonProperty("result")] BidFloorResult? Result);

internal sealed record BidFloorResult([property: JsonProperty("predictedCpm")] double? PredictedCpm);
