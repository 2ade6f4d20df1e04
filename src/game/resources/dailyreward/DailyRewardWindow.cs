/*
 * Runs the window with the free gift and the chain of gifts. Before showing, it sets both timers,
 * spawns one item per gift and hands each the source for tracking; after that it records the
 * showing and scrolls to the next gift. The free gift is collected here directly, while chain
 * items call the manager themselves and the window learns of it by event. Both ways end in a
 * notice that names what was gained.
 */
using Core.Fly;

namespace Game.DailyReward;

internal sealed partial class DailyRewardWindow : Window<DailyRewardWindowModel>
{
    private const string HAS_TIMER_STATE = "hasTimer";
    private const string NO_TIMER_STATE = "noTimer";

    internal required StateViewContainer _freeGiftStateView;
    internal required PackView _freeGift;
    internal required Timer _freeGiftTimer;
    internal required Button _freeGiftButton;
    internal required ListView _chainRewards;
    internal required StateViewContainer _chainRewardsStateView;
    internal required Timer _chainRewardsTimer;
    internal required ScrollRect _scrollRect;
    internal Node? _scrollBottomSeparator;
    /// <summary>
    /// The fewest gifts that make the list scroll: at 4, a chain of 3 stays fixed and its separator
    /// is hidden.
    /// </summary>
    internal int _minElementsForScroll;
    internal float _centerScrollDuration = 0.4f;

    [Inject] private DailyRewardManager _manager = null!;
    [Inject] private NoticeController _notices = null!;

    private string Source => Model.IsAuto ? "auto" : "user";

    public void OnFreeGiftClick()
    {
        // The gift and its name are read before collecting and refreshing, so the notice speaks of
        // the gift that was tapped.
        var (pack, name) = (_manager.GetFreeReward().Packs[0], _freeGift.NameKey);
        // Asked beforehand, as collecting changes the answer. If the gift was already taken, the
        // manager returns without paying and no notice is shown.
        var collected = !_manager.IsFreeRewardCollected();
        _manager.CollectFreeReward(new PositionTransactionContext(_freeGiftButton.Node.Position), Source);
        UpdateFreeGiftTimer();
        if (collected)
            SayGained(pack, name);
    }

    // Each gift flies off from its button, and the words say what it was: a trick has no counter on this screen, and
    // the window stays open over the one it does end on. They rest off the gift's card and off the chain's rows, whose
    // buttons are the next to press. The free gift and the chain's pay alike, without a reward screen.
    private void SayGained(IPack pack, string? name)
    {
        if (name is null)
            return;

        _notices.Show(new TextNoticeModel(new LocalizationText(GainedText, pack.Format(default), new LocalizationText(name)), NoticeAddress)
        {
            KeptClear = InSight,
        });
    }

    // The free gift's card and the chain's rows, as far as the list shows them.
    private IEnumerable<Rect> InSight()
    {
        yield return _freeGiftStateView.Node.WorldRect;
        var list = _scrollRect.Viewport.WorldRect;
        foreach (var item in _chainRewards.ActiveInstances<DailyRewardChainItem>())
        {
            // Only the visible part of a row counts: one 200 high with 50 inside the viewport
            // gives a strip 50 high, and one scrolled out of sight gives nothing.
            if (item.Node.WorldRect.Intersect(list) is { Width: > 0, Height: > 0 } row)
                yield return row;
        }
    }

    public const string GainedText = "dailyreward.gained";

    protected override async Task ShowInitiation(CancellationToken token)
    {
        UpdateFreeGiftTimer();
        UpdateChainRewardsTimer();
        _scrollRect.Enabled = _manager.GetChainRewards().Rewards.Count >= _minElementsForScroll;
        _scrollBottomSeparator?.SetActive(_scrollRect.Enabled);
        _manager.Track("daily_reward_show", Source);
        // The models are the places 0 to Count - 1, which each item compares with the active
        // index.
        await _chainRewards.Spawn([.. Enumerable.Range(0, _manager.GetChainRewards().Rewards.Count)], token);
        // Set after spawning, since the items do not exist before, and ahead of the base call that
        // continues the showing.
        _chainRewards.ActiveInstances<DailyRewardChainItem>().ForEach(item => item.Source = Source);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // Recorded before the wait, so the day's showing counts even if the rest of it is
        // cancelled.
        _manager.RegisterAutoShow(Model.IsAuto);
        await base.ShowCompletion(token);
        // Takes the items up to the active one and keeps the last: with 2 collected, that is the
        // third. With the whole chain collected it is the final item, and with no items there is
        // no scroll.
        if (_chainRewards.ActiveInstances().Take(_manager.GetChainRewardActiveIndex() + 1).LastOrDefault() is { } next)
            await _scrollRect.ScrollToCenter(next, _centerScrollDuration, Ease.Linear, token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _manager.Track("daily_reward_hide", Source);
        return base.HideCompletion(token);
    }

    private void UpdateFreeGiftTimer()
    {
        _freeGift.Model = _manager.GetFreeReward().Packs[0];
        _freeGiftStateView.State = _manager.IsFreeRewardCollected() ? HAS_TIMER_STATE : NO_TIMER_STATE;
        // Passes the method rather than its present value, so the timer can ask for the time left
        // anew.
        _freeGiftTimer.Countdown(_manager.GetFreeRewardEstimatedTime);
    }

    [EventHandler(DailyRewardEvent.CHAIN_REWARD_COLLECTED)]
    private void OnChainRewardCollected()
    {
        UpdateChainRewardsTimer();
        // The manager has already moved the index on when this event arrives, so the gift just
        // collected is one place back.
        var index = _manager.GetChainRewardActiveIndex() - 1;
        if (index >= 0 && _chainRewards.ActiveInstances<DailyRewardChainItem>().FirstOrDefault(item => item.Model == index) is { } item)
            SayGained(_manager.GetChainReward(index).Packs[0], item._pack.NameKey);
    }

    private void UpdateChainRewardsTimer()
    {
        // The first collected gift starts the chain's cooldown, so before it there is no time to
        // show.
        _chainRewardsStateView.State = _manager.IsChainRewardAnyCollected() ? HAS_TIMER_STATE : NO_TIMER_STATE;
        _chainRewardsTimer.Countdown(_manager.GetChainRewardEstimatedTime);
    }
}
