/*
 * Stores the player's trial progress inside the campaign's saved record.
 */
using Game.PerfectLevel;
using Newtonsoft.Json;

namespace Game.ExtendedContent.PerfectLevel;

/// <summary>The campaign's record, which holds the player's trial.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class ExtendedPerfectLevelRecord(string id) : ECRecord(id)
{
    [JsonProperty("PerfectLevelRecord")] private PerfectLevelRecord? _perfectLevelRecord;

    /// <summary>
    /// Created on first read and kept, so callers get the same instance and never null.
    /// </summary>
    public PerfectLevelRecord PerfectLevelRecord => _perfectLevelRecord ??= new PerfectLevelRecord();
}
