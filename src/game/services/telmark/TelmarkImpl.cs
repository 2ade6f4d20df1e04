using Core.Tolmund;

namespace Core.Analytics;

[Setup(Grant = [SetupID.Analytics], Dependency = [SetupID.Session, SetupID.GDPR])]
internal sealed class TelmarkImpl(IProfileManager? profileManager = null, ServerConfig? serverConfig = null, PlayerKey? playerKey = null)
    : Telmark, ISetupable
{
    private const string KEY = "System.Analytics";
    private const string VERBOSE_KEY = "System.Analytics.Verbose";
    private const string SET_PROPS = "updateUserInfo";
    private const string LOG_EVENT = "logEvent";

    // Without a collector nothing ever drains the list.
    private const int CacheLimit = 10_000;

    private readonly SortedDictionary<string, string> _parameters = new(StringComparer.Ordinal);

    // What was logged before the sender existed. An entry without a name is a property update.
    private readonly List<(string? Event, Properties? Properties)> _cache = [];

    private TelmarkService? _service;

    public bool Active { get; private set; } = Constants.Analytics || Preferences.GetString(KEY) == bool.TrueString;

    public bool VerboseLogs => Preferences.GetString(VERBOSE_KEY) == bool.TrueString;

    public Task<bool> Setup()
    {
        // A restart sets up again, but two senders would fight over the same files.
        _service ??= CreateService();

        SetProperties(new Properties
        {
            { "platform", Device.Platform },
            { "vendor_id", Device.VendorID },
            { "current_version", Device.Version },
        });
        if (Constants.Admin)
            SetProperty("admin", true);
        if (_service is not null)
            Replay();
        return Task.FromResult(true);
    }

    public bool Switch()
    {
        Active = !Active;
        Preferences.SetString(KEY, Active.ToString());
        return Active;
    }

    public bool Verbose()
    {
        Preferences.SetString(VERBOSE_KEY, (!VerboseLogs).ToString());
        return VerboseLogs;
    }

    public void SetProperty(string property, object? value) => SetProperties(new Properties { { property, value } });

    public void SetProperties(Properties properties)
    {
        if (!Active)
            return;

        if (_service is null)
            Keep(null, properties);
        else
            _service.Send(new Properties { { "eventType", SET_PROPS } }.Merge(properties));
    }

    public void SetParameter(string parameter, object? value)
    {
        if (value is null)
            _parameters.Remove(parameter);
        else
            SetParameters(new Properties { { parameter, value } });
    }

    public void SetParameters(Properties parameters)
    {
        foreach (var (parameter, value) in parameters)
            _parameters[parameter] = value;
    }

    public void LogEvent(string @event, Properties? properties = null)
    {
        if (!Active)
            return;

        if (Constants.Admin && VerboseLogs)
            Log.Info($"[Telmark] Track - {@event}");

        if (_service is null)
        {
            Keep(@event, properties);
            return;
        }

        using var scope = PropertiesScope.Create(out var line);
        line["timestamp_client"] = TimeMachine.NowUnixSeconds();
        line.Merge(_parameters);
        line["eventType"] = LOG_EVENT;
        line["event"] = @event;
        _service.Send(line.Merge(properties));
    }

    public void Reinit(string userID, string userSeed)
    {
        _service?.Reinitialize(userID);
        SetProperties(new Properties
        {
            { "platform", Device.Platform },
            { "vendor_id", Device.VendorID },
            { "profile_seed", profileManager?.UserSeed ?? userSeed },
            { "current_version", Device.Version },
            { "inactive", "$$unset" },
            { "admin", Constants.Admin ? true : null },
        });
    }

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnResume()
    {
        if (Active)
            _service?.UpdateSession();
    }

    // Last of all, so that what the other handlers log is on disk too.
    [EventHandler(ApplicationEventSignal.PAUSE, priority: int.MaxValue)]
    [EventHandler(ApplicationEventSignal.QUIT, priority: int.MaxValue)]
    private void Persist()
    {
        if (Active)
            _service?.Persist(append: true);
    }

    [EventHandler(ApplicationEventSignal.FLUSH)]
    private void Deactivate() => Active = false;

    private TelmarkService? CreateService()
    {
        if (serverConfig?.Get(Server.TelmarkServerURL) is not { Length: > 0 } url)
        {
            Log.Warning("[Telmark] Service NOT available: server URL is not setuped!");
            return null;
        }

        var userID = profileManager?.UserID is { Length: > 0 } id ? id : Device.UserID;
        return new TelmarkService(url, userID, Device.Platform, Device.Version, Device.AppCode, playerKey is null ? null : playerKey.Sign);
    }

    // A copy, since the caller's map may be a pooled one.
    private void Keep(string? @event, Properties? properties)
    {
        if (_cache.Count < CacheLimit)
            _cache.Add((@event, properties?.Clone()));
    }

    private void Replay()
    {
        foreach (var (@event, properties) in _cache)
        {
            if (@event is null)
                SetProperties(properties ?? []);
            else
                LogEvent(@event, properties);
        }

        _cache.Clear();
    }
}
