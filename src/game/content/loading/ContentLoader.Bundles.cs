/*
 * LoadBundles finds the campaign's dependencies in its catalogue, and CanLoad decides whether they
 * can be had, from the cache or from a CDN. UseResolvedCdn then maps the placeholder address to
 * that CDN, which has to happen before HoldBundles starts the load. A loaded handle is stored in
 * _resources under the campaign's key, while a failure puts the key into _bundleLoadFailures and
 * bars further attempts. _resolvedCdnUrls is shared with the catalogue download, so a CDN that has
 * just answered there is not probed again.
 */
using Core.Caching;
using static Game.ExportedContent.ContentDiagnosticsScope;

namespace Game.ExportedContent;

// All bundles of a campaign are loaded together, from the cache if it has them, and held until the campaign is released.
internal abstract partial class ContentLoader
{
    private const long KB = 1024;

    // Not tried again in this run.
    private readonly HashSet<string> _bundleLoadFailures = [];

    /// <summary>
    /// Locations without a bundle are dropped here, whereas IsCached counts them as not cached.
    /// </summary>
    private static IEnumerable<BundleInfo> BundlesAt(IEnumerable<AssetLocation> locations) =>
        locations.Select(location => location.Bundle).OfType<BundleInfo>();

    private static bool IsCached(IEnumerable<AssetLocation> locations) => locations.All(location => IsBundleCached(location.Bundle));

    private static bool IsBundleCached(BundleInfo? bundle) => bundle is not null && BundleCache.IsCached(bundle.Name, bundle.Hash);

    /// <summary>
    /// Answers true also when there is nothing to load. A cancellation leaves as an exception and
    /// is not recorded as a failure, so the campaign may be tried again.
    /// </summary>
    private async Task<bool> LoadBundles(Campaign campaign, AssetCatalog locator, string[] cdnList, CancellationToken cancellation)
    {
        ContentStartupJournal.Write("bundle_locate_started", campaign);
        SetDiagnosticsPhase(campaign, "bundle_locate");
        Track("bundles_loading_started", campaign);

        var assets = locator.Locate(campaign.Content);
        // Only dependencies whose address starts with this type's CDN placeholder are loaded and
        // held here; the others are left out.
        var bundles = AssetCatalogToolkit.LocateDependencies(assets)
            .FindAll(bundle => bundle.InternalId.StartsWith(CdnPlaceholder(Type), StringComparison.Ordinal));
        // Both an unknown content key and content without CDN bundles end here as success; only
        // the warning tells them apart.
        if (bundles.Count == 0)
        {
            Warn(campaign, assets.Count == 0
                ? "Bundles loading success: NO LOCATIONS!"
                : "Bundles loading skipped: NO CDN DEPENDENCIES!");
            Track("bundles_loading_skipped", campaign);
            ContentStartupJournal.Write("bundle_load_skipped", campaign);
            return true;
        }

        if (!await CanLoad(campaign, bundles, cdnList, cancellation))
            return false;

        UseResolvedCdn(campaign, bundles);
        // HoldBundles answers null for success, so a non-null result is the error text.
        if (await HoldBundles(campaign, bundles, cancellation) is not { } error)
            return true;

        // CanLoad looks for this key and refuses the campaign from now on, even if its bundles are
        // cached by then.
        _bundleLoadFailures.Add(GetCampaignKey(campaign));
        SetDiagnosticsPhase(campaign, "bundle_load_failed");
        Warn(campaign, $"Bundles loading failure: {error}. "
            + "Retry is deferred until the next app start to avoid reloading partially loaded bundles");
        Track("bundles_loading_failure", campaign);
        ContentStartupJournal.Write("bundle_load_failed", campaign);
        return false;
    }

    /// <summary>
    /// The checks run from cheap to costly, and the network is asked only if the earlier ones leave
    /// the matter open. Offline, a campaign with uncached bundles is turned away before its earlier
    /// failure is looked at.
    /// </summary>
    private async Task<bool> CanLoad(Campaign campaign, List<AssetLocation> bundles, string[] cdnList, CancellationToken cancellation)
    {
        var key = GetCampaignKey(campaign);
        var isCached = IsCached(bundles);
        if (!isCached && !Device.IsNetworkReachable)
        {
            Warn(campaign, "Bundles loading skipped: network is NOT reachable and bundles are not cached!");
            Track("bundles_not_reachable", campaign);
            return false;
        }

        if (_bundleLoadFailures.Contains(key))
        {
            SetDiagnosticsPhase(campaign, "bundle_retry_deferred");
            Warn(campaign, "Bundles loading skipped after a previous failure in this app session");
            Track("bundles_loading_retry_deferred", campaign);
            return false;
        }

        // Cached bundles need no CDN. Otherwise one found earlier in this run is reused, even an
        // empty one, since the key is what counts; a catalogue read from disk leaves no such
        // entry, and then the CDNs are probed.
        return isCached || _resolvedCdnUrls.ContainsKey(key) || await ResolveCdnUrl(campaign, cdnList, cancellation);
    }

    /// <summary>Finds a CDN that answers, by asking each for the catalogue.</summary>
    private async Task<bool> ResolveCdnUrl(Campaign campaign, string[] cdnList, CancellationToken cancellation)
    {
        ContentStartupJournal.Write("cdn_probe_started", campaign);
        SetDiagnosticsPhase(campaign, "cdn_probe");
        foreach (var cdn in Candidates(cdnList))
        {
            SetDiagnosticsTag(campaign, CdnTag, GetCdnTag(cdn));
            // The catalogue's text is not used here; a successful response only shows that the CDN
            // can be reached.
            var response = await LoadCatalog(GetCatalogUrl(campaign, cdn), cancellation);
            if (response.IsSuccess)
            {
                _resolvedCdnUrls[GetCampaignKey(campaign)] = cdn;
                return true;
            }

            Warn(campaign, $"CDN probe failed: {GetCdnTag(cdn)}: {response.Error}");
        }

        Track("bundles_not_reachable", campaign);
        return false;
    }

    private void UseResolvedCdn(Campaign campaign, List<AssetLocation> bundles)
    {
        var cdn = _resolvedCdnUrls.GetValueOrDefault(GetCampaignKey(campaign));
        SetDiagnosticsTag(campaign, CdnTag, GetCdnTag(cdn));
        // With no CDN, or an empty one, the addresses are not remapped. That happens when the
        // bundles are cached and nothing was probed, or when the campaign's absolute address
        // answered.
        if (!string.IsNullOrEmpty(cdn))
            bundles.ForEach(bundle => AssetCatalogToolkit.Remap(bundle.InternalId, CdnPlaceholder(Type), cdn));
        Log(campaign, $"Bundles loading started. CDN: {(string.IsNullOrEmpty(cdn) ? DefaultCdn : cdn)}");
    }

    /// <summary>Loads the bundles and keeps them. Answers what went wrong, or null.</summary>
    private async Task<string?> HoldBundles(Campaign campaign, List<AssetLocation> bundles, CancellationToken cancellation)
    {
        // Taken before the load starts and used again for the tracking afterwards, so that the
        // events tell where the bundles came from.
        var isCached = IsCached(bundles);
        SetDiagnosticsPhase(campaign, "bundle_load");
        SetDiagnosticsTag(campaign, BundleTag, GetBundleTag(BundlesAt(bundles)));
        SetCacheHit(campaign, isCached);
        Log(campaign, "start downloading");
        cancellation.ThrowIfCancellationRequested();
        LogBundles(campaign, [.. BundlesAt(bundles)]);
        ContentStartupJournal.Write("bundle_load_started", campaign);

        var started = Time.RealtimeSinceStartup;
        var handle = Assets.LoadBundlesAsync(bundles);
        // The registration lasts only as long as the waiting. Once it is disposed, a later
        // cancellation cannot release a handle that has been kept for the campaign.
        using (cancellation.Register(handle.Release))
        {
            // A release ends the load, and the cancellation is thrown once it has.
            for (; !handle.IsDone; await Wait.NextFrame(CancellationToken.None))
                SetProgress(campaign, handle.Progress);
        }

        StartupAPI.Record($"Content.Bundles:{Type}:{campaign.Content}", (Time.RealtimeSinceStartup - started) * 1000);
        // Comes before the status check, because a load ended by cancellation would otherwise be
        // reported as a failure and bar the campaign for the rest of the run.
        cancellation.ThrowIfCancellationRequested();
        if (handle.Status != AssetStatus.Succeeded)
        {
            // A failed handle is not stored in _resources, so it has to be released here.
            handle.Release();
            return handle.Failure?.Message ?? "Bundles loading failure";
        }

        var source = isCached ? "reading" : "loading";
        Track($"bundles_{source}_success", campaign);
        ContentStartupJournal.Write("bundle_load_completed", campaign);
        Log(campaign, $"Bundles {source} success. From cache: {isCached}");
        Keep(campaign, bundles, handle);
        return null;
    }

    /// <summary>
    /// Takes over the handle: from here on _resources holds it under the campaign's key. Each
    /// bundle is also entered in the cache manager with the campaign's TTL.
    /// </summary>
    private void Keep(Campaign campaign, List<AssetLocation> bundles, AssetHandle handle)
    {
        foreach (var location in bundles)
        {
            var (name, hash, _) = location.Bundle!;
            cacheManager.Cache(new BundleEntry(name, campaign.Distribution.TTL, $"{location.PrimaryKey} [{campaign.Version}]", hash));
        }

        // An earlier handle under the same key would be lost when overwritten, and its bundles
        // would stay held, so it is taken out and released first.
        if (_resources.Remove(GetCampaignKey(campaign), out var earlier))
        {
            Warn(campaign, "Replacing bundles handle left by an incomplete load");
            earlier.Release();
        }

        _resources[GetCampaignKey(campaign)] = handle;
    }

    private void LogBundles(Campaign campaign, List<BundleInfo> bundles)
    {
        var prefix = $"[{Type}] {campaign.ID} (v{campaign.Version})";
        var missing = bundles.FindAll(bundle => !IsBundleCached(bundle));
        Gemlace.Engine.Log.Info($"{prefix} - Bundles: {bundles.Count}, cached: {bundles.Count - missing.Count}, "
            + $"size: {Kilobytes(bundles)}KB, to download: {Kilobytes(missing)}KB");
        if (missing.Count == 0)
            return;

        var notes = missing.Select(bundle => $"{bundle.Name} ({bundle.Size / KB}KB)");
        Gemlace.Engine.Log.Info($"{prefix} - Downloading {missing.Count} bundles: {string.Join(", ", notes)}");

        // Adds up the bytes before dividing, so the total is rounded down once. Two bundles of 600
        // bytes make 1200 / 1024 = 1KB in total, though each is listed as 0KB.
        static long Kilobytes(List<BundleInfo> some) => some.Sum(bundle => bundle.Size) / KB;
    }
}
