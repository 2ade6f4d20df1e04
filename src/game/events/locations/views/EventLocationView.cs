using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// The plain location's screen: its state, timer, progress and the map of its levels. Changes since the player last
/// looked play once, one level after another, before the location can be left or played.
/// </summary>
internal partial class EventLocationView : AbstractEventLocationView, IEventListener
{
    public const string REACT = "React";
    public const string RestartedState = "Restarted";

    internal required StateViewContainer _stateViewContainer;
    internal required EventLocationMap _map;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal Label? _progressText;
    internal ProgressBar? _progressSlider;
    internal Animator? _progressAnimator;
    internal Node? _rewardTooltipAnchor;
    internal Node? _resetButton;
    internal Node? _playButton;

    /// <summary>The video mark on Play, shown while its tap plays a video before the next level.</summary>
    internal Node? _playVideoMark;

    /// <summary>The count of tickets on Play, shown while a held ad ticket stands in for its video.</summary>
    internal Node? _playTicketMark;
    internal Node? _priceSelectorContainer;
    internal AudioReference? _openSound;
    internal AudioReference? _playSound;
    internal AudioReference? _playNoEnergySound;
    internal AudioReference? _progressSound;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private EventLocationsManager _manager = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager = null;

    private int _previousProgress = -1;

    public EventLocationMap Map => _map;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    protected EventLocationRecord Record => Controller.Record;

    protected EventLocationVisualRecord VisualRecord => Controller.VisualRecord;

    protected bool ForceInProgress => Controller.ForceInProgress;

    // The play action takes no video for a paid location unless its offer runs and it is not bought.
    private bool IsVideoFree => Controller.IsPaid && !Controller.CanPlayForRv;

    public override async Task Initialize(AbstractEventLocationController item, Action onHide)
    {
        await base.Initialize(item, onHide);

        // The lock keeps the location from being left or played while its changes are shown, and is let go however this ends.
        PlayAction.SetLocked(true);
        try
        {
            BeforeVisualUpdate();
            _audioManager?.PlaySound(_openSound);
            ShowStatus();
            _playButton?.SetActive(true);
            _priceSelectorContainer?.SetActive(false);
            _progressSlider?.Node.SetActive(true);
            if (!Controller.IsPaid && _manager.Profile.EnergyEnded && Controller.Model.NextLevel is { } next
                && PlayAction.HasEnergyToPlay(Controller, next.Index))
                _manager.SetEnergyEnded(false);

            StartCountdown(_timer, _timerWrapper);
            UpdateProgress();
            InitializeLevels();
            LightPlay();
            await AnimateLevels(DestroyToken);
            await TryGiveReward();
        }
        finally
        {
            PlayAction.SetLocked(false);
        }

        _resetButton?.SetActive(Controller.Model.IsAllLevelsCompleted);
    }

    public void Play() => Play(Controller.NextLevelIndex, null);

    public void Play(int index) => Play(index, null);

    public void Play(int index, string? source)
    {
        if (Controller.Timer.IsExpired || PlayAction.IsLocked || TutorialLocker.Check(PlayAnchor) || !Controller.CanPlayLevel(index))
            return;

        // While the offer runs, a level not yet opened opens with a video, from whichever button it is asked for.
        if (Controller.CanPlayForRv && !IsLevelEntered(index))
        {
            PlayForAdvert(index);
            return;
        }

        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.PLAY_CLICKED, Controller));
        _audioManager?.PlaySound(PlayAction.HasEnergyToPlay(Controller, index) ? _playSound : _playNoEnergySound);
        PlayAction.Do(Controller, index, source).Forget();
    }

    public void ShowTooltip(bool above)
    {
        _tooltipController.Show(RewardTooltip(_rewardTooltipAnchor ?? Node, above ? TooltipPosition.Above : TooltipPosition.Below, Controller.Config.Reward));
    }

    public void ShowRewardTooltip() => ShowTooltip(above: false);

    public void Restart()
    {
        Controller.Restart();
        UpdateProgress();
        InitializeLevels();
        LightPlay();
        ShowStatus();
        _resetButton?.SetActive(false);
    }

    protected virtual void BeforeVisualUpdate()
    {
    }

    protected override void OnPurchased()
    {
        InitializeLevels();
        LightPlay();
    }

    protected override void OnLevelOpened(int index)
    {
        base.OnLevelOpened(index);
        // Opening a level plays nothing on its node, so the node takes its new price at once.
        if (Controller.GetLevelRecord(index) is { } level && VisualRecord.GetLevel(index) is { } visual)
            visual.Status = level.Status;
        InitializeLevels();
        LightPlay();
    }

    protected override Task PlayForAdvertAsync(int index) => WatchAdvertAndPlay(index, Play);

    protected override bool IsNextLevelUnlocked() => IsLevelEntered(Controller.NextLevelIndex);

    // Play stays lit only while it has a level to start, so that an unbought location's Play is not a dead button.
    // Play also says when it asks for a video first, as the paid panel's button beside it does, and wears the ticket
    // and the count of tickets instead while a held ticket is what its tap will spend.
    internal void LightPlay()
    {
        _playButton?.Get<Button>()?.Interactable = Controller.CanPlayLevel(Controller.NextLevelIndex);
        var byVideo = Controller.CanPlayForRv && !IsLevelEntered(Controller.NextLevelIndex);
        var byTicket = byVideo && _advertButton is { Status: AdvertStatus.Instant };
        _playVideoMark?.SetActive(byVideo);
        _playVideoMark?.Get<Image>()?.Sprite = byTicket ? CommonItems.TokenAds.Get().Sprite : Icons.Ad;
        _playTicketMark?.SetActive(byTicket);
    }

    private void ShowStatus() => _stateViewContainer.State = ForceInProgress ? RestartedState : Controller.Status.ToString();

    private void UpdateProgress()
    {
        var done = VisualRecord.Levels.Count(level => level.IsCompleted);
        var total = VisualRecord.Levels.Count;
        if (_previousProgress >= 0 && _previousProgress < done)
        {
            _audioManager?.PlaySound(_progressSound);
            _progressAnimator?.SetTrigger(REACT);
        }

        _previousProgress = done;
        _progressText?.Text = $"{done}/{total}";
        _progressSlider?.UpdateValue(total == 0 ? 0 : (float)done / total);
    }

    private bool IsPassed(EventLocationLevelRecord level) =>
        Controller.Status == EventStatus.InProgress || ForceInProgress || level.IsCompleted;

    private Action<int>? PlayCallback(EventLocationLevelRecord level)
    {
        if (Controller.CanPlayForRv && level.Status == EventLocationLevelStatus.Initial)
            return PlayForAdvert;
        return Controller.CanPlayLevel(level.Index) ? Play : null;
    }

    private (EventLocationLevelConfig Config, EventLocationLevelRecord Level, EventLocationLevelRecord Visual) Find(EventLocationLevelConfig config) =>
        (config, Controller.GetLevelRecord(config.Index) ?? throw new InvalidOperationException($"Level {config.Index} records not found"),
            VisualRecord.GetLevel(config.Index) ?? throw new InvalidOperationException($"Level {config.Index} records not found"));

    private void InitializeLevels()
    {
        foreach (var (config, level, visual) in Controller.Config.Levels.Select(Find))
        {
            if (level.Status != visual.Status || !IsPassed(level))
                continue;
            if (_map.GetItem(config.Index) is { } node)
                node.Initialize(config, level.Status, visual.Status, PlayCallback(level), IsVideoFree).Forget();
            else
                Log.Error($"Level {config.Index} not found");
        }
    }

    private async Task AnimateLevels(CancellationToken token)
    {
        foreach (var (config, level, visual) in Controller.Config.Levels.Select(Find).ToList())
        {
            if (level.Status == visual.Status)
                continue;

            if (IsPassed(level) && _map.GetItem(config.Index) is { } node)
                await node.Initialize(config, level.Status, visual.Status, PlayCallback(level), IsVideoFree);
            token.ThrowIfCancellationRequested();
            visual.Status = level.Status;
            UpdateProgress();
        }
    }

    private Task TryGiveReward() => Controller.ShouldGiveReward ? GiveCompletionReward() : Task.CompletedTask;

    [EventHandler(EventLocationEvent.CHEAT_REFRESH)]
    private void CheatRefresh()
    {
        if (Controller is not null && OnHide is { } onHide)
            Initialize(Controller, onHide).Forget();
    }
}
