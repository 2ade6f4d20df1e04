using Newtonsoft.Json;

namespace Core.Analytics;

/// <summary>The seeds and counters that open every line, so that the collector can order lines and spot repeats.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class TelmarkObject
{
    /// <summary>Drawn once for the installation.</summary>
    [JsonProperty("telmark_g_seed", DefaultValueHandling = DefaultValueHandling.Include)]
    public int GlobalSeed { get; set; }

    [JsonProperty("telmark_s_seed", DefaultValueHandling = DefaultValueHandling.Include)]
    public int SessionSeed { get; set; }

    [JsonProperty("telmark_s_id", DefaultValueHandling = DefaultValueHandling.Include)]
    public int SessionID { get; set; }

    /// <summary>The number of the next line.</summary>
    [JsonProperty("telmark_a_id", DefaultValueHandling = DefaultValueHandling.Include)]
    public int ActionID { get; set; } = 1;
}
