using System.Text.Json.Nodes;

namespace Gemlace.Server;

/// <summary>Remote settings by key. Where two sets hold one key, a set with an audience beats one for everybody.</summary>
public sealed record ParameterSet : ScheduleEntry
{
    public required JsonObject Values { get; init; }

    /// <summary>A set, named for its key, that holds one value given as JSON.</summary>
    public static ParameterSet Of(string key, string json) => new() { Id = key, Values = new() { [key] = JsonNode.Parse(json) } };
}
