using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>Keeps the player's manifest current and publishes it. The start goes on with the stored one and never waits.</summary>
[Setup(Grant = [SetupID.Manifest], Dependency = [SetupID.Profile, SetupID.GDPR])]
internal sealed partial class KorvaneManager(
    EventDispatcher dispatcher,
    IProfileManager profileManager,
    ServerConfig serverConfig,
    KorvaneClient client,
    IReadOnlyList<IManifestModifier> modifiers) : ISetupable, ITickable, IDisposable
{
    public const string FILENAME = "Manifest.json";

    /// <summary>The least time between loads that are not forced, in milliseconds.</summary>
    private const long TIMEOUT = 5 * 60 * 1000;

    /// <summary>A jump of the clock between two frames beyond this many milliseconds forces a load.</summary>
    private const long TIMESHIFT = 60 * 1000;

    private const double ReloadSeconds = 10 * 60;
    private const int SetupFrames = 10;

    // When the last load began; 0 lets the next one go at once.
    private long _update;
    private long _frametime = TimeMachine.NowUnixMilliseconds(timelapse: false);
    private bool _active;
    private bool _loading;
    private CancellationTokenSource? _disposeCts;

    // Of the load that waits for the timeout to pass.
    private CancellationTokenSource? _cancellation;

    // The stored manifest is read and parsed on a worker from the moment the manager is made, while the rest of the
    // run's services are still being built; the first publish takes it if the file still says the same.
    private Task<StoredManifest>? _early = client.HasServer ? Background.Run(ReadEarly) : null;

    public Manifest Manifest { get; private set; } = new();

    /// <summary>The campaigns that a developer has switched off on this device.</summary>
    public List<string> SkippedCampaigns => Record.SkippedCampaigns;

    private KorvaneProfile Record => profileManager.Get<KorvaneProfile>();

    public async Task<bool> Setup()
    {
        Log.Info("KorvaneManager.Setup() begin");
        Stop();
        _active = client.HasServer;
        if (_active)
        {
            var token = CancellationUtil.CancelAndRenew(ref _disposeCts);
            ResendAcknowledgements();
            Process(await TakeEarly());
            Prepare().Forget();
            Collect().Forget();
            Observe(token).Forget();

            // A server that answers promptly gets its manifest in before the first screen.
            await Wait.Frames(SetupFrames, token);
        }

        Log.Info("KorvaneManager.Setup() end");
        return true;
    }

    /// <summary>Whether the player is in this cohort of a running test whose id contains the given one. Case is ignored.</summary>
    public bool IsMatchCohort(string id, string cohort) => Manifest.GetABTests().Any(test =>
        test.Status is KorvaneStatus.ACTIVE or KorvaneStatus.COMPLETED or KorvaneStatus.SUSPENDED
        && test.ID?.Contains(id, StringComparison.OrdinalIgnoreCase) == true
        && string.Equals(test.Cohort, cohort, StringComparison.OrdinalIgnoreCase));

    /// <summary>Reloads now, or as soon as five minutes have passed since the last load.</summary>
    [EventHandler(ApplicationEventSignal.RESUME)]
    public void Push()
    {
        if (!_active || _disposeCts is null)
            return;

        if (_update == 0 || TimeMachine.NowUnixMilliseconds() - _update > TIMEOUT)
        {
            Load(_disposeCts.Token).Forget();
        }
        else if (_cancellation is null)
        {
            _cancellation = CancellationTokenSource.CreateLinkedTokenSource(_disposeCts.Token);
            LoadAfterDelay(_cancellation.Token).Forget();
        }
    }

    /// <summary>Reloads now, unless a load is under way.</summary>
    public void ForcePush()
    {
        _update = 0;
        Push();
    }

    public Task Load() => _disposeCts is null ? Task.CompletedTask : Load(_disposeCts.Token);

    public void Tick()
    {
        var now = TimeMachine.NowUnixMilliseconds(timelapse: false);
        if (_active && Math.Abs(now - _frametime) > TIMESHIFT)
            ForcePush();
        _frametime = now;
    }

    public void Dispose() => Stop();

    private static bool Persist(Manifest manifest) =>
        Persistence.Save(FILENAME, Json.Serialize(manifest, Constants.Debug ? Formatting.Indented : Formatting.None));

    [EventHandler(ApplicationEventSignal.FLUSH)]
    private void Deactivate() => _active = false;

    // The manifest belonged to the player who was just replaced.
    [EventHandler(ApplicationEventSignal.RESTART, priority: -2000)]
    private void OnSynchro()
    {
        Stop();
        Manifest = new Manifest();
        Persist(Manifest);
    }

    private async Task Observe(CancellationToken token)
    {
        while (_active && !token.IsCancellationRequested)
        {
            Push();
            await Wait.Seconds(ReloadSeconds, token);
        }
    }

    private async Task LoadAfterDelay(CancellationToken token)
    {
        await Wait.Seconds(Math.Max(0, _update + TIMEOUT - TimeMachine.NowUnixMilliseconds()) / 1000.0, token);
        await Load(token);
    }

    private async Task Load(CancellationToken token)
    {
        if (_loading || !_active || token.IsCancellationRequested || !Device.IsNetworkReachable)
            return;

        ManifestJournal.Requested();
        _loading = true;
        _update = TimeMachine.NowUnixMilliseconds();
        try
        {
            var response = await client.GetManifest();
            if (token.IsCancellationRequested)
                return;

            if (response.IsSuccess)
                OnLoadingSuccess(response.Text);
            else
                OnLoadingFailure(response);
        }
        catch (Exception exception)
        {
            ManifestJournal.Threw(exception);
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
        }
        finally
        {
            // After a stop, the flags already belong to the next period.
            if (!token.IsCancellationRequested)
                Clear();
        }
    }

    private void OnLoadingSuccess(string text)
    {
        ManifestJournal.Received();
        Log.Info($"[Korvane] Manifest loading success:\n{text}");
        if (Manifest.Parse(text) is { } manifest && manifest.Validate(Manifest) && Persist(manifest))
            Process();
    }

    private static void OnLoadingFailure(Response response)
    {
        ManifestJournal.Failed(response.StatusCode);
        Log.Warning($"[Korvane] Manifest loading failure: {response.Error}\n{response.Text}");
    }

    /// <summary>Publishes what the file holds, so that the game only ever runs on a manifest that the next start will have too.</summary>
    private void Process(StoredManifest? early = null)
    {
        if (ReadStored(early) is not { } manifest)
            return;

        if (manifest.GetCDNList().FirstOrDefault() is { Length: > 0 } cdn)
        {
            AssetCatalogToolkit.Remap("$CDN_LC$", cdn);
            AssetCatalogToolkit.Remap("$CDN_EC$", cdn);
        }

        if (Device.Editor)
            Modify(manifest);

        Manifest = manifest;
        ManifestJournal.Published(manifest, fromNetwork: _loading);
        dispatcher.Dispatch(new SignalEvent(ManifestEventSignal.UPDATE));
    }

    private static StoredManifest ReadEarly()
    {
        var text = Persistence.Load(FILENAME);
        return new StoredManifest(text, Manifest.ParseQuietly(text));
    }

    // What the worker found, if it has finished: the start never waits for it.
    private async Task<StoredManifest?> TakeEarly()
    {
        var early = _early;
        _early = null;
        return early is { IsCompletedSuccessfully: true } ? await early : null;
    }

    private static Manifest? ReadStored(StoredManifest? early)
    {
        var text = Persistence.Load(FILENAME);
        return early is { Manifest: { } manifest } && early.Text == text ? manifest : Manifest.Parse(text, FILENAME);
    }

    private void Modify(Manifest manifest)
    {
        foreach (var modifier in modifiers)
        {
            modifier.GetExtendedCampaigns(manifest.ExtendedCampaigns ?? []).ToList().ForEach(manifest.InsertExtendedCampaign);
            modifier.GetLoadableCampaigns(manifest.LoadableCampaigns ?? []).ToList().ForEach(manifest.InsertLoadableCampaign);
        }
    }

    private void Stop()
    {
        _active = false;
        CancellationUtil.CancelAndDispose(ref _disposeCts);
        Clear();
        _update = 0;
    }

    private void Clear()
    {
        _loading = false;
        CancellationUtil.CancelAndDispose(ref _cancellation);
    }

    private sealed record StoredManifest(string? Text, Manifest? Manifest);
}
