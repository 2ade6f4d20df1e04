namespace Game.ExportedContent;

/// <summary>
/// Turns one layer's campaigns of the manifest into running models, and retires them when they end, change or are
/// withdrawn. A campaign has at most one load under way, and a bundle at most one model.
/// </summary>
internal abstract partial class ContentManager<TConfig, TRecord>(
    EventDispatcher dispatcher,
    ContentFactory factory,
    ContentLoadLimiter loadLimiter,
    KorvaneManager korvaneManager) : IInjectionProvider
    where TConfig : ContentConfig
    where TRecord : ContentRecord
{
    // A model stays here until its content has been released, and is then also among the retiring ones.
    private readonly List<IContentModel> _models = [];
    private readonly List<IContentModel> _initializingModels = [];
    private readonly HashSet<IContentModel> _retiringModels = [];
    private readonly Dictionary<Campaign, CampaignHandler> _queue = [];
    private bool _restarting;
    private bool _manifestPending;

    protected KorvaneManager KorvaneManager => korvaneManager;

    protected abstract ContentSettings Settings { get; }

    protected abstract ContentLoader Loader { get; }

    protected abstract ContentProfile<TRecord> Profile { get; }

    /// <summary>In the order in which they are to start.</summary>
    protected abstract IEnumerable<Campaign> Campaigns { get; }

    private IEnumerable<string> SkippedCampaigns => korvaneManager.SkippedCampaigns;

    private IEnumerable<IContentModel> LiveModels => _models.Where(model => !model.IsDispose && !_retiringModels.Contains(model));

    /// <summary>The first running model of a class. One that is being torn down does not count.</summary>
    public TModel? GetModel<TModel>(Func<TModel, bool>? predicate = null) where TModel : class =>
        LiveModels.OfType<TModel>().FirstOrDefault(model => predicate?.Invoke(model) != false);

    public List<TModel> GetModels<TModel>(Func<TModel, bool>? predicate = null) where TModel : class =>
        [.. LiveModels.OfType<TModel>().Where(model => predicate?.Invoke(model) != false)];

    /// <summary>How much of the first matching campaign has been downloaded, in percent.</summary>
    public int GetLoadingProgress(Func<Campaign, bool> predicate) =>
        Campaigns.FirstOrDefault(predicate) is { } campaign ? (int)(Loader.GetProgress(campaign) * 100) : 0;

    public IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        foreach (var injection in GetModels<IInjectionProvider>().SelectMany(model => model.GetInjections(context)))
            yield return injection;
    }

    protected abstract void TrackStep(string @event, Campaign campaign);

    /// <summary>Whether the campaign may load before the saga's levels are set up.</summary>
    protected virtual bool IsStartupCritical(Campaign campaign) => false;

    private static string Name(Campaign campaign) => $"{campaign.ID} (v{campaign.Version})";

    private void Log(string message) => ContentLog.Info(Loader.Type, message);

    private void LogWarning(string message) => ContentLog.Warning(Loader.Type, message);

    [EventHandler(ProfileEventSignal.LOADED)]
    private void OnProfileLoaded() => Profile.Clean();

    [EventHandler(ManifestEventSignal.UPDATE)]
    private void Update()
    {
        if (_restarting)
        {
            _manifestPending = true;
            return;
        }

        var campaigns = Campaigns.ToList();
        foreach (var model in _models.FindAll(model => !model.IsCompleted && !campaigns.Exists(listed => listed.ID == model.ID)))
        {
            Log($"{Name(model.Campaign)} - HIDDEN: Campaign is missing from manifest");
            model.Destroy();
        }

        campaigns.ForEach(Admit);
    }

    private void Admit(Campaign campaign)
    {
        var generation = Settings.GetGeneration(campaign.Type);
        if (generation < 0)
        {
            LogWarning($"{campaign.ID} - {campaign.Type} isn't supported!");
        }
        else if (generation != campaign.Generation)
        {
            LogWarning($"Generation {campaign.Generation} of {campaign.Type} isn't supported! Required generation is {generation}");
            Loader.Erase(campaign);
        }
        else if (Constants.Admin && SkippedCampaigns.Contains(campaign.ID))
        {
            Log($"Skipping {campaign.ID} due to cheats");
        }
        else
        {
            Process(campaign).Forget();
        }
    }

    private async Task Process(IContentModel model)
    {
        _models.Add(model);
        try
        {
            await model.Initiation;
            Log($"{Name(model.Campaign)} - Initiated with status: {model.Status}!");
            dispatcher.Dispatch(new ContentEvent(ContentEvent.ACTIVATED, model));

            await model.Completion;
            Log($"{Name(model.Campaign)} - Completed with status: {model.Status}!");
            dispatcher.Dispatch(new ContentEvent(ContentEvent.COMPLETED, model));
        }
        catch (OperationCanceledException)
        {
            Log($"{Name(model.Campaign)} - Model cancelled");
        }
        finally
        {
            await Retire(model);
        }
    }

    // A feature whose disposal fails must not keep its bundle, or a restart, waiting for ever.
    private async Task Retire(IContentModel model)
    {
        _retiringModels.Add(model);
        try
        {
            await model.Dispose();
        }
        catch (Exception exception)
        {
            Gemlace.Engine.Log.Exception(exception);
        }

        await Unload(() => Loader.Purge(model));
        _models.Remove(model);
        _retiringModels.Remove(model);

        Log($"{Name(model.Campaign)} - DESTROYED");
        dispatcher.Dispatch(new ContentEvent(ContentEvent.DESTROYED, model));
        korvaneManager.Push();
        TryFinishRestart();
    }

    // The frame lets destroyed views give their handles back before the same bundle is loaded again.
    private static Task Unload(Action release)
    {
        Gemlace.Engine.Log.Guard(release);
        return Wait.Frames(1, LoopPhase.EndOfFrame);
    }

    [EventHandler(ApplicationEventSignal.RESTART, priority: -500)]
    private void Restart()
    {
        _restarting = true;
        _manifestPending = false;
        foreach (var handler in _queue.Values.ToList())
            handler.Cancel();

        foreach (var model in _models.Concat(_initializingModels).ToList())
        {
            _retiringModels.Add(model);
            model.Mutex = ContentMutex.None;
            model.Destroy();
        }

        TryFinishRestart();
    }

    private void TryFinishRestart()
    {
        if (!_restarting || _queue.Count > 0 || _models.Count > 0 || _initializingModels.Count > 0)
            return;

        _restarting = false;
        if (_manifestPending)
        {
            _manifestPending = false;
            Update();
        }
    }
}
