using Core.Caching;
using static Game.ExportedContent.ContentDiagnosticsScope;

namespace Game.ExportedContent;

/// <summary>Fetches a campaign's catalogue, bundles and configuration, and releases them. Expected failures answer null.</summary>
internal abstract partial class ContentLoader(KorvaneManager korvaneManager, CacheManager cacheManager, ContentTracker tracker)
{
    private const int ReadAttempts = 3;

    // All by campaign key.
    private readonly Dictionary<string, AssetCatalog> _locators = [];
    private readonly Dictionary<string, AssetHandle> _resources = [];
    private readonly Dictionary<string, float> _progress = [];

    /// <summary>The layer's short name, as in logs and in the placeholder of its bundles' addresses.</summary>
    public abstract string Type { get; }

    /// <summary>The layer's folder, in the data folder as well as in addresses.</summary>
    public abstract string Root { get; }

    private string[] CdnList => [.. korvaneManager.Manifest.GetCDNList()];

    public static string GetCampaignKey(Campaign campaign) => $"{campaign.ID}:{campaign.Version}";

    /// <summary>What stands for the CDN in the addresses of a layer's bundles.</summary>
    public static string CdnPlaceholder(string layerType) => $"$CDN_{layerType}$";

    /// <summary>How the address of each of a campaign's assets begins.</summary>
    public static string AddressPrefix(string root, string type, string bundleId) => $"Assets/RemoteAssets/{root}/{type}/{bundleId}/";

    /// <summary>Whether a name can be one segment of a path, and nothing more.</summary>
    public static bool IsPlainName(string? name) =>
        name is [not '.', ..] && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>The campaign's catalogue, with its bundles loaded. The caller adds it to the engine's search.</summary>
    public async Task<AssetCatalog?> Load(Campaign campaign, CancellationToken cancellation)
    {
        ContentStartupJournal.Write("catalog_load_started", campaign);

        // These name a folder that is written, and deleted with all it holds when it expires.
        if (!IsPlainName(campaign.Type) || !IsPlainName(campaign.Content))
        {
            Warn(campaign, "Catalog loading skipped: type and bundle id must be plain names!");
            return null;
        }

        var hasAddress = !string.IsNullOrEmpty(campaign.RelativeURL) || !string.IsNullOrEmpty(campaign.URL);
        if (!hasAddress && !Persistence.Exists(GetCatalogPath(campaign)))
        {
            Warn(campaign, "Catalog loading skipped: relative and absolute URLs are empty!");
            return null;
        }

        using var scope = StartupAPI.StartChild($"Content.Load:{Type}:{campaign.Content}");
        ClearProgress(campaign);
        try
        {
            return await LoadStages(campaign, scope, cancellation);
        }
        finally
        {
            ClearProgress(campaign);
        }
    }

    /// <summary>The asset stays loaded until it is given to <see cref="Assets.ReleaseAsset"/>.</summary>
    public async Task<T?> LoadConfig<T>(Campaign campaign, CancellationToken cancellation) where T : ContentConfig
    {
        ContentStartupJournal.Write("config_load_started", campaign);
        SetDiagnosticsPhase(campaign, "config_load");
        SetDiagnosticsTag(campaign, BundleTag, "config");
        SetDiagnosticsTag(campaign, CdnTag, LocalCdn);
        SetDiagnosticsTag(campaign, CacheHitTag, Unknown);
        Track("config_loading_started", campaign);
        Log(campaign, "Config loading started");
        cancellation.ThrowIfCancellationRequested();

        var address = $"{AddressPrefix(Root, campaign.Type, campaign.Content)}Configs/{campaign.Type}Config.asset";
        if (_locators.GetValueOrDefault(GetCampaignKey(campaign))?.Locate(address, typeof(T)) is not [var location])
        {
            Warn(campaign, "Config loading failure: campaign catalog must contain exactly one config location");
            return null;
        }

        var handle = Assets.LoadAsync<T>(location);
        using (cancellation.Register(handle.Release))
            await handle.Completion;
        cancellation.ThrowIfCancellationRequested();
        if (handle.Result is not { } config)
        {
            Warn(campaign, $"Config loading failure: {handle.Status}. {handle.Failure?.Message}");
            Track("config_loading_failure", campaign);
            ContentStartupJournal.Write("config_load_failed", campaign);
            handle.Release();
            return null;
        }

        Log(campaign, "Config loading success");
        Track("config_loading_success", campaign);
        ContentStartupJournal.Write("config_load_completed", campaign);
        return config;
    }

    /// <summary>From 0 to 1, and 1 for as long as the bundles are loaded.</summary>
    public float GetProgress(Campaign campaign) =>
        _resources.GetValueOrDefault(GetCampaignKey(campaign)) is { Status: AssetStatus.Succeeded }
            ? 1
            : _progress.GetValueOrDefault(GetCampaignKey(campaign));

    public void Release(Campaign campaign, bool purgeCache = false)
    {
        try
        {
            UnloadBundles(campaign);
            if (purgeCache)
                Purge(campaign);
        }
        finally
        {
            UnloadLocator(campaign);
        }
    }

    /// <summary>Releases an ended model's content, and lets its downloads expire unless they may be needed again.</summary>
    public void Purge(IContentModel model) => Release(model.Campaign, model.IsArchaic || (model.IsCompleted && !model.IsEternal));

    /// <summary>Lets the campaign's folder expire. Whatever is loaded stays loaded.</summary>
    public void Erase(Campaign campaign) => cacheManager.Purge(GetFolder(campaign));

    private async Task<AssetCatalog?> LoadStages(Campaign campaign, IScope? scope, CancellationToken cancellation)
    {
        var cdnList = CdnList;
        SetDiagnosticsPhase(campaign, "catalog_load");

        // A catalogue that cannot be read is deleted, so the next attempt downloads it.
        AssetCatalog? locator = null;
        for (var attempt = 0; locator is null && attempt < ReadAttempts; attempt++)
        {
            using (Stage("Catalog.Load"))
            {
                if (!await LoadCatalog(campaign, cdnList, cancellation))
                    return null;
            }

            SetDiagnosticsPhase(campaign, "catalog_read");
            SetDiagnosticsTag(campaign, CdnTag, LocalCdn);
            using (Stage("Catalog.Read"))
                locator = await ReadCatalog(campaign, cancellation);
        }

        if (locator is not null)
        {
            using var stage = Stage("Bundles.Load");
            if (await LoadBundles(campaign, locator, cdnList, cancellation))
                return locator;
        }

        Warn(campaign, "Locator is null");
        return null;

        IScope? Stage(string name) => scope?.StartChild($"Content.{name}:{Type}:{campaign.Content}");
    }

    private void Purge(Campaign campaign)
    {
        Log(campaign, "Purge cache!");
        var assets = _locators.GetValueOrDefault(GetCampaignKey(campaign))?.Locate(campaign.Content);
        foreach (var bundle in BundlesAt(AssetCatalogToolkit.LocateDependencies(assets)))
            cacheManager.Purge(bundle.Name);
        Erase(campaign);
    }

    private void UnloadBundles(Campaign campaign)
    {
        Log(campaign, "Unload Bundles!");
        if (_resources.Remove(GetCampaignKey(campaign), out var handle))
            handle.Release();
    }

    private void UnloadLocator(Campaign campaign)
    {
        Log(campaign, "Unload Locator!");
        if (_locators.Remove(GetCampaignKey(campaign), out var locator))
            Assets.RemoveCatalog(locator);
    }

    private string GetFolder(Campaign campaign) =>
        $"{Root}/{campaign.Type}/{campaign.Content}/{campaign.Generation}/{campaign.Version}";

    private void SetProgress(Campaign campaign, float progress) => _progress[GetCampaignKey(campaign)] = progress;

    private void ClearProgress(Campaign campaign) => _progress.Remove(GetCampaignKey(campaign));

    private void Track(string @event, Campaign campaign) => tracker.Track(@event, campaign);

    private void Log(Campaign campaign, string message) => ContentLog.Info(Type, $"{campaign.ID} (v{campaign.Version}) - {message}");

    private void Warn(Campaign campaign, string message) =>
        ContentLog.Warning(Type, $"{campaign.ID} (v{campaign.Version}) - {message}");
}
