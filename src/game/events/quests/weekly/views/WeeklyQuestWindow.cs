/*
 * Runs the board's window from its opening to its close. ShowInitiation fills the bars, the quests
 * and the refresh row; ShowCompletion then starts AnimateProgress, which plays the quest rows and
 * after them the day's bar and the week's. While that runs, _inAnimation holds the window and
 * turns away the info and refresh taps.
 */
using Game.CoreKernel.Helpers.UI;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>
/// The board: the day of the week, the time left today, the day's and the week's bars, the quests and the paid
/// refresh. Opening it plays what moved, collects finished quests and fills both bars gift by gift.
/// </summary>
internal sealed partial class WeeklyQuestWindow : Window<WeeklyQuestWindowModel>
{
    public const string Address = "quests/weekly/WeeklyQuestWindow";

    internal required LocalizationModule _dayOfWeekLocalization;
    internal required Timer _resetTimer;
    internal required QuestsProgressView _dailyProgressView;
    internal required QuestsProgressView _weeklyProgressView;
    internal required ListView _quests;
    internal required ScrollRect _scrollRect;
    internal required Node _refreshButtonContainer;
    internal required SingleConsumablePackView _refreshPackView;

    [Inject] private WeeklyQuestTracker Tracker { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private TooltipController TooltipController { get; set; } = null!;

    /// <summary>
    /// Set for the length of AnimateProgress and cleared in its finally block, so that a failed or
    /// cancelled payout can't leave the window held.
    /// </summary>
    private bool _inAnimation;

    public WeeklyQuestModel WeeklyQuest => Model.WeeklyQuest;

    public WeeklyQuestConfig Config => WeeklyQuest.Config;

    /// <summary>The opening's payout is running, and the window won't close.</summary>
    public bool InAnimation => _inAnimation;

    public bool IsAnyQuestCompleted => WeeklyQuest.Quests.Any(quest => quest.IsCompleted);

    public void OnInfoClick()
    {
        if (!_inAnimation)
            WindowManager.Show(new WeeklyQuestInfoWindowModel(Config.Visual.Info?.AssetId ?? WeeklyQuestInfoWindow.Address));
    }

    public void OnRefreshCompletedClick()
    {
        if (_inAnimation || !WeeklyQuest.TryRefreshCompletedQuests())
            return;

        // A refresh that went through hides its row and spawns the list again from the model's
        // quests; a refused one leaves both as they are.
        _refreshButtonContainer.SetActive(false);
        SpawnQuests(Model.CancellationToken).Forget();
    }

    protected override bool IsHeld => _inAnimation;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _dayOfWeekLocalization.UpdateParameters(WeeklyQuest.GetDayOfWeek());
        // Both bars need their models before AnimateProgress can use them.
        await _weeklyProgressView.Initialize(WeeklyQuest.WeeklyProgressModel, token);
        await _dailyProgressView.Initialize(WeeklyQuest.DailyProgressModel, token);
        await SpawnQuests(token);
        _resetTimer.Countdown(WeeklyQuestModel.GetResetEstimatedTime);
        ConsumablePack? price = null;
        // The checks stop at the first that fails, so price is only asked for when a refresh is
        // possible, and only used when canRefresh is true.
        var canRefresh = IsAnyQuestCompleted && WeeklyQuest.CanRefreshCompletedQuests() && WeeklyQuest.TryGetRefreshPrice(out price)
            && !WeeklyQuest.WeeklyProgressModel.Completed;
        _refreshButtonContainer.SetActive(canRefresh);
        if (canRefresh)
            await _refreshPackView.Initialize(price, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Scrolling is on only when the content plus 50 is higher than the viewport: in a viewport
        // of 580, content of 531 scrolls and 530 does not.
        _scrollRect.Enabled = _scrollRect.Viewport.Height < _scrollRect.Content.Height + 50;
        WeeklyQuest.RegisterAutoShow(Model.IsAuto);
        // Not awaited, so the opening can finish while the payout runs on.
        AnimateProgress().Forget();
        Tracker.Track("weekly_quest_display", Model.IsAuto ? "auto" : "user", null);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        TooltipController.Hide();
        return base.HideInitiation(token);
    }

    private async Task SpawnQuests(CancellationToken token)
    {
        using var scope = ListScope<WeeklyQuestItemContext>.Create(out var list);
        // False sorts before true, so quests with something left to play or do come first, and
        // completed ones whose progress was already shown go last. Within each group the smaller
        // reward leads.
        list.AddRange(WeeklyQuest.Quests
            .OrderBy(quest => quest.IsCompleted && quest.GetProgress() == quest.GetLastProgress())
            .ThenBy(WeeklyQuest.GetReward)
            .Select(quest => new WeeklyQuestItemContext(quest, WeeklyQuest)));
        await _quests.Spawn(list, token);
    }

    private async Task AnimateProgress()
    {
        _inAnimation = true;
        try
        {
            var token = Model.CancellationToken;
            // Goes round again while a row's quest is still dirty, so changes that arise during
            // the payout are played too.
            do
            {
                // Read before the rows run, because collecting their quests adds points. If the
                // day stood at 30 and the rows bring 20, its bar plays from 30 to 50.
                var (oldDaily, oldWeekly) = (WeeklyQuest.DailyProgressModel.GetPoints(), WeeklyQuest.WeeklyProgressModel.GetPoints());
                using (ListScope<Task>.Create(out var rows))
                {
                    rows.AddRange(_quests.ActiveInstances<WeeklyQuestItemView>().Select(row => row.AnimateProgress(Config.WeeklyProgressSettings.PointItem, token)));
                    // The rows play together, and the bars wait for the last of them.
                    await Task.WhenAll(rows);
                }

                await Wait.Seconds(0.1, token);
                await _dailyProgressView.AnimateProgressBar(oldDaily, token);
                await Wait.Seconds(0.1, token);
                await _weeklyProgressView.AnimateProgressBar(oldWeekly, token);
            }
            while (_quests.ActiveInstances<WeeklyQuestItemView>().Exists(row => row.Model.Quest.IsDirty));

            // The payout may have just finished the week, and ShowInitiation offers no refresh for
            // a finished week either.
            if (WeeklyQuest.WeeklyProgressModel.Completed)
                _refreshButtonContainer.SetActive(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            _inAnimation = false;
        }
    }
}
