using Newtonsoft.Json;

namespace Game.Leaderboards;

/// <summary>Room for a competition to keep more with its standing.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class LeaderboardData : ProfileRecord;
