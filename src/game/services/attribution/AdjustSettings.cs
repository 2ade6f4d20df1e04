/*
 * Looks up the attribution app token and the event tokens by platform. TryGet returns one
 * platform's tokens, while EventExists searches the configs of all platforms.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Attribution;

/// <summary>The attribution service's app token and event tokens for each platform.</summary>
internal sealed class AdjustSettings : DataAsset
{
    public required IReadOnlyList<AdjustConfig> Configs { get; init; }

    public bool TryGet(
        string platform, [NotNullWhen(true)] out string? appToken, [NotNullWhen(true)] out Dictionary<string, string>? eventTokens)
    {
        // The first config for the platform wins. With no match both outs are null and the result
        // is false.
        var config = Configs.FirstOrDefault(config => config.Platform == platform);
        appToken = config?.AppToken;
        // ToDictionary throws if one platform lists the same event twice.
        eventTokens = config?.EventTokens.ToDictionary(entry => entry.Event, entry => entry.Token);
        return appToken is not null && eventTokens is not null;
    }

    public bool EventExists(string eventName) => Configs.Any(config => config.EventTokens.Any(entry => entry.Event == eventName));
}

internal sealed record AdjustConfig(string Platform, string AppToken, IReadOnlyList<EventToken> EventTokens);

internal sealed record EventToken(string Event, string Token);
