using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>
/// Reads a profile's records one at a time. A record that can't be read is logged and left out, so that it starts
/// afresh while the rest of the player's progress stays; a reader that <see cref="Watch"/>es learns what was left out,
/// and keeps the damaged file.
/// </summary>
internal static class RecordReading
{
    // Reading runs on one thread from start to end, so each thread watches for itself; each scope puts back what it found.
    private static readonly ThreadLocal<List<string>?> LeftOut = new();
    private static readonly ThreadLocal<string?> Within = new();

    /// <summary>Collects, until the scope ends, where each record left out on this thread lay.</summary>
    public static IDisposable Watch(List<string> leftOut)
    {
        var outer = LeftOut.Value;
        LeftOut.Value = leftOut;
        return new Scope(() => LeftOut.Value = outer);
    }

    /// <summary>
    /// Answers false, having logged it, when the record can't be read or names no class of its kind. The log names it
    /// by <paramref name="name"/>, after the names of the records it lies in.
    /// </summary>
    public static bool TryRead<T>(JToken json, string name, Func<JToken, T?> read, out T? record)
    {
        var outer = Within.Value;
        var within = Within.Value = outer is null ? name : $"{outer} > {name}";
        try
        {
            record = read(json);
            return record is not null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"[Profile] The record {within} can't be read and starts afresh: {exception.Message}");
            LeftOut.Value?.Add(within);
            record = default;
            return false;
        }
        finally
        {
            Within.Value = outer;
        }
    }

    /// <summary>How the log names an element of a list: its class's key, or its ID, or else its place.</summary>
    public static string NameOf(JToken json, int index) =>
        json is JObject item && (item["__type"] ?? item["ID"]) is JValue { Type: JTokenType.String, Value: string name } ? name : $"[{index}]";

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
