using Newtonsoft.Json;

namespace Game.Leagues;

/// <summary>How a season ended: the final standing, the league before and after, and the ids of its two rewards.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed record LeaguesOutcome(
    [property: JsonProperty("Result")] string Result,
    [property: JsonProperty("Place")] int Place,
    [property: JsonProperty("Score")] int Score,
    [property: JsonProperty("PreviousLeague")] int PreviousLeague,
    [property: JsonProperty("PreviousMaximum")] int PreviousMaximum,
    [property: JsonProperty("EnsuingLeague")] int EnsuingLeague,
    [property: JsonProperty("PlacePayload")] string PlacePayload,
    [property: JsonProperty("PromoPayload")] string PromoPayload)
{
    public const string MAINTAIN = "maintain";
    public const string PROMOTION = "promotion";
    public const string DEMOTION = "demotion";
    public const string NONE = "none";

    /// <summary>A league reached for the first time pays its own reward.</summary>
    public bool ReachesNewLeague => EnsuingLeague > PreviousLeague && EnsuingLeague > PreviousMaximum;
}
