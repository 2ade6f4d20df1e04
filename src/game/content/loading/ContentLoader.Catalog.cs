/*
 * LoadCatalog makes sure that the catalogue's file exists, downloading it from the first CDN that
 * answers, and ReadCatalog turns the file into an AssetCatalog kept in _locators. Reading
 * therefore comes after loading. A file that cannot be read is deleted, which makes the next
 * LoadCatalog download it again. The static LoadCatalog makes a single request and also serves the
 * CDN probe for bundles, and both record the CDN that answered in _resolvedCdnUrls.
 */
using Core.Caching;
using static Game.ExportedContent.ContentDiagnosticsScope;

namespace Game.ExportedContent;

// A catalogue is downloaded once for each version of a campaign, and read from the data folder from then on.
internal abstract partial class ContentLoader
{
    private const int CatalogTimeoutSeconds = 30;

    // The CDN that answered for each campaign in this run. An empty one stands for the campaign's absolute address.
    private readonly Dictionary<string, string> _resolvedCdnUrls = [];

    public string GetCatalogPath(Campaign campaign) => $"{GetFolder(campaign)}/catalog.json";

    /// <summary>
    /// The two halves are joined as they are, so any slash between them must come from one of them.
    /// If either is empty, the campaign's absolute address is used.
    /// </summary>
    private static string? GetCatalogUrl(Campaign campaign, string cdn) =>
        string.IsNullOrEmpty(cdn) || string.IsNullOrEmpty(campaign.RelativeURL) ? campaign.URL : cdn + campaign.RelativeURL;

    /// <summary>
    /// An empty list still gives one candidate, the empty string, so the loops over it try the
    /// campaign's absolute address once.
    /// </summary>
    private static string[] Candidates(string[] cdnList) => cdnList.Length > 0 ? cdnList : [""];

    private static async Task<Response> LoadCatalog(string? url, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        // A missing or malformed address becomes a failed response instead of an exception, so the
        // callers go on to the next CDN.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new Response(RequestResult.ConnectionError, "Not a web address");

        var response = await new Request(address).Timeout(CatalogTimeoutSeconds).Execute(queue: true).WithCancellation(cancellation);
        // Checked again so that a response arriving together with a cancellation is not used.
        cancellation.ThrowIfCancellationRequested();
        return response;
    }

    /// <summary>Answers whether the catalogue's file is there afterwards.</summary>
    private async Task<bool> LoadCatalog(Campaign campaign, string[] cdnList, CancellationToken cancellation)
    {
        ContentStartupJournal.Write("catalog_download_started", campaign);
        // The path is all that is checked, not the content; a damaged file shows up only in
        // ReadCatalog.
        var isOnDisk = Persistence.Exists(GetCatalogPath(campaign));
        ContentStartupJournal.Write("catalog_cache_checked", campaign, ("cache_hit", isOnDisk));
        if (isOnDisk)
        {
            SetCacheHit(campaign, true);
            SetDiagnosticsTag(campaign, CdnTag, LocalCdn);
            Log(campaign, "Catalog loading skipped: local catalog exists!");
            Track("catalog_loading_skipped", campaign);
            return true;
        }

        if (!Device.IsNetworkReachable)
        {
            Log(campaign, "Catalog loading skipped: network is NOT reachable!");
            Track("catalog_not_reachable", campaign);
            return false;
        }

        Track("catalog_loading_started", campaign);
        try
        {
            // Ends normally only once the file is saved. If all CDNs fail it throws, and the
            // handler below turns that into false, while a cancellation passes through to the
            // caller.
            await DownloadCatalog(campaign, cdnList, cancellation);
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Warn(campaign, "Catalog loading failure: exception!");
            ContentStartupJournal.LogException(campaign, exception);
            Gemlace.Engine.Log.Exception(exception);
            Track("catalog_loading_failure", campaign);
            return false;
        }
    }

    private async Task DownloadCatalog(Campaign campaign, string[] cdnList, CancellationToken cancellation)
    {
        var errors = new Dictionary<string, string?>();
        foreach (var cdn in Candidates(cdnList))
        {
            SetDiagnosticsPhase(campaign, "catalog_download");
            SetDiagnosticsTag(campaign, CdnTag, GetCdnTag(cdn));
            SetCacheHit(campaign, false);
            var url = GetCatalogUrl(campaign, cdn);
            var response = await LoadCatalog(url, cancellation);
            if (!response.IsSuccess)
            {
                // Keyed by address, so candidates that lead to the same one share an entry with
                // the last error. This happens when the campaign has no relative address and each
                // CDN falls back to the absolute one.
                errors[url ?? ""] = response.Error;
                continue;
            }

            Log(campaign, "Catalog loading success");
            Persistence.Save(GetCatalogPath(campaign), response.Text);
            Track("catalog_loading_success", campaign);
            ContentStartupJournal.Write("catalog_download_completed", campaign);
            // Registers the whole folder with the cache manager under the campaign's TTL, once the
            // catalogue is in it.
            cacheManager.Cache(new DirectoryEntry(GetFolder(campaign), campaign.Distribution.TTL));
            // Saves the bundle load a probe, as this CDN has just answered for the campaign.
            _resolvedCdnUrls[GetCampaignKey(campaign)] = cdn;
            return;
        }

        var lines = errors.Select(error => $"URL: {error.Key}, Error: {error.Value}");
        throw new HttpRequestException($"Catalog loading failure: all URLs failed!\n{string.Join('\n', lines)}");
    }

    /// <summary>
    /// Answers null if the file is missing or cannot be read; otherwise the catalogue is also
    /// stored under the campaign's key.
    /// </summary>
    private async Task<AssetCatalog?> ReadCatalog(Campaign campaign, CancellationToken cancellation)
    {
        ContentStartupJournal.Write("catalog_read_started", campaign);
        var path = GetCatalogPath(campaign);
        if (!Persistence.Exists(path))
        {
            Log(campaign, "Catalog reading failure: catalog doesn't exist");
            Track("catalog_reading_failure", campaign);
            return null;
        }

        Log(campaign, "Catalog reading started");
        Track("catalog_reading_started", campaign);
        cancellation.ThrowIfCancellationRequested();
        try
        {
            // Persistence takes paths relative to its own folder, but the reader is given the path
            // joined to that folder.
            var locator = await AssetCatalog.ReadAsync(Path.Combine(Persistence.PATH, path));
            cancellation.ThrowIfCancellationRequested();
            Log(campaign, "Catalog reading success");
            Track("catalog_reading_success", campaign);
            ContentStartupJournal.Write("catalog_read_completed", campaign);
            return _locators[GetCampaignKey(campaign)] = locator;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // If the file stayed, LoadCatalog would find it and skip the download, and reading
            // would fail again each time. A cancellation does not come here, so it leaves the file
            // alone.
            Persistence.Delete(path);
            Warn(campaign, $"Catalog reading failure: {exception.Message} ({path} is deleted, to be downloaded again)");
            Track("catalog_reading_failure", campaign);
            ContentStartupJournal.LogException(campaign, exception);
            return null;
        }
    }
}
