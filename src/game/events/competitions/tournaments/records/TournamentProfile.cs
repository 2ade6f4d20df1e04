using Game.Events;
using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>Every run of a group of tournaments, in the order they were made.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class TournamentProfile : LiveRunProfile<TournamentRecord, TournamentReference, TournamentRetention>
{
    [JsonProperty("Tournaments")] private List<TournamentRecord> _tournaments = [];

    public IEnumerable<TournamentRecord> Tournaments => _tournaments;

    protected override List<TournamentRecord> Runs => _tournaments;
}
