/*
 * Shows the number of gifts ready or, when there are none, a countdown to the free one. It
 * refreshes on initialization and on each collection event, and Update watches for a cooldown that
 * ends with no event. A click opens the window through the manager unless the tutorial lock holds
 * it back. Build puts the badge, caption and timer into the two states that UpdateWidget switches
 * between.
 */
using Game.Gallery;

namespace Game.DailyReward;

/// <summary>The gift on the gallery's shelf: how many are ready, or the wait for the next.</summary>
internal sealed class DailyRewardWidget : WidgetModule
{
    private const string STATE_FREE = "free";
    private const string STATE_TIMER = "timer";

    internal required LocalizationModule _notificationsAmount;
    internal required StateViewContainer _stateViewContainer;
    internal required Timer _timer;

    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private DailyRewardManager _manager = null!;

    /// <summary>
    /// The cooldowns as last drawn, compared by Update with the present ones.
    /// </summary>
    private (bool Free, bool Chain) _cooldowns;

    private (bool Free, bool Chain) Cooldowns => (_manager.IsFreeRewardCollected(), _manager.IsChainRewardCooldownActive());

    public void OnClick()
    {
        if (!_tutorialLocker.Check())
            _manager.ShowWindow(isAuto: false);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        UpdateWidget();
        return Task.CompletedTask;
    }

    protected override void Update()
    {
        // The end of a cooldown dispatches no event. When the pair goes from (true, true) to
        // (false, true), for example, the free gift is ready and the badge must replace the timer.
        // Comparing first avoids redrawing each frame.
        if (Cooldowns != _cooldowns)
            UpdateWidget();
    }

    [EventHandler(DailyRewardEvent.FREE_REWARD_COLLECTED)]
    [EventHandler(DailyRewardEvent.CHAIN_REWARD_COLLECTED)]
    private void UpdateWidget()
    {
        var ready = _manager.CalculateAvailableRewardsAmount();
        // No gift is ready only while the free one is on cooldown, so the free gift's time is
        // always a meaningful one to count in the timer state. If the chain's cooldown ends
        // sooner, Update brings the badge back.
        _stateViewContainer.State = ready > 0 ? STATE_FREE : STATE_TIMER;
        _notificationsAmount.UpdateText($"{ready}");
        _timer.Countdown(_manager.GetFreeRewardEstimatedTime);
        // Stored last, so that Update stays quiet until a cooldown changes again.
        _cooldowns = Cooldowns;
    }

    [Template("dailyreward/Widget")]
    private static Node Build()
    {
        var badge = Kit.Badge(size: 68).At(Anchor.UpperRight, 6, 6).ShownIn(STATE_FREE);
        var caption = Kit.Tag("dailyreward.widget", Tone.Go, 190, 60).At(Anchor.LowerCenter).ShownIn(STATE_FREE);
        var time = Kit.Caption(size: 42).Stretch(4, 0, 4, 2);
        // The longest wait ("23h 59m", and the longer "23 h 59 min" of other languages) fits the pill, as wide as the
        // card clocks' place, at the game's smallest type, which it keeps.
        time.MinFontSize = Kit.SmallestType;
        var timer = Kit.Pill(Kit.CardTimerWidth, 56).With(time).At(Anchor.LowerCenter).ShownIn(STATE_TIMER);
        var look = Kit.Group(Kit.Icon(Icons.Gift, 165).At(0, 16), badge, caption, timer).Sized(MetaHUD.WidgetSize);
        var button = Kit.Pressable("Daily gift", look);

        var widget = button.Node.Add(new DailyRewardWidget
        {
            _animator = Kit.WidgetAnimator(look),
            _notificationsAmount = badge,
            _stateViewContainer = button.Node.WithStates(STATE_FREE, STATE_TIMER),
            _timer = timer.Node.Add(new Timer { Target = time }),
        });
        button.Clicked += widget.OnClick;
        return widget;
    }
}
