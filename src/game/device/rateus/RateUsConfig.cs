using Newtonsoft.Json;

namespace Game.RateUs;

/// <summary>Who is asked to rate the game after a win: all of the requirements must hold.</summary>
internal sealed class RateUsConfig : RemoteConfig<RateUsConfig>
{
    [JsonProperty("Requirements")]
    public List<IRequirement> Requirements { get; init; } = [];
}
