using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>What a pass built on the framework keeps with each run.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class BattlepassData : ProfileRecord;
