/*
 * Holds the prefabs and the priority that the factory reads to build the offer's widget and
 * windows. Members are opt-in, so a new one needs JsonProperty to be read or saved.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class CoinShowerVisual : IOfferVisualComponent
{
    [JsonProperty("Widget")]
    public PrefabReference? Widget { get; init; }

    /// <summary>
    /// Chosen by the factory while a phase is active; FinishWindow is chosen otherwise.
    /// </summary>
    [JsonProperty("StartWindow")]
    public PrefabReference? StartWindow { get; init; }

    [JsonProperty("FinishWindow")]
    public PrefabReference? FinishWindow { get; init; }

    /// <summary>The template of a <see cref="CoinShowerWinView"/>.</summary>
    [JsonProperty("WinScreen")]
    public PrefabReference? WinScreen { get; init; }

    [JsonProperty("Priority", DefaultValueHandling = DefaultValueHandling.Include)]
    public int Priority { get; init; } = 10;
}
