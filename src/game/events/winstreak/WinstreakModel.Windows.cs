namespace Game.Winstreak;

// The welcome, the ladder and the end payment.
internal sealed partial class WinstreakModel
{
    public void TryIntroduce()
    {
        if (Record.Introduced || !IsUnlocked)
            return;

        ActionQueue.Enqueue(WinstreakActionPriorities.WinstreakStart, new WinstreakStartQueueAction(this));
    }

    /// <summary>The widget's tap: the ladder once started, the welcome window before.</summary>
    public void Show()
    {
        if (Started)
            ShowMainWindow("user").Forget();
        else
            ShowWindow(new WinstreakWelcomeWindowModel(this, fromQueue: false, Config.WelcomeWindow.AssetId)).Forget();
    }

    public void Start(string source, bool showWindow)
    {
        if (!Started)
        {
            Record.Started = true;
            Track("winstreak_initiate", 0);
        }

        Dispatcher.Dispatch(new WinstreakEvent(WinstreakEvent.STARTED));
        if (showWindow)
            ShowMainWindow(source).Forget();
    }

    /// <summary>Opens the ladder; true when the player left it through its play button.</summary>
    public async Task<bool> ShowMainWindow(string source)
    {
        var model = new WinstreakMainScreenModel(this, Config.MainWindow.AssetId);
        Track("winstreak_display", 0, source: source);
        await ShowWindow(model);
        return model.PlayClicked;
    }

    /// <summary>Holds the campaign open while one of its windows shows.</summary>
    public async Task ShowWindow<T>(T windowModel) where T : WindowModel
    {
        Mutex |= ContentMutex.UI;
        try
        {
            await WindowManager.Show(windowModel).HideCompletion;
        }
        finally
        {
            Mutex &= ~ContentMutex.UI;
        }
    }

    private async Task ExecuteResult()
    {
        Mutex |= ContentMutex.Reward;
        try
        {
            if (CalculateUnclaimedReward() is not { } reward)
                return;

            RewardManager.Store(reward);
            var action = new WinstreakResultQueueAction(reward);
            ActionQueue.Enqueue(WinstreakActionPriorities.WinstreakResult, action);
            await action.Completion;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Gemlace.Engine.Log.Exception(exception);
        }
        finally
        {
            Mutex &= ~ContentMutex.Reward;
        }
    }

    /// <summary>The checkpoints reached and not yet paid, in one reward; none once the time to pay them is over.</summary>
    public RewardModel? CalculateUnclaimedReward()
    {
        if (!Started || !IsUnlocked || Checkpoints is not { } checkpoints)
            return null;

        if (TimeMachine.NowUnixSeconds() - Distribution.MainTill > Config.StoreResultsDuration)
        {
            Record.LastCheckpoint = Record.CurrentCheckpoint;
            return null;
        }

        // A checkpoint paid before a fall and reached again after it is not paid twice.
        var rewards = new List<(string Payload, Reward Reward)>();
        for (var checkpoint = Math.Max(Record.LastCheckpoint, Record.CollectedCheckpoints); checkpoint < Record.CurrentCheckpoint; checkpoint++)
        {
            var payload = PayloadGenerator.Generate();
            rewards.Add((payload, checkpoints[checkpoint].Rewards));
            Track("winstreak_milestone_reward", 0, payload);
        }

        if (rewards.Count == 0)
            return null;

        return new RewardModel(TransactionType.Game, rewards, MilestoneSource, new TransactionContext())
        {
            Header = Config.RewardScreenHeader,
            Notice = Config.RewardScreenDescription,
            Footer = Config.RewardScreenFooter,
        };
    }
}
