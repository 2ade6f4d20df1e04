/*
 * Shows one gift of the chain as collected, ready or locked, by comparing its own place with the
 * manager's active index. OnInitialize fills in the pack and the ad placement and sets the state
 * at once; afterwards each collected chain gift raises an event that makes the item compare again,
 * this time with animation. A click on the collect button goes to the manager, which pays and
 * dispatches that event, so the item never changes its own state on a click. Two flags carry over
 * between updates: whether the item was locked, and whether its placement was displayed.
 */
using Core.Fly;

namespace Game.DailyReward;

/// <summary>One gift of the chain. Its model is its place in the chain.</summary>
internal sealed partial class DailyRewardChainItem : ListViewComponent<int>
{
    private const string COMPLETED_STATE = "completed";
    private const string DEFAULT_STATE = "default";
    internal const string ACTIVE_STATE = "active";
    private const string LOCKED_STATE = "locked";
    private const string LOCK_TRIGGER = "lock";
    private const string OPEN_TRIGGER = "open";
    private const string ACTIVATE_TRIGGER = "Activate";
    private const string COMPLETE_TRIGGER = "Complete";
    private const string AD_APPEAR = "Appear";
    private const string PRESSED = "Pressed";
    private const string RELEASED = "Released";

    /// <summary>How long the padlock takes to spring open before the collect button replaces it.</summary>
    public const float UnlockOpenSeconds = 1;
    private const float UnlockPressSeconds = 0.05f;

    internal required AdvertPlacementView _placementView;
    internal required StateViewContainer _collectStateView;
    internal required StateViewContainer _lineStateView;
    internal required PackView _pack;
    internal required Button _collectButton;
    internal required Node _nextLineSegment;
    internal required Animator _lockAnimator;
    internal required Animator _adAnimator;
    internal required Animator _pointAnimator;
    internal required Button _lockedButton;
    internal required Animator _lockedButtonAnimator;
    internal AudioReference? _completedSound;

    [Inject] private DailyRewardManager _manager = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager;

    /// <summary>
    /// Holds the locked state of the previous UpdateStatus, which is how a later update tells a
    /// gift that has just become ready from one that was ready from the start.
    /// </summary>
    private bool _wasLocked;
    private bool _displayed;

    public string Source { get; set; } = "";

    /// <summary>
    /// No index is passed: the manager pays the gift at its own active index, which is this item's
    /// while the collect button is showing. Source must be set by then, as it goes into tracking.
    /// </summary>
    public void OnCollectClick() => _manager.TryCollectChainReward(new PositionTransactionContext(_collectButton.Node.Position), Source).Forget();

    public void OnLockedClick()
    {
        // It answers the tap just made, so it takes the place of the words about the gift before.
        _noticeController.ShowNext(new TextNoticeModel("dailyreward.locked")).Forget();
        _lockAnimator.SetTrigger(LOCK_TRIGGER);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var gift = _manager.GetChainReward(Model);
        // Both flags are cleared before UpdateStatus reads them, so that an item initialized again
        // does not unlock or skip its display because of the gift it showed before.
        _displayed = false;
        _wasLocked = false;
        if (gift.Price is DailyRewardAdPriceConfig price && _advertManager.TryGetPlacement(price.PlacementId, out var placement))
            _placementView.Initialize(placement);
        UpdateStatus(true);
        _pack.Model = gift.Packs[0];
        return Task.CompletedTask;
    }

    [EventHandler(DailyRewardEvent.CHAIN_REWARD_COLLECTED)]
    private void OnChainRewardCollected()
    {
        // An item that is inactive or disabled keeps its last state until UpdateStatus runs again.
        if (IsActiveAndEnabled)
            UpdateStatus(false);
    }

    /// <summary>Shows the item as collected, ready or locked; outside <paramref name="instant"/> the changes animate.</summary>
    public void UpdateStatus(bool instant)
    {
        // With the index at 1, item 0 is completed, item 1 active and item 2 locked; once the
        // index equals the chain's length, each item is completed.
        var index = _manager.GetChainRewardActiveIndex();
        var completed = Model < index;
        var active = Model == index;
        var locked = Model > index;
        _collectStateView.State = completed ? COMPLETED_STATE : active ? ACTIVE_STATE : LOCKED_STATE;

        if (completed)
        {
            _pointAnimator.SetTrigger(COMPLETE_TRIGGER);
            if (!instant)
                _audioManager?.PlaySound(_completedSound);
        }
        else if (active && !_wasLocked)
            _pointAnimator.SetTrigger(ACTIVATE_TRIGGER);

        // The buttons switch at once here, but a gift that has just become ready leaves the switch
        // to Unlock, as otherwise the padlock would vanish before it springs open.
        if (completed || instant)
        {
            _lockedButton.Node.SetActive(locked);
            _collectButton.Node.SetActive(active);
        }
        else if (active && _wasLocked)
            Unlock().Forget();

        // Later updates of the same gift do not report its placement as displayed again.
        if (active && !_displayed)
        {
            _displayed = true;
            _placementView.Display();
        }
        _wasLocked = locked;

        // The last gift has no line to a next one. For the others the line lights up only when the
        // following gift is collected too: item 0 stays default at index 1 and turns active at
        // index 2.
        var last = Model == _manager.GetChainRewards().Rewards.Count - 1;
        if (!last)
            _lineStateView.State = index > Model + 1 ? ACTIVE_STATE : DEFAULT_STATE;
        _nextLineSegment.SetActive(!last);
    }

    /// <summary>Springs the padlock open, then swaps the locked button for the collect button.</summary>
    public async Task Unlock()
    {
        // Cancels both waits if the item is destroyed, so the steps after them do not touch its
        // nodes. The buttons swap after 1 + 0.05 seconds, between the press and the release of the
        // locked button.
        var token = DestroyToken;
        _lockAnimator.SetTrigger(OPEN_TRIGGER);
        await Wait.Seconds(UnlockOpenSeconds, token);
        _pointAnimator.SetTrigger(ACTIVATE_TRIGGER);
        _lockedButtonAnimator.SetTrigger(PRESSED);
        await Wait.Seconds(UnlockPressSeconds, token);
        _lockedButton.Node.SetActive(false);
        _collectButton.Node.SetActive(true);
        _lockedButtonAnimator.SetTrigger(RELEASED);
        _adAnimator.Play(AD_APPEAR);
    }
}
