using Core.Social;
using Game.Meta;

namespace Core.Tolmund;

/// <summary>Keeps the profile in step with the cloud save, and has the player choose when the server holds another.</summary>
[Setup(Grant = [SetupID.Tolmund], Dependency = [SetupID.GDPR, SetupID.Profile])]
internal sealed partial class TolmundManager(
    EventDispatcher dispatcher,
    TolmundClient client,
    ITolmundParser parser,
    ProfileManager profileManager,
    IActionQueue actionQueue,
    IGameStateHolder stateHolder,
    IProgressionManager progressionManager,
    Telmark telmark) : ITolmundManager, ISetupable
{
    /// <summary>The least time between pushes that are not forced, in milliseconds.</summary>
    private const long TIMEOUT = 5 * 60 * 1000;

    private const double PushSeconds = 10 * 60;
    private const int NotifierLevel = 40;

    // When the last request began; 0 lets the next one go at once.
    private long _update;
    private bool _isObserving;

    // Of the push that is waiting for its time.
    private CancellationTokenSource? _cancellation;

    /// <summary>Whether pushes are sent. They stop while a choice is pending and once the progress is deleted.</summary>
    public bool IsActive { get; private set; }

    public bool IsSynchronizing { get; private set; }

    /// <summary>The pending choice, if any.</summary>
    public Synchro? Synchro { get; set; }

    public bool IsActivateNotificator => !profileManager.IsTolmundWasOpened && progressionManager.GlobalLevelID >= NotifierLevel;

    private Profile Profile => profileManager.Profile;

    public Task<bool> Setup()
    {
        IsActive = true;
        if (!_isObserving)
            Observe().Forget();
        telmark.SetParameter("profile_seed", Profile.UserSeed);
        return Task.FromResult(true);
    }

    [EventHandler(ApplicationEventSignal.PAUSE)]
    [EventHandler(ApplicationEventSignal.RESUME)]
    [EventHandler(ApplicationEventSignal.QUIT)]
    [EventHandler(SocialEvent.LOGIN)]
    [EventHandler(SocialEvent.LOGOUT)]
    public void ForcePush()
    {
        _update = 0;
        Log.Info("[Tolmund] Force Push!");
        Push();
    }

    /// <summary>Pushes at the end of the frame, or as soon as five minutes have passed since the last push.</summary>
    public void Push()
    {
        if (!SynchroQueueAction.IsPlayState(stateHolder.CurrState))
        {
            Log.Info($"[Tolmund] Skip push in {stateHolder.CurrState}");
            return;
        }

        var remaining = _update + TIMEOUT - TimeMachine.NowUnixMilliseconds();
        if (_update == 0 || remaining < 0)
            PushAfter(WaitForEndOfFrame).Forget();
        else if (_cancellation is null)
            PushAfter(token => Wait.Seconds(remaining / 1000.0, token)).Forget();
    }

    /// <summary>Sends the profile now.</summary>
    /// <param name="force">Has the server take it even if it holds another.</param>
    public async Task Load(bool force)
    {
        if (IsSynchronizing || !IsActive || !Device.IsNetworkReachable)
            return;

        // What the file doesn't hold yet may still be dropped, as a half-played introduction is. Were the server to
        // take it, the next start would find the cloud ahead of this very device and ask the player to choose.
        if (ProfileSettings.HoldsSaves)
        {
            Log.Info("[Tolmund] Skip push while the profile is not saved");
            return;
        }

        IsSynchronizing = true;
        _update = TimeMachine.NowUnixMilliseconds();
        try
        {
            var response = await client.Sync(Profile, force);
            if (response.IsSuccess)
            {
                Process(response.Text);
            }
            else
            {
                if (response.Text != "")
                    Log.Error(response.Text);
                Log.Error($"[Tolmund] Loading failure: {response.Error}");
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        finally
        {
            IsSynchronizing = false;
            CancellationUtil.CancelAndDispose(ref _cancellation);
        }
    }

    /// <summary>The player keeps the device's profile, which replaces the server's.</summary>
    public void SynchronizeDevice()
    {
        if (Synchro is not { } synchro)
            return;

        Profile.SaveID = synchro.ServerProfile.SaveID;
        Synchro = null;
        IsActive = true;
        Load(force: true).Forget();
    }

    /// <summary>The player takes the server's profile, and the game restarts on it.</summary>
    public void SynchronizeServer()
    {
        if (Synchro is not { } synchro)
            return;

        if (synchro.DeviceProfile.UserID != synchro.ServerProfile.UserID)
            telmark.SetProperty("inactive", "$$set");

        profileManager.Initialize(synchro.ServerProfile);
        profileManager.Save(force: false);
        telmark.Reinit(Profile.UserID, Profile.UserSeed);
        profileManager.SetOpenedTolmund();

        Synchro = null;
        IsActive = true;
        dispatcher.Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        Load(force: true).Forget();
    }

    public async Task<bool> Delete()
    {
        Log.Info($"[Tolmund] Delete Request for user ID: {Profile.UserID} ({Device.VendorID})");
        IsActive = false;

        // A push that reached the server after the deletion would bring the progress back.
        if (IsSynchronizing)
            await Wait.While(() => IsSynchronizing);

        var response = await client.Archive();
        if (!response.IsSuccess)
        {
            Log.Error($"[Tolmund] Delete Request Failure: {response.Error}");
            IsActive = true;
            return false;
        }

        Log.Info("[Tolmund] Delete Request Complete!");
        dispatcher.Dispatch(new SignalEvent(ApplicationEventSignal.CLEANUP));
        profileManager.Cleanup();
        return true;
    }

    // This also revives the pushes after a choice that was never shown.
    [EventHandler(GameStateEvent.CHANGED)]
    private void OnMetaEnter(GameStateEvent change)
    {
        if (change.CurrState != typeof(MetaState))
            return;

        _update = 0;
        IsActive = true;
        Log.Info("[Tolmund] Meta Entered, Push!");
        Push();
    }

    private async Task Observe()
    {
        _isObserving = true;
        while (true)
        {
            Push();
            await Wait.Seconds(PushSeconds);
        }
    }

    private async Task PushAfter(Func<CancellationToken, Task> wait)
    {
        // There is one scheduled push at a time. A deferred one left pending here would escape the cancelling at the
        // end of the request that this one makes, and be sent after all.
        CancellationUtil.CancelAndDispose(ref _cancellation);
        using (var source = _cancellation = new CancellationTokenSource())
        {
            await wait(source.Token);

            // A forced push may have put its own in the meantime.
            if (_cancellation == source)
                _cancellation = null;
        }

        await Load(force: false);
    }

    private async Task WaitForEndOfFrame(CancellationToken token)
    {
        await Wait.EndOfFrame(token);
        var ids = string.Concat(client.SocialIDs.Select(id => $"\n - {id.Key}: {id.Value}"));
        Log.Info($"[Tolmund] GatherSocialIDs{(ids == "" ? "[empty]" : ids)}");
    }

    private void Process(string text)
    {
        if (text == "")
            return;

        var response = Json.DeserializeFromNetwork<Response>(text);
        if (response is null)
            Log.Error("[Tolmund] Unable to parse Response!");
        else if (!response.IsGenuine())
            Log.Error("[Tolmund] Wrong Signature!");
        else
            Apply(response);
    }

    private void Apply(Response response)
    {
        Log.Info($"[Tolmund] Process Response with status: {response.Status}");
        switch (response.Status)
        {
            case "OK":
                Log.Info($"[Tolmund] OK, saveID: {Profile.SaveID} -> {response.SaveID}");
                Profile.SaveID = response.SaveID ?? Profile.SaveID;
                dispatcher.Dispatch(new SignalEvent(TolmundEventSignal.SYNCED));
                break;
            case "RESTORE" or "SYNCHRO":
                Log.Info(
                    $"[Tolmund] Synchro: {response.SyncServiceId} from {response.SyncServiceName} ({response.Timestamp})" +
                    $" - Save ID: {Profile.SaveID} vs {response.SaveID}");
                Synchronize(response).Forget();
                break;
            case "ERROR":
                Log.Error("[Tolmund] Internal Server Error!");
                break;
            case "DISABLED":
                Log.Warning("[Tolmund] Synchronization DISABLED by admin request!");
                break;
            case null:
                Log.Error("[Tolmund] Malformed Response!");
                break;
            default:
                Log.Error("[Tolmund] Unknown Response Code!");
                break;
        }
    }

    private async Task Synchronize(Response offer)
    {
        IsActive = false;
        var serverProfile = await parser.Parse(offer.SaveID, offer.Data ?? "", offer.FromPrefab == true);
        Synchro = new Synchro(offer.SyncServiceId, offer.SyncServiceName, Profile, serverProfile, offer.Timestamp);
        actionQueue.Enqueue(TolmundQueueActionPriorities.Synchronize, new SynchroQueueAction());
    }
}
