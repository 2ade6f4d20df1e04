namespace Gemlace.Server;

/// <summary>One analytics event or property update, as the collector received it.</summary>
public sealed record CollectedLine(string UserId, IReadOnlyDictionary<string, string> Pairs)
{
    /// <summary>Null for a property update.</summary>
    public string? Event => this["event"];

    public string? this[string key] => Pairs.GetValueOrDefault(key);

    public override string ToString() => string.Join(' ', Pairs.Select(pair => $"{pair.Key}={pair.Value}"));

    internal static CollectedLine Parse(string userId, string line)
    {
        var pairs = new OrderedDictionary<string, string>();
        foreach (var halves in line.Split("#is#").Select(pair => pair.Split('=', 2)))
            pairs[halves[0]] = halves.ElementAtOrDefault(1) ?? "";
        return new CollectedLine(userId, pairs);
    }
}
