using Game.Tricks;

namespace Game.RewardBoxIncent;

/// <summary>The incentivised box in the HUD: it fills quietly, opens its chain when full, and reopens it on a click.</summary>
internal sealed class RewardBoxIncentProgressBarView : BehaviourListener
{
    private const float ProgressMinValue = 0.1f;
    private const float AnimationDuration = 0.5f;

    internal required Node _box;
    internal required ProgressBar _progressBar;
    internal required Node _readyLook;

    [Inject] private RewardBoxIncentManager _manager = null!;
    [Inject] private GameplayManager _gameplayManager = null!;

    private int? _progressRatioIndex;
    private bool _isReady;

    private bool IsActiveBox => _manager.IsRewardBoxIncentWidgetVisible && !_gameplayManager.IsLevelSkipStart;

    public static Node Build()
    {
        var bar = Kit.Bar(170, 40, Tone.Gold, Palette.Ink).At(Anchor.LowerCenter);
        var ready = Kit.Rays(220);
        var gift = Kit.Icon(Icons.Gift, 124).Node.Playing(Motion.Wiggle);
        var button = Kit.Pressable("Reward box", Kit.Group(ready, gift, bar).Sized(170, 160));
        var root = Kit.Group(button.Node.Inactive()).Sized(170, 160);

        var view = root.Add(new RewardBoxIncentProgressBarView { _box = button, _progressBar = bar, _readyLook = ready });
        button.Clicked += view.OnClick;
        return root;
    }

    public void OnClick() => _manager.OpenRewardScreen().Forget();

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnBoardStarted()
    {
        UpdateView();
        if (IsActiveBox)
            _manager.AddedToLevel();
    }

    [EventHandler(RewardBoxIncentEventSignal.UPDATE)]
    private void UpdateView()
    {
        var isNewStage = _progressRatioIndex is { } seen && seen != _manager.CurrentProgressRatioIndex;
        _progressRatioIndex = _manager.CurrentProgressRatioIndex;
        _box.SetActive(IsActiveBox);
        _isReady = IsActiveBox && _manager.IsCurrentProgressRewardReady();
        _readyLook.SetActive(_isReady);
        if (IsActiveBox)
            MoveBar(instantly: true);
        if (_isReady && isNewStage)
            PlayFull().Forget();
    }

    [EventHandler(BoardEvent.BLOCKS_PLACED), EventHandler(TrickEvent.USED)]
    private void OnBlocksPlaced()
    {
        if (!IsActiveBox || _manager.TryAdvanceToNextProgressReward())
            return;

        MoveBar(instantly: false);
        if (!_isReady && _manager.IsCurrentProgressRewardReady())
            PlayFull().Forget();
    }

    private void MoveBar(bool instantly)
    {
        var progress = _manager.GetProgress();
        var shown = progress > 0 ? Math.Max(progress, ProgressMinValue) : 0;
        _progressBar.UpdateValue(shown, instantly, cancellationToken: DestroyToken).Forget();
    }

    private async Task PlayFull()
    {
        _isReady = true;
        _readyLook.SetActive(true);
        _manager.RefreshCurrentProgressRewardPacks();
        _manager.Collect();
        _manager.PlayProgressBarFullSound();

        await Wait.Seconds(AnimationDuration, DestroyToken);
        await _manager.ActivateTrailEffect(Camera.For(_box)?.WorldToScreen(_box.Position) ?? _box.Position);
        await _manager.OpenRewardScreenUnasked();
    }
}
