namespace Game.LavaQuest;

// Which window opens when, through which queued action, and how a finished race becomes a reward screen.
internal sealed partial class LoadableLavaQuestModel
{
    public const string BackgroundInjection = "LQ-background";
    public const string ForegroundInjection = "LQ-foreground";

    private const double ResultRetrySeconds = 0.5;

    private LavaQuestMainWindowModel? _pendingProgress;

    public LavaQuestMainWindowModel GetMainWindowModel()
    {
        // A new round starts from nothing: the race screen never runs backwards.
        if (CurrentState.PlayerScore < LastViewedState.PlayerScore)
        {
            LastViewedState.PlayerScore = CurrentState.PlayerScore;
            LastViewedState.ParticipantsNumber = CurrentState.ParticipantsNumber;
            Record.SetDirty();
        }

        return new LavaQuestMainWindowModel(this, Record, Visual.Main.AssetId)
        {
            CurrentLevelIndex = GetLevelIndex(),
            TargetReached = Record.TargetReached,
            LostLastMatch = Record.LostLastMatch || Record.MatchStarted,
        };
    }

    public Task ShowMainWindow(string source)
    {
        var viewModel = GetMainWindowModel();
        if (viewModel.LostLastMatch || viewModel.TargetReached)
            PrepareLevelResult(viewModel);
        return ShowMainWindow(viewModel, source);
    }

    public async Task ShowMainWindow(LavaQuestMainWindowModel viewModel, string source)
    {
        LavaQuestTracker.TrackDisplay(this, source);
        await ShowWindow(viewModel);
        RefreshWidget();
    }

    public Task ShowInfoWindow(string source) => WindowManager.Show(new LavaQuestInfoWindowModel(this, source, Visual.Info.AssetId)).HideCompletion;

    /// <summary>
    /// Holds the campaign open while the window shows. A campaign that the server takes away closes the window itself,
    /// since its disposal waits for the hold.
    /// </summary>
    public async Task ShowWindow<T>(T windowModel) where T : WindowModel
    {
        using var hold = HoldUI();
        using var withdraw = CancellationToken.Register(() => WindowManager.HideOrDrop(windowModel));
        await WindowManager.Show(windowModel).HideCompletion;
    }

    /// <summary>The race screen after a level of the race, and the events hub behind it once it has opened.</summary>
    public async Task DisplayProgress(LavaQuestMainWindowModel viewModel)
    {
        using var hold = HoldUI();
        var action = new LavaQuestAutoOpenQueueAction(this, viewModel);
        try
        {
            ActionQueue.Enqueue(LavaQuestActionPriorities.LavaQuestAuto, action);
            await action.Completion;
            ShowEventHub();
        }
        catch (OperationCanceledException)
        {
            // A launch can settle the round before the queue takes actions, and a lesson that ends in a level can leave
            // the gallery before the screen opens: the screen then waits for the next return to the gallery, so that
            // a race's finish and its prize are never passed over.
            if (!action.Opened)
                _pendingProgress = viewModel;
        }
        catch (Exception exception)
        {
            Gemlace.Engine.Log.Exception(exception);
        }
    }

    /// <summary>Pays a finished race through its own reward screen; nothing without a reward, or before the target unless forced.</summary>
    public async Task ExecuteResult(RewardModel? rewardModel, bool force)
    {
        Mutex |= ContentMutex.Reward;
        try
        {
            if ((!Record.TargetReached && !force) || rewardModel is null)
                return;

            var injections = GetInjections(BackgroundInjection).Union(GetInjections(ForegroundInjection)).ToList();
            while (true)
            {
                var action = new LavaQuestResultQueueAction(this, rewardModel, injections);
                if (force)
                    ActionQueue.Execute(LavaQuestActionPriorities.LavaQuestResult, action);
                else
                    ActionQueue.Enqueue(LavaQuestActionPriorities.LavaQuestResult, action);
                try
                {
                    await action.Completion;
                    return;
                }
                catch (OperationCanceledException) when (!force && !action.Initiation.IsCompletedSuccessfully)
                {
                    // A campaign that ends as the player leaves a level finds the queue closed between the states:
                    // the prize waits for it to open, holding the campaign meanwhile.
                }

                await Wait.Seconds(ResultRetrySeconds);
            }
        }
        finally
        {
            Mutex &= ~ContentMutex.Reward;
        }
    }

    public void EnqueueStart()
    {
        if (_startActionQueued)
            return;

        _startActionQueued = true;
        ActionQueue.Enqueue(LavaQuestActionPriorities.LavaQuestStart, new LavaQuestStartQueueAction(this));
    }

    public void CompleteStartQueueAction() => _startActionQueued = false;

    public IUILifecycle? ShowEventHub() => EventsHubManager.TryShow(null, autoOpen: true);

    public override IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        if (IsDispose || Config is null || !IsActivated || !Visual.Injections.TryGet(context, out var data) || data.View is not { } view)
            return [];

        return [new LavaQuestInjectionModel(this, view.AssetId, context, ID, data.Priority)];
    }

    public void Click()
    {
        if (!Device.IsNetworkReachable)
        {
            ShowNoConnection();
            return;
        }

        if (!IsUnlocked)
            return;

        if (Record.Started)
            ShowMainWindow("widget").Forget();
        else
            ShowWindow(new LavaQuestStartWindowModel(this, fromQueue: false, Visual.Start.AssetId)).Forget();
    }

    public bool CanShow(string eventId) => string.Equals(eventId, ID, StringComparison.Ordinal) && Record.Started && IsUnlocked;

    public IUILifecycle? Show(string eventId)
    {
        if (!Device.IsNetworkReachable)
            return ShowNoConnection();

        if (Record.Started)
            ShowMainWindow("news").Forget();
        else
            ShowWindow(new LavaQuestStartWindowModel(this, fromQueue: false, Visual.Start.AssetId)).Forget();
        return null;
    }

    private IUILifecycle ShowNoConnection() =>
        WindowManager.Show(AlertWindowModel.NoConnection());
}
