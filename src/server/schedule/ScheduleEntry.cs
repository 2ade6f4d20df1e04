using System.Text.Json.Serialization;

namespace Gemlace.Server;

public abstract record ScheduleEntry
{
    /// <summary>For an entry in a file, the file's name without its extension.</summary>
    [JsonIgnore]
    public string Id { get; init; } = "";

    /// <summary>Null for everybody.</summary>
    public Audience? Audience { get; init; }
}
