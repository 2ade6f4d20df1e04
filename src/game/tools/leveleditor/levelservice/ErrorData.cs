using System.Globalization;
using Newtonsoft.Json;

namespace Game.LevelEditor;

/// <summary>The level service's error document, or one the client makes itself.</summary>
internal sealed class ErrorData(string? timestamp, string? status, string? error)
{
    [JsonProperty("timestamp")] public string? Timestamp { get; } = timestamp;

    [JsonProperty("status")] public string? Status { get; } = status;

    [JsonProperty("error")] public string? Error { get; } = error;

    /// <summary>The client's own: the time of day now, status "Error" and the message.</summary>
    public static ErrorData Of(string message) =>
        new(Time.UtcNow.ToString("t", CultureInfo.CurrentCulture), "Error", message);
}
