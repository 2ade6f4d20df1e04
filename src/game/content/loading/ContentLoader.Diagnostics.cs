/*
 * Keeps at most one diagnostics scope per campaign key and passes tag changes to it.
 * BeginDiagnostics opens the scope, the loading methods set its phase, CDN, bundle and cache tags
 * by campaign, and the scope takes itself out through RemoveDiagnostics when disposed.
 */
using static Game.ExportedContent.ContentDiagnosticsScope;

namespace Game.ExportedContent;

// What error reports say of the loads under way.
internal abstract partial class ContentLoader
{
    private const string LocalCdn = "local";
    private const string DefaultCdn = "default";
    private const int ShortestHashSuffix = 16;
    private const int LongestBundleTag = 120;

    private readonly Dictionary<string, ContentDiagnosticsScope> _diagnostics = [];

    /// <summary>A bundle's name without extension and hash, short enough for a tag.</summary>
    public static string? NormalizeBundleName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        name = Path.GetFileNameWithoutExtension(name);
        var mark = name.LastIndexOf('_');
        // Cuts the last suffix only if it has 16 or more hex digits: "ui_0123456789abcdef" becomes
        // "ui", while "ui_abc" stays. A mark at position 0 is left, since cutting there would
        // empty the name.
        if (mark > 0 && name[(mark + 1)..] is { Length: >= ShortestHashSuffix } suffix && suffix.All(char.IsAsciiHexDigit))
            name = name[..mark];
        return name[..Math.Min(name.Length, LongestBundleTag)];
    }

    /// <summary>Tags can be set for the campaign until the result is disposed.</summary>
    public IDisposable BeginDiagnostics(Campaign campaign)
    {
        // Disposing the earlier scope removes its entry, so this has to come before the new one is
        // stored.
        _diagnostics.GetValueOrDefault(GetCampaignKey(campaign))?.Dispose();
        var scope = _diagnostics[GetCampaignKey(campaign)] = new ContentDiagnosticsScope(this, campaign);
        scope.Activate();
        return scope;
    }

    /// <summary>
    /// Does nothing when the campaign has no open scope.
    /// </summary>
    public void SetDiagnosticsTag(Campaign campaign, string tag, string? value) =>
        _diagnostics.GetValueOrDefault(GetCampaignKey(campaign))?.SetTag(tag, value);

    public void SetDiagnosticsPhase(Campaign campaign, string phase) => SetDiagnosticsTag(campaign, PhaseTag, phase);

    public void ClearDiagnosticsResource(Campaign campaign)
    {
        SetDiagnosticsTag(campaign, BundleTag, NONE);
        SetDiagnosticsTag(campaign, CdnTag, NONE);
        SetDiagnosticsTag(campaign, CacheHitTag, Unknown);
    }

    public void RemoveDiagnostics(ContentDiagnosticsScope scope)
    {
        // Removes the entry only if it is this very scope, so another one under the same key
        // stays.
        if (_diagnostics.GetValueOrDefault(scope.CampaignKey) == scope)
            _diagnostics.Remove(scope.CampaignKey);
    }

    private static string GetCdnTag(string? cdn)
    {
        if (string.IsNullOrEmpty(cdn))
            return DefaultCdn;

        // Reports only the host of an absolute address, and "custom" for anything without one.
        return Uri.TryCreate(cdn, UriKind.Absolute, out var address) && address.Host.Length > 0 ? address.Host : "custom";
    }

    /// <summary>
    /// Counts distinct names after normalizing, so two bundles that differ only in their hash give
    /// one name, and three different names give "multiple:3".
    /// </summary>
    private static string GetBundleTag(IEnumerable<BundleInfo> bundles) =>
        bundles.Select(bundle => NormalizeBundleName(bundle.Name)).Where(name => name?.Length > 0).Distinct().ToList() switch
        {
            [] => NONE,
            [var only] => only!,
            var names => $"multiple:{names.Count}",
        };

    private void SetCacheHit(Campaign campaign, bool isHit) => SetDiagnosticsTag(campaign, CacheHitTag, isHit ? "true" : "false");
}
