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

    /// <summary>
    /// Places up to <paramref name="promotion"/> go up a league and places after <paramref name="demotion"/> down; the
    /// demotion wins where a balance makes both hold. A player without a standing (place 0) is not counted, and a week
    /// without a point goes up nowhere, though it may head a board on which nobody scored.
    /// </summary>
    public static LeaguesOutcome Of(int place, int score, int previous, int maximum, int promotion, int demotion, int leagues)
    {
        var (result, ensuing) = (MAINTAIN, previous);
        if (place > 0)
        {
            if (place <= promotion && score > 0)
                (result, ensuing) = (PROMOTION, Math.Min(previous + 1, leagues));
            if (place > demotion)
                (result, ensuing) = (DEMOTION, Math.Max(ensuing - 1, 1));
        }

        return new LeaguesOutcome(result, place, score, previous, maximum, ensuing, PayloadGenerator.Generate(), PayloadGenerator.Generate());
    }

    /// <summary>A league reached for the first time pays its own reward.</summary>
    public bool ReachesNewLeague => EnsuingLeague > PreviousLeague && EnsuingLeague > PreviousMaximum;
}
