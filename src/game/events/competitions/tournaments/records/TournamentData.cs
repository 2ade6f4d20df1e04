using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>What a feature built on tournaments keeps with each run.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class TournamentData : ProfileRecord;
