/*
 * Initialize subscribes to the repository and builds once; each update then disposes the old
 * placements, hands the ad units to the provider, and builds, registers and initializes the new
 * ones. Tick drives whichever placements are live at the moment. The _placements list holds what
 * this controller has registered with the manager, so that Dispose can take the same ones out
 * again.
 */
namespace Core.Advert;

/// <summary>Builds a scene's placements from the configuration in force, and builds them anew whenever that changes.</summary>
internal sealed class AdvertController(
    Container instantiator, AdvertRepository repository, IAdvertManager manager, IAdvertProvider provider, RequirementChecker checker)
    : IInitializable, ITickable, IDisposable
{
    private readonly List<IAdvertPlacement> _placements = [];

    public void Initialize()
    {
        repository.Updated += RebuildPlacements;
        RebuildPlacements();
    }

    public void Tick()
    {
        foreach (var placement in _placements)
            placement.Tick();
    }

    public void Dispose()
    {
        repository.Updated -= RebuildPlacements;
        DisposePlacements();
    }

    private void RebuildPlacements()
    {
        Log.Info("[Advert] Rebuilding placements");
        // Cleared before the checks below, so that switching ads off or losing the configuration
        // leaves no old placement behind.
        DisposePlacements();
        if (!repository.Enabled)
        {
            Log.Warning("[Advert] DISABLED!");
            return;
        }

        if (repository.Refresh() is not { } config)
        {
            Log.Error(AdvertRepository.NoConfigError);
            return;
        }

        SetupAdUnits(config, AdvertType.Rewarded);
        SetupAdUnits(config, AdvertType.Interstitial);
        provider.Setup(AdvertType.Banner, config.BannerAdUnit);
        if (config.Placements is null)
        {
            Log.Error("[Advert] AdvertConfig has no placements!");
            return;
        }

        foreach (var placementConfig in config.Placements)
            BuildPlacement(config.ID, placementConfig);
        // A second pass, so that a placement can already find the others through the manager while
        // it initializes.
        foreach (var placement in _placements)
            placement.Initialize();
        Log.Info($"[Advert] Rebuilt placements count: {_placements.Count}");
    }

    private void BuildPlacement(string segment, AdvertPlacementConfig config)
    {
        // Requirements are checked here at build time; a placement skipped now is looked at again
        // at the next rebuild.
        if (!checker.Check(config.ProduceRequirements))
        {
            Log.Info($"[Advert] Rebuilding placements: skip {config.ID}");
            return;
        }

        var placement = (IAdvertPlacement)instantiator.Instantiate(config.PlacementType, segment, config);
        Log.Info($"[Advert] Rebuilding placements: add {config.ID}");
        _placements.Add(placement);
        manager.Register(placement);
    }

    private void SetupAdUnits(AdvertConfig config, AdvertType type)
    {
        // The primary unit goes to the provider even without an id, whereas the other two depend
        // on their TryGet methods.
        Setup("primary", config.GetAdUnit(type));
        if (config.TryGetSecondaryAdUnit(type, out var second))
            Setup("secondary", second);
        else
            Log.Info($"[Advert] Setup {type} secondary ad unit: not configured");

        if (config.TryGetMlAdUnit(type, out var third))
            Setup("ML", third);

        void Setup(string role, AdUnit unit)
        {
            provider.Setup(type, unit);
            Log.Info($"[Advert] Setup {type} {role} ad unit: id={unit.ID}, name={unit.Name}");
        }
    }

    private void DisposePlacements()
    {
        if (_placements.Count == 0)
            return;

        Log.Info($"[Advert] Dispose old placements count: {_placements.Count}");
        foreach (var placement in _placements)
        {
            // Disposed while still registered, so the placement can still be found by its id
            // during its clean-up.
            placement.Dispose();
            manager.Unregister(placement);
        }

        _placements.Clear();
    }
}
