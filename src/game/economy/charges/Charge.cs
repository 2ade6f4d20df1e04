using Newtonsoft.Json;

namespace Core.Charges;

/// <summary>One grant from the server. Its data is null when this build doesn't know its kind.</summary>
[JsonConverter(typeof(JsonConverterCharge))]
internal sealed record Charge(string ID, string? Type, ChargeData? Data);
