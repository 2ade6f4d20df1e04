using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A window of some hours, in which active phases and cooldowns take turns.</summary>
[JsonPolymorph]
internal sealed class CoinShowerTiming : OfferTiming, IContentOfferTiming
{
    [JsonProperty("WindowSeconds", DefaultValueHandling = DefaultValueHandling.Include)]
    public int WindowSeconds { get; init; } = 14400;

    [JsonProperty("ActiveSeconds", DefaultValueHandling = DefaultValueHandling.Include)]
    public int ActiveSeconds { get; init; } = 1200;

    [JsonProperty("CooldownSeconds", DefaultValueHandling = DefaultValueHandling.Include)]
    public int CooldownSeconds { get; init; } = 600;

    /// <summary>The pause from the end of one window to the next.</summary>
    [JsonProperty("RestartSeconds", DefaultValueHandling = DefaultValueHandling.Include)]
    public int RestartSeconds { get; init; } = 86400;

    /// <summary>The campaign outlives the window, so that it can open another.</summary>
    public bool AutoComplete => false;

    public override Type TimerType => typeof(CoinShowerTimer);
}
