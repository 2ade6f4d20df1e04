using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>The state of a campaign or an A/B test on the server.</summary>
[JsonConverter(typeof(JsonConverterStringEnum))]
internal enum KorvaneStatus
{
    ACTIVE,
    HIDDEN,
    COMPLETED,
    SUSPENDED,
    DEACTIVATED,
}
