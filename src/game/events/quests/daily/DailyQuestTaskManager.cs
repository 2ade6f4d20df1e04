using Game.Quests;

namespace Game.DailyQuests;

/// <summary>Owns the live models of the day's quests for the whole run, so that quests count on every screen.</summary>
internal sealed class DailyQuestTaskManager(IProfileManager profileManager, Container instantiator, DailyQuestTracker tracker)
    : IQuestTaskHandler, IDisposable
{
    private readonly List<IQuestModel> _quests = [];
    private readonly List<IDailyQuestResult> _results = [];
    private CancellationTokenSource? _cancellation;
    private bool _reloading;

    private DailyQuestProfile Profile => profileManager.Get<DailyQuestProfile>();

    public bool IsReloading => _reloading;

    public void Dispose() => CancellationUtil.CancelAndDispose(ref _cancellation);

    [EventHandler(ApplicationEventSignal.STARTED)]
    public void Setup() => ReloadQuests().Forget();

    /// <summary>Builds the models of the saved records again. A record that can't be built is left out, and logged.</summary>
    public async Task ReloadQuests()
    {
        _reloading = true;
        _quests.Clear();
        _results.Clear();
        CancellationUtil.CancelAndDispose(ref _cancellation);
        _cancellation = new CancellationTokenSource();
        var token = _cancellation.Token;
        foreach (var record in Profile.Quests.ToList())
        {
            try
            {
                var config = await record.Reference.Load(token);
                var model = config.Task?.ModelType is { } type && typeof(IQuestModel).IsAssignableFrom(type)
                    ? (IQuestModel)instantiator.Instantiate(type)
                    : throw new InvalidOperationException($"The quest {config.AssetName} has no task that a model counts");
                model.Initialize(config, record, tracker);
                _quests.Add(model);
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                // A newer rebuild took over; it clears the state itself.
                return;
            }
            catch (Exception exception)
            {
                // Left rebuilding, every draw and window would wait for ever: skip this one and build the rest.
                Log.Exception(exception);
            }
        }

        if (token.IsCancellationRequested)
            return;

        _reloading = false;
        ApplyCachedResults();
    }

    /// <summary>The day's models, once no rebuild is running.</summary>
    public async Task<IReadOnlyList<IQuestModel>> LoadQuests()
    {
        if (_reloading)
            await Wait.While(() => _reloading);
        return _quests;
    }

    public void HandleResult(IDailyQuestResult result)
    {
        if (!Profile.IsActive || !IsOwn(result))
            return;

        if (_reloading)
        {
            _results.Add(result);
            return;
        }

        foreach (var quest in _quests)
            quest.TryApply(result);
    }

    // Play time is measured from each feature's own baseline, and counts only for the feature that asked for it.
    private bool IsOwn(IDailyQuestResult result) =>
        result is not DailyQuestGameUptimeTaskResult upTime || upTime.StartTimestamp == Profile.StartTasksTimestamp;

    // In the order they came, so that a win and then a loss leave a streak at nothing.
    private void ApplyCachedResults()
    {
        var results = _results.ToList();
        _results.Clear();
        foreach (var result in results)
        {
            foreach (var quest in _quests)
                quest.TryApply(result);
        }
    }
}
