using Core.Fly;

namespace Game.DailyReward;

/// <summary>One gift of the chain. Its model is its place in the chain.</summary>
internal sealed partial class DailyRewardChainItem : ListViewComponent<int>
{
    private const string COMPLETED_STATE = "completed";
    private const string ACTIVE_STATE = "active";
    private const string LOCKED_STATE = "locked";
    private const string LOCK_TRIGGER = "lock";
    private const string OPEN_TRIGGER = "open";

    internal required AdvertPlacementView _placementView;
    internal required StateViewContainer _collectStateView;
    internal required PackView _pack;
    internal required Button _collectButton;
    internal required Box _nextLineSegment;
    internal required Animator _animator;

    [Inject] private DailyRewardManager _manager = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager;

    public string Source { get; set; } = "";

    public void OnCollectClick() => _manager.TryCollectChainReward(new PositionTransactionContext(_collectButton.Node.Position), Source).Forget();

    public void OnLockedClick()
    {
        _noticeController.Show(new TextNoticeModel("dailyreward.locked"));
        _animator.SetTrigger(LOCK_TRIGGER);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var gift = _manager.GetChainReward(Model);
        _pack.Model = gift.Packs[0];
        if (gift.Price is DailyRewardAdPriceConfig price && _advertManager.TryGetPlacement(price.PlacementId, out var placement))
            _placementView.Initialize(placement);
        UpdateStatus();
        return Task.CompletedTask;
    }

    [EventHandler(DailyRewardEvent.CHAIN_REWARD_COLLECTED)]
    private void OnChainRewardCollected()
    {
        if (!IsActiveAndEnabled)
            return;

        UpdateStatus();
        if (Model == _manager.GetChainRewardActiveIndex())
            _animator.SetTrigger(OPEN_TRIGGER);
        else if (Model == _manager.GetChainRewardActiveIndex() - 1)
            _audioManager?.PlaySound(Sounds.Reward);
    }

    private void UpdateStatus()
    {
        var active = _manager.GetChainRewardActiveIndex();
        _collectStateView.State = Model < active ? COMPLETED_STATE : Model == active ? ACTIVE_STATE : LOCKED_STATE;
        if (Model == active)
            _placementView.Display();
        _nextLineSegment.Node.SetActive(Model < _manager.GetChainRewards().Rewards.Count - 1);
        _nextLineSegment.Fill = active > Model + 1 ? Tone.Go.Bottom : Palette.Tan;
    }
}
