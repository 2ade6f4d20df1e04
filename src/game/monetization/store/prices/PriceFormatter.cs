/*
 * Finds the rule for a price's currency and has PriceText apply it to the store's text. The rules
 * are read from the settings at each call, so a remote config update counts from the next price
 * on.
 */
using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>Rewrites the store's price texts by the rules of their currencies.</summary>
internal sealed class PriceFormatter(IRemoteConfigRepository repository, PriceFormatterSettings settings)
{
    public PriceFormatterConfig Config => settings.Config;

    /// <summary>
    /// Null without a code or a text; the store's own text when no rule matches.
    /// </summary>
    public string? Format(PriceMetadata? metadata)
    {
        if (metadata is not { IsoCurrencyCode: { Length: > 0 } code, LocalizedPriceString: { Length: > 0 } text })
            return null;

        return Config.TryGetRule(code, out var rule) ? PriceText.Rearrange(text, rule) : text;
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() => settings.Refresh(repository);
}
