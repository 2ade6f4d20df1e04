/*
 * Adds the level's catalog id to its saved record.
 */
using Newtonsoft.Json;

namespace Game.Jewel;

internal sealed class JewelLevelRecord(string id) : BaseLevelRecord
{
    [JsonProperty("Id")]
    public string Id { get; } = id;
}
