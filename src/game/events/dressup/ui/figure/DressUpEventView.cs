namespace Game.DressUp;

/// <summary>
/// The body of the main window: the dressed figure and its map, the switch, the progress, the countdown and the paid
/// state. It animates what changed since the player last looked, writes that back to the visual record, and gives the
/// final reward once every item type is worn.
/// </summary>
internal sealed partial class DressUpEventView : Component
{
    public const string LOCKED = "Locked";
    public const string TRIAL = "Trial";
    public const string REWARDED_VIDEO = "RewardedVideo";
    public const string UNLOCKED = "Unlocked";

    internal required StateViewContainer _stateViewContainer;
    internal required DressUpEventMap _map;
    internal DressUpEventCheckboxView? _checkboxView;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal required Label _progressText;
    internal required ProgressBar _progressSlider;
    internal Animator? _progressAnimator;
    internal StateViewContainer? _paidStateViewContainer;
    internal Label? _priceText;
    internal AudioReference? _soundUnlock;
    internal AudioReference? _soundLocked;

    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private Game.Purchasing.PurchaseProxy PurchaseProxy { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    private Action? _onHide;
    private CancellationTokenSource? _timerSource;
    private bool _switchDisplay;

    public DressUpEventController Controller { get; private set; } = null!;

    public bool IsInitialized => Controller is not null;

    public bool IsAnimating { get; private set; }

    public DressUpEventMap Map => _map;

    public void Initialize(DressUpEventController controller, Action onHide, Action<bool> onChanged)
    {
        Controller = controller;
        _onHide = onHide;
        _switchDisplay = false;
        _checkboxView?.Initialize(onChanged);
        _checkboxView?.SetState(false);
        foreach (var item in _map.Items)
            item.Initialize(OnSelect);
        _map.SetupTutorialElements();
        StartTimer();
    }

    public void SetCheckboxState(bool state)
    {
        _switchDisplay = state;
        _checkboxView?.SetState(state);
    }

    /// <summary>Shows the figure as last seen, animates what changed since, then pays the final reward if it is due.</summary>
    public async Task ShowProgress(bool forceHighlight, Action? onComplete, Action? onExpired)
    {
        if (Controller is not { } controller)
            return;

        IsAnimating = true;
        try
        {
            UpdateStatus();
            _map.ResetAllVisualItems();
            foreach (var (itemType, itemIndex) in controller.VisualRecord.UsedItemIndices)
                WearInstantly(itemType, itemIndex);
            UpdateProgress(controller.VisualRecord.UsedItemIndices.Count);
            UpdateMapItems(_switchDisplay, reset: false);

            foreach (var (itemType, itemIndex) in controller.Record.UsedItemIndices.ToList())
            {
                if (controller.VisualRecord.UsedItemIndices.TryGetValue(itemType, out var seen) && seen == itemIndex)
                    continue;

                if (seen != 0)
                    HideItem(seen);
                await Wear(itemType, itemIndex);
                controller.SyncVisualUsedItem(itemType, itemIndex);
                controller.SyncVisualUnlockedItem(itemIndex, true);
                UpdateProgress(controller.VisualRecord.UsedItemIndices.Count);
                _progressAnimator?.SetTrigger("React");
            }

            UpdateMapItems(_switchDisplay, reset: false);
            if (controller.NextLevel is { } next && PlayAction.HasEnergyToPlay(controller, next.Index))
                controller.Profile.EnergyEnded = false;
        }
        finally
        {
            IsAnimating = false;
        }

        if (controller.ShouldGiveReward)
        {
            _progressAnimator?.SetTrigger("Complete");
            await controller.GiveReward();
            controller.TryShowFinishWindow(autoOpen: true).Forget();
        }

        if (controller.IsExpired)
            onExpired?.Invoke();
        onComplete?.Invoke();
    }

    /// <summary>Lays the map out for the normal display (the next types to win) or the switch display (the worn types).</summary>
    public void UpdateMapItems(bool switchDisplay, bool reset)
    {
        if (Controller is not { } controller)
            return;

        _switchDisplay = switchDisplay;
        _map.HideAllTooltips();
        var record = controller.Record;
        foreach (var item in _map.VisualItems.Where(item => !record.UsedItemIndices.ContainsValue(item.ItemIndex)))
            item.SetOutlineState(false);

        if (switchDisplay)
        {
            foreach (var itemType in record.UsedItemIndices.Keys)
                _map.GetItem(itemType)?.SetTooltipState(true, controller.Config.Entries.GetTooltipIcon(itemType));
            return;
        }

        if (controller.IsFulfill && !controller.IsPurchased)
            return;

        foreach (var itemType in HighlightedTypes(controller))
        {
            var playable = controller.GetLevelConfigs(itemType).Any(level => controller.GetLevelRecord(level.Index) is { Status: not Game.EventLocations.EventLocationLevelStatus.Completed });
            _map.GetItem(itemType)?.SetTooltipState(playable, controller.Config.Entries.GetTooltipIcon(itemType));
            if (controller.Config.Entries.ItemTypes.TryGetValue(itemType, out var data) && data.Levels.Count > 0)
            {
                foreach (var item in _map.GetVisualItems(data.Levels[0]))
                    item.SetOutlineState(true);
            }
        }
    }

    /// <summary>Leaves for the hub, unless a presentation or a play is under way.</summary>
    public void Hide()
    {
        if (IsAnimating || PlayAction.IsLocked)
            return;

        CancellationUtil.CancelAndDispose(ref _timerSource);
        _onHide?.Invoke();
    }

    /// <summary>Buys the event: at the offer's lower price while it runs, else whole.</summary>
    public void OnUnlockClick()
    {
        if (Controller is null || TutorialLocker.Check("dressup_paid_play") || PlayAction.IsLocked)
            return;

        PlayAction.TryPurchaseAccess(Controller, "dressup_main").Forget();
    }

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _timerSource);

    private void OnSelect(int itemType)
    {
        if (Controller is not { } controller)
            return;
        if (IsAnimating || PlayAction.IsLocked || TutorialLocker.Check("dressup_play"))
        {
            if (_soundLocked is { } sound)
                AudioManager?.PlaySound(sound);
            return;
        }

        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.SELECT_CLICKED, controller));
        controller.ShowSelectWindow(itemType, _switchDisplay);
    }

    // The types still to win that the figure points at: by layer, at most three, none past an unfinished blocking layer.
    private static List<int> HighlightedTypes(DressUpEventController controller)
    {
        var entries = controller.Config.Entries;
        var record = controller.Record;
        var types = new List<int>();
        foreach (var layer in entries.Layers.Values)
        {
            foreach (var itemType in layer.ItemTypes)
            {
                if (types.Count >= DressUpEventController.DISPLAYED_LOCKED_ITEM_LIMIT)
                    return types;
                if (entries.ItemTypes.ContainsKey(itemType) && !record.UsedItemIndices.ContainsKey(itemType))
                    types.Add(itemType);
            }

            if (entries.BlockingLayers.Contains(layer.Layer) && !controller.IsBlockingLayerCompleted(layer))
                return types;
        }

        return types;
    }

    private void WearInstantly(int itemType, int itemIndex)
    {
        HideOthersOfType(itemType, itemIndex);
        foreach (var item in _map.GetVisualItems(itemIndex))
        {
            item.ShowVisualItem();
            item.SetState(DressUpEventMapVisualItemStatus.Complete);
        }
    }

    private async Task Wear(int itemType, int itemIndex)
    {
        HideOthersOfType(itemType, itemIndex);
        if (_soundUnlock is { } sound)
            AudioManager?.PlaySound(sound);
        foreach (var item in _map.GetVisualItems(itemIndex))
        {
            item.ShowVisualItem();
            await item.AnimateState(DressUpEventMapVisualItemStatus.Complete);
        }
    }

    private void HideOthersOfType(int itemType, int itemIndex)
    {
        foreach (var other in _map.VisualItems.Where(item => item.ItemIndex != itemIndex && Controller.GetLevelConfig(item.ItemIndex)?.ItemType == itemType))
            other.HideVisualItem();
    }

    private void HideItem(int itemIndex)
    {
        foreach (var item in _map.GetVisualItems(itemIndex))
            item.HideVisualItem();
    }

    private void UpdateProgress(int worn)
    {
        var total = Controller.ItemTypesCount;
        _progressText.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{worn}/{total}");
        _progressSlider.UpdateValue(total == 0 ? 0 : worn / (float)total);
    }

    private void UpdateStatus()
    {
        var controller = Controller;
        _stateViewContainer.State = controller.Status.ToString();
        if (_paidStateViewContainer is null)
            return;

        _paidStateViewContainer.State = !controller.IsPaid || controller.IsPurchased ? UNLOCKED
            : controller.CanPlayForRv ? REWARDED_VIDEO
            : controller.IsFreeTrialAvailable ? TRIAL
            : LOCKED;
        if (_priceText is not null && (controller.IsDiscounted ? controller.OfferProduct : controller.Product) is { } product)
            _priceText.Text = PurchaseProxy.GetActualPrice(product);
    }

    private void StartTimer()
    {
        CancellationUtil.CancelAndDispose(ref _timerSource);
        if (_timer is null)
            return;

        _timerSource = new CancellationTokenSource();
        Tick(_timerSource.Token).Forget();
    }

    private async Task Tick(CancellationToken token)
    {
        while (!token.IsCancellationRequested && Controller is { } controller && _timer is { } timer)
        {
            var left = controller.Countdown;
            (_timerWrapper ?? timer.Node).SetActive(left > 0 && !(controller.IsPaid && controller.IsPurchased));
            timer.Text = Timer.Short(left);
            if (!await Wait.Seconds(1, token).RanToCompletion())
                return;
        }
    }
}
