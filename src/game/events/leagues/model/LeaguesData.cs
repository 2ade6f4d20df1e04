using Game.Tournaments;
using Newtonsoft.Json;

namespace Game.Leagues;

/// <summary>What a season keeps beside its run: when the last place tooltip rose, and the outcome once it is known.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class LeaguesData : TournamentData
{
    [JsonProperty("UpdateTooltipTimestamp")] public long UpdateTooltipTimestamp { get; set => Set(ref field, value); }

    /// <summary>Saved before the league changes, so that every later pass shows and pays the same outcome.</summary>
    [JsonProperty("Outcome")] public LeaguesOutcome? Outcome { get; set => Set(ref field, value); }
}
