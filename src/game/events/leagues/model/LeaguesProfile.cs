using Newtonsoft.Json;

namespace Game.Leagues;

/// <summary>The league the player plays in, and the highest one reached. It outlives the seasons.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class LeaguesProfile : ProfileRecord, IProfileParameterProvider
{
    public const string LeagueParameter = "league";

    [JsonProperty("CurrentLeague")] private int _currentLeague = 1;
    [JsonProperty("MaximumLeague")] private int _maximumLeague = 1;

    public int CurrentLeague
    {
        get => _currentLeague;
        set
        {
            Set(ref _currentLeague, value);
            if (value > _maximumLeague)
                Set(ref _maximumLeague, value);
        }
    }

    /// <summary>Only the developer's cheat lowers it.</summary>
    public int MaximumLeague
    {
        get => _maximumLeague;
        set => Set(ref _maximumLeague, value);
    }

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new(LeagueParameter, _currentLeague)];
}
