/*
 * Saves the count of completed levels and offers it as a profile parameter.
 */
using Newtonsoft.Json;

namespace Game.Gameplay;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class StatisticsRecord : ProfileRecord, IProfileParameterProvider
{
    public const string GlobalLevelParameter = "global_level";

    /// <summary>
    /// Serialization is opt-in, so this field is what gets saved, not the property over it.
    /// </summary>
    [JsonProperty("LevelCompletions")]
    private int _levelCompletions;

    public int LevelCompletions
    {
        get => _levelCompletions;
        set => Set(ref _levelCompletions, value);
    }

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new(GlobalLevelParameter, _levelCompletions)];
}
