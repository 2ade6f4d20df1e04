/*
 * Holds one set of tags per campaign load, and a run-wide list, ACTIVE, whose last scope is the
 * one on reports. ContentLoader opens a scope and passes tag changes to it by campaign; each
 * change moves the scope to the end and sends its whole set. Disposal hands the reports to the
 * scope that is then last, or clears the tags when none is left.
 */
namespace Game.ExportedContent;

/// <summary>
/// Puts the state of a campaign's load on error reports for as long as it is open. Of several open scopes, reports
/// carry the one that changed last.
/// </summary>
internal sealed class ContentDiagnosticsScope(ContentLoader owner, Campaign campaign) : IDisposable
{
    public const string NONE = "none";
    public const string Unknown = "unknown";
    public const string PhaseTag = "content.phase";
    public const string BundleTag = "content.bundle";
    public const string CdnTag = "content.cdn";
    public const string CacheHitTag = "content.cache_hit";

    // In the order of their last change.
    private static readonly RunLocal<List<ContentDiagnosticsScope>> ACTIVE = new(() => []);

    private readonly Dictionary<string, string> _tags = new()
    {
        ["content.type"] = GetValue(owner.Type),
        ["content.campaign"] = GetValue(campaign.Type),
        ["content.key"] = GetValue(campaign.Content),
        ["content.version"] = $"{campaign.Version}",
        ["content.generation"] = $"{campaign.Generation}",
        [PhaseTag] = "content_loading",
        [BundleTag] = NONE,
        [CdnTag] = NONE,
        [CacheHitTag] = Unknown,
    };

    private bool _isDisposed;

    public string CampaignKey { get; } = ContentLoader.GetCampaignKey(campaign);

    public void Activate()
    {
        // Removing first keeps a scope from being listed twice, which would leave it in ACTIVE
        // after its disposal.
        ACTIVE.Value.Remove(this);
        ACTIVE.Value.Add(this);
        DiagnosticsAPI.SetTags(_tags);
    }

    public void SetTag(string tag, string? value)
    {
        // A late change must not put a disposed scope back into ACTIVE.
        if (_isDisposed)
            return;

        _tags[tag] = GetValue(value);
        Activate();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        // Has to be read before the removal, after which this scope can no longer be last.
        var wasCurrent = ACTIVE.Value.LastOrDefault() == this;
        ACTIVE.Value.Remove(this);
        owner.RemoveDiagnostics(this);
        if (!wasCurrent)
            return;

        if (ACTIVE.Value is [.., var next])
            next.Activate();
        else
            DiagnosticsAPI.RemoveTags(_tags.Keys);
    }

    private static string GetValue(string? value) => string.IsNullOrEmpty(value) ? NONE : value;
}
