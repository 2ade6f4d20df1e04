/*
 * Opens and closes the daily window, and takes the player from a click on a level into the game.
 * PlayLevel handles one click at a time and refuses, unlocks or charges by the record's status,
 * after which EnterCore hands the level to the gateway. When the player is back in the gallery, a
 * remembered last level queues the window to open by itself. The _isInAction flag is shared with
 * TryUpdateChain, which leaves the chain alone while it is set.
 */
using Game.Meta;

namespace Game.DailyPicture;

// The window, and what a click on one of its levels does.
internal sealed partial class DailyPictureManager
{
    public const string PLACEMENT_ID = "rewarded_daily_level";

    private DailyPictureWindowModel? _window;
    private bool _isInAction;

    public IAdvertPlacement? Placement => advertManager.Value.TryGetPlacement(PLACEMENT_ID, out var placement) ? placement : null;

    public IUILifecycle? Show(bool isAuto)
    {
        if (Config is null || !IsReady)
            return null;

        Profile.HasNew = false;
        // A window that has not begun to hide is reused, while one on its way out is replaced by a
        // new one.
        if (_window is { HideInitiationSource.IsCompleted: false })
            return _window;

        var window = _window = new DailyPictureWindowModel(Config.WindowReference.LoadKey, Placement) { IsAuto = isAuto };
        windowManager.Show(window);
        tracker.TrackDisplay(isAuto ? "auto" : "user");
        return window;
    }

    public IUILifecycle? Hide()
    {
        // The field is emptied before the window hides, so a second call finds nothing and returns
        // null.
        var window = Interlocked.Exchange(ref _window, null);
        if (window is not { HideInitiationSource.IsCompleted: false })
            return null;

        windowManager.Hide(window);
        return window;
    }

    public async Task TryShowWindow()
    {
        // Remembered across the wait below, during which a restart or a new profile can end the
        // state this call began with.
        var profile = _initializedProfile;
        if (!IsReady || Profile.Visual.LastLevelIndex == DailyPictureVisualData.NoLevel)
            return;

        // Show cannot give null here: IsReady has just been checked, and it holds only once
        // Initialize has found a config.
        await Show(isAuto: true)!.ShowCompletion;
        if (profile != _initializedProfile || !IsReady)
            return;

        // The remembered index counts from 1, so 3 means position 2. It is cleared afterwards, or
        // each return to the gallery would open the window again.
        TryShowEnergyRestoreWindow(Profile.Visual.LastLevelIndex - 1);
        Profile.Visual.LastLevelIndex = DailyPictureVisualData.NoLevel;
    }

    public async Task PlayLevel(DailyLevelConfig config)
    {
        if (_isInAction || Profile.GetLevelRecord(config) is not { } record)
            return;

        _isInAction = true;
        try
        {
            await PlayLevelAsync(config, record);
        }
        finally
        {
            _isInAction = false;
        }
    }

    public Task EnterCore(int levelIndex, string? source) => Config is null || ProgressionManager is null
        ? Task.CompletedTask
        : gateway.EnterCore(new CoreStateParams(new DailyPictureGameParams(Config, ProgressionManager, levelIndex, source)));

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(Type? currState)
    {
        if (currState == typeof(MetaState) && IsReady && Profile.Visual.LastLevelIndex != DailyPictureVisualData.NoLevel)
            actionQueue.Enqueue(DailyPictureActionPriority.DailyPictureShow, new DailyPictureShowQueueAction(this));
    }

    private void TryShowEnergyRestoreWindow(int position)
    {
        // Only a level that is still open and not yet won leads to an energy offer.
        if (CurrentController is { } chain && chain.Record.Levels.ElementAtOrDefault(position) is { Status: DailyLevelStatus.Unlocked })
            cashier.Value.OfferEnergyFor(chain.Config.Levels[position].PlayCost);
    }

    private async Task PlayLevelAsync(DailyLevelConfig config, DailyLevelRecord record)
    {
        switch (record.Status)
        {
            case DailyLevelStatus.Initial:
                noticeController.Show(new TextNoticeModel(config.Premium ? "dailylevels.premium.locked" : "dailylevels.locked"));
                break;
            case DailyLevelStatus.NotCompleted:
                await UnlockLevel(config, record);
                break;
            default:
                // A level already won costs its replay price. An empty price skips the cashier's
                // charge, and the launch is then reported as "free".
                var price = record.Status == DailyLevelStatus.Completed ? config.ReplayCost : config.PlayCost;
                if (price.Count == 0 || await cashier.Value.TryApply(price, "daily_level_start"))
                    await EnterCore(config.Index, cashier.Value.CostSource(price));
                break;
        }
    }

    /// <summary>
    /// Unlocking does not start the level: that takes another click, at the play price.
    /// UnlockedByUser keeps later day updates from marking the level as missed again.
    /// </summary>
    private async Task UnlockLevel(DailyLevelConfig config, DailyLevelRecord record)
    {
        // The ad comes first when the config allows it and a placement exists. Otherwise the
        // unlock cost is charged, and an empty cost means that the level stays locked, not that it
        // is free.
        var isPaid = config.AdsUnlockCost && Placement is { } placement
            ? await WatchAd(placement)
            : config.UnlockCost.Count > 0 && await cashier.Value.TryApply(config.UnlockCost, "daily_level_unlock");
        if (!isPaid)
            return;

        (record.Status, record.UnlockedByUser) = (DailyLevelStatus.Unlocked, true);
        _window?.Refresh();
    }

    private async Task<bool> WatchAd(IAdvertPlacement placement)
    {
        if (placement.IsReady())
            return await placement.Watch() == AdvertResult.Success;

        noticeController.Show(new TextNoticeModel("ads.rewarded.error"));
        return false;
    }
}
