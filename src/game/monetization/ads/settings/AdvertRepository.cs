using System.Diagnostics.CodeAnalysis;

namespace Core.Advert;

/// <summary>Chooses the ad configuration in force, follows the remote switch, and lets one placement reserve the ad slot.</summary>
internal sealed class AdvertRepository(
    RequirementChecker checker, AdvertTracker tracker, IRemoteConfigRepository? repository = null, IAutomationEnvironment? environment = null)
{
    /// <summary>The preference that tells the SDK loader, at the next start, which units to start with while ads are off.</summary>
    public const string KEY = "System.Advert.DISABLED";

    public const string NoAdsFlag = "no_ads";
    public const string NoConfigError = "[Advert] No suitable AdvertConfig found, advert is disabled";

    private const string EmptyConfigID = "AdvertConfig:Empty";

    private readonly List<(string ID, AdvertSettings Settings)> _settings = [];
    private bool _enabled = true;
    private IAdvertPlacement? _reservedPlacement;

    /// <summary>A remote update has changed the switch, the selection or any configuration.</summary>
    public event Action? Updated;

    /// <summary>The choice of the last <see cref="Refresh"/>.</summary>
    public AdvertConfig? Config { get; private set; }

    public List<AdvertConfig> Configs => _settings.ConvertAll(entry => entry.Settings.Config);

    public bool Enabled => _enabled && !Device.WebGL && !Device.WindowsUniversal && environment?.GetBool(NoAdsFlag) != true;

    [Inject]
    public void Inject(IReadOnlyList<AdvertSettings> settings)
    {
        foreach (var each in settings)
            Register(each);
    }

    /// <summary>Of two with one id, the first stays.</summary>
    public void Register(AdvertSettings settings)
    {
        var id = settings.Config.ID;
        Log.Info($"[Advert] Register AdvertConfig {id}");
        if (!string.IsNullOrWhiteSpace(id) && Get(id) is null)
            _settings.Add((id, settings));
    }

    public void Unregister(AdvertSettings settings) => _settings.RemoveAll(entry => entry.ID == settings.Config.ID);

    public AdvertConfig? Get(string id) => _settings.Find(entry => entry.ID == id).Settings?.Config;

    /// <summary>Chooses the first configuration whose requirements hold, or else the only one that has none.</summary>
    public AdvertConfig? Refresh()
    {
        var previous = Config?.ID;
        var configs = Configs;
        Config = configs.Find(config => config.Requirements is { Count: > 0 } && checker.Check(config.Requirements))
            ?? configs.SingleOrDefault(config => config.Requirements is null or []);
        if (Config is null)
        {
            Log.Error(NoConfigError);
        }
        else if (Config.ID != previous)
        {
            tracker.SetSegment(Config.ID);
            Log.Info($"[Advert] Selected AdvertConfig {Config.ID}");
        }

        return Config;
    }

    public bool IsReservedForOther(IAdvertPlacement placement) => _reservedPlacement is not null && _reservedPlacement != placement;

    /// <summary>Keeps all other full-screen placements from showing until the reservation is disposed.</summary>
    public bool TryReserve(IAdvertPlacement placement, [NotNullWhen(true)] out IDisposable? reservation)
    {
        reservation = null;
        if (_reservedPlacement is not null)
            return false;

        _reservedPlacement = placement;
        reservation = new Disposable(() => _reservedPlacement = null);
        return true;
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (repository is null)
        {
            Log.Warning("[Advert] Remote config update skipped: repository is null");
            return;
        }

        if (_settings.Count == 0)
            return;

        var (wasEnabled, previous) = (Enabled, Config?.ID);
        var settingsUpdated = false;
        foreach (var (_, settings) in _settings)
            settingsUpdated |= settings.Refresh(repository);

        _enabled = !repository.Get("advert_disabled", false);
        RememberSwitch();
        var current = Refresh()?.ID;
        if (current == previous && Enabled == wasEnabled && !settingsUpdated)
        {
            Log.Info("[Advert] Remote config update: no advert changes");
            return;
        }

        Log.Info($"[Advert] Remote config update: enabled={wasEnabled}->{Enabled}, "
            + $"config={previous ?? "null"}->{current ?? "null"}, settingsUpdated={settingsUpdated}");
        Updated?.Invoke();
    }

    private void RememberSwitch()
    {
        if (Enabled)
            Preferences.DeleteKey(KEY);
        else if (Get(EmptyConfigID) is { } empty)
            Preferences.SetString(KEY, $"{empty.RewardedAdUnit.ID},{empty.InterstitialAdUnit.ID}");
    }
}
