using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>Downloadable content that the server has announced.</summary>
/// <param name="Content">The name of its bundle.</param>
/// <param name="Generation">Of the content's format.</param>
/// <param name="URL">The catalogue's address when there is no CDN.</param>
/// <param name="RelativeURL">The catalogue's address on each CDN.</param>
internal sealed record Campaign(
    [property: JsonProperty("id")] string ID,
    [property: JsonProperty("type")] string Type,
    [property: JsonProperty("bundleId")] string Content,
    [property: JsonProperty("generation")] int Generation,
    [property: JsonProperty("version")] int Version,
    [property: JsonProperty("absoluteUrl")] string? URL,
    [property: JsonProperty("relativeUrl")] string? RelativeURL,
    [property: JsonProperty("status")] KorvaneStatus Status,
    [property: JsonProperty("distribution")] Distribution Distribution);
