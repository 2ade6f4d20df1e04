using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// The body of the main window: the dressed figure and its map, the switch, the progress, the countdown and the paid
/// state. It animates what changed since the player last looked, writes that back to the visual record, and gives the
/// final reward once every item type is worn.
/// </summary>
internal sealed partial class DressUpEventView : Component, IEventListener
{
    public const string LOCKED = "Locked";
    public const string TRIAL = "Trial";
    public const string REWARDED_VIDEO = "RewardedVideo";
    public const string UNLOCKED = "Unlocked";
    public const string ON = "on";
    public const string COMPLETE = DressUpEventCard.COMPLETE;
    public const string REACT = DressUpEventCard.REACT;
    public const string COMPLETED = "Completed";
    public const string PLACEMENT_ID = DressUpEventPlayAction.PLACEMENT_ID;

    internal required StateViewContainer _stateViewContainer;
    internal required DressUpEventMap _map;
    internal DressUpEventCheckboxView? _checkboxView;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal AdvertPlacementView? _advertButton;
    internal required Label _progressText;
    internal required ProgressBar _progressSlider;
    internal Animator? _progressAnimator;
    internal StateViewContainer? _paidStateViewContainer;
    internal Game.Purchasing.PurchasingPriceView? _paidLocationPrice;
    internal AudioReference? _soundUnlock;
    internal AudioReference? _soundLocked;
    internal AnimatorWaiter? _progressAnimatorWaiter;
    internal Animator? _completionAnimator;
    internal Node? _figure;
    internal Animator? _purchaseAnimator;
    internal Node? _rewardTooltipAnchor;
    internal CanvasGroup? _purchaseButtonHighlight;
    internal CanvasGroup? _trialButtonHighlight;

    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private IAdvertManager AdvertManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    private Action? _onHide;
    private Action<bool>? _onChanged;
    private CancellationTokenSource? _timerSource;
    private CompletionSource? _animationCompletionSource;
    private CompletionSource? _rewardCompletionSource;
    private DisplayTransition? _currentDisplayTransition;
    private List<DisplayLayerSelection>? _currentDisplaySelections;
    private bool _currentMapState;

    public DressUpEventController Controller { get; private set; } = null!;

    /// <summary>Her, with the pieces she wears, for words about her to keep clear of.</summary>
    public Node? Figure => _figure;

    /// <summary>What a lesson about her speaks of, in world space: her, and the bubbles of the pieces shown about her.</summary>
    public IEnumerable<Rect> SpokenOf() =>
    [
        .. _figure is { } figure ? [figure.WorldRect] : Array.Empty<Rect>(),
        .. _map.Items.Where(item => item.Tooltip.Node.ActiveInHierarchy).Select(item => item.Tooltip.Node.WorldRect),
    ];

    public bool IsInitialized => Controller is not null;

    /// <summary>While what changed since the last look is being played.</summary>
    public bool IsInAnimation => _animationCompletionSource is not null;

    /// <summary>Whether something is still to be shown to the player.</summary>
    public bool IsChanged => _currentDisplayTransition is { IsChanged: true };

    public DressUpEventMap Map => _map;

    public bool IsListenerActive => Node.ActiveInHierarchy && Controller is not null;

    public bool IsListenerKilled => IsDestroyed;

    public DressUpEventCheckboxView? CheckboxView => _checkboxView;

    /// <summary>Locks play until the progress has been shown, and draws the figure as the player last saw it.</summary>
    public void Initialize(DressUpEventController controller, Action onHide, Action<bool> onChanged)
    {
        PlayAction.SetLocked(true);
        Controller = controller;
        _onHide = onHide;
        _onChanged = onChanged;
        _stateViewContainer.State = controller.Status.ToString();
        if (controller.Profile.EnergyEnded && controller.NextLevel is { } next && PlayAction.HasEnergyToPlay(controller, next.Index))
            controller.Profile.EnergyEnded = false;

        _checkboxView?.Initialize(OnCheckboxChanged, IsCheckboxBlocked);
        foreach (var item in _map.Items)
            item.Initialize(null);
        _map.SetupTutorialElements();
        StartTimer();
        UpdateProgress();
        UpdatePurchasedState();
        UpdatePrice();
        UpdateMapItems(false, reset: true);
    }

    public void SetCheckboxState(bool state) => _checkboxView?.SetState(state);

    public bool IsCheckboxBlocked() => IsInAnimation || Controller is null || Controller.IsExpired;

    /// <summary>Plays what changed since the last look, then gives the final reward if it is due, then lets the player play.</summary>
    public async Task ShowProgress(bool forceHighlight, Action? onComplete, Action? onExpired)
    {
        if (Controller is null)
            return;

        try
        {
            _stateViewContainer.State = Controller.Status.ToString();
            await TryAnimateMapItems(false, forceHighlight);
            await TryGiveReward(onComplete, onExpired);
            if (Controller.Status == EventStatus.Completed)
                _completionAnimator?.SetTrigger(COMPLETED);
        }
        finally
        {
            PlayAction.SetLocked(false);
        }
    }

    public async Task TryAnimateMapItems(bool state, bool forceHighlight)
    {
        if (!IsChanged)
            return;
        if (_animationCompletionSource is { } running)
            await running.NewWaiter();

        var source = new CompletionSource();
        _animationCompletionSource = source;
        try
        {
            if (_currentDisplayTransition is { } transition)
                await AnimateTransition(transition, state, forceHighlight);
        }
        finally
        {
            source.TrySetResult();
            _animationCompletionSource = null;
            _currentDisplayTransition = null;
            UpdateMapItems(state, reset: false);
        }
    }

    /// <summary>Takes off what was replaced, puts on what was won, then points at what comes next, writing each step to the visual record first.</summary>
    public async Task AnimateTransition(DisplayTransition transition, bool state, bool forceHighlight)
    {
        foreach (var (itemType, itemIndex) in transition.EquippedToHide)
        {
            Controller.SyncVisualUsedItem(itemType, null);
            await AnimateTransitionItems(itemIndex, DressUpEventMapVisualItemStatus.Unknown, false, false);
        }

        foreach (var (_, itemIndex) in transition.HighlightToHide)
            Controller.SyncVisualUnlockedItem(itemIndex, true);

        foreach (var (itemType, itemIndex) in transition.EquippedToShow)
        {
            Controller.SyncVisualUsedItem(itemType, itemIndex);
            UpdateProgress();
            await AnimateTransitionItems(itemIndex, DressUpEventMapVisualItemStatus.Complete, true, false);
        }

        foreach (var (_, itemIndex) in transition.HighlightToShow)
        {
            Controller.SyncVisualUnlockedItem(itemIndex, false);
            if (forceHighlight && !state)
                await AnimateTransitionItems(itemIndex, DressUpEventMapVisualItemStatus.Incomplete, false, true);
        }
    }

    public async Task AnimateTransitionItems(int itemIndex, DressUpEventMapVisualItemStatus status, bool iconState, bool outlineState)
    {
        using var scope = ListScope<Task>.Create(out var tasks);
        foreach (var item in _map.GetVisualItems(itemIndex))
            tasks.Add(AnimateTransitionItem(item, status, iconState, outlineState));
        await Task.WhenAll(tasks);
    }

    public async Task AnimateTransitionItem(DressUpEventMapVisualItem item, DressUpEventMapVisualItemStatus status, bool iconState, bool outlineState)
    {
        if (status == DressUpEventMapVisualItemStatus.Complete && _soundUnlock is { } sound)
            AudioManager?.PlaySound(sound);
        // The picture shows while it pops in, and the outline while it fades in.
        if (iconState)
            item.SetIconState(true);
        if (outlineState)
            item.SetOutlineState(true);
        await item.AnimateState(status);
        item.SetState(status);
        item.SetIconState(iconState);
        item.SetOutlineState(outlineState);
    }

    public async Task TryGiveReward(Action? onComplete, Action? onExpired)
    {
        if (!Controller.IsAllItemsAcquired || Controller.Record.RewardApplied || _rewardCompletionSource is not null)
        {
            onComplete?.Invoke();
            return;
        }

        var source = new CompletionSource();
        _rewardCompletionSource = source;
        try
        {
            _progressAnimator?.SetTrigger(COMPLETE);
            if (_progressAnimatorWaiter is not null)
                await _progressAnimatorWaiter.WaitState(COMPLETED, 1f);
            await Controller.GiveReward();
            Controller.Timer.Mutex = false;
            if (Controller.IsExpired)
            {
                onExpired?.Invoke();
                PlayAction.SetLocked(false);
                Controller.TryShowFinishWindow(true).Forget();
                Hide();
            }
        }
        finally
        {
            source.TrySetResult();
            _rewardCompletionSource = null;
            onComplete?.Invoke();
        }
    }

    /// <summary>Recomputes what was seen and what is, keeps the difference to play, and draws what was seen.</summary>
    public void UpdateMapItems(bool state, bool reset)
    {
        if (Controller is not { } controller)
            return;

        _map.HideAllTooltips();
        var entries = controller.Config.Entries;
        var record = controller.Record;
        var visual = controller.VisualRecord;
        var count = state ? 0 : DressUpEventController.DISPLAYED_LOCKED_ITEM_LIMIT;
        var seen = DressUpDisplayModel.BuildDisplaySelections(entries.ItemTypes, entries.Layers, visual.UsedItemIndices, visual.UnlockedItemIndices,
            record.UnlockedItemIndices, entries.BlockingLayers, count, state);
        var real = DressUpDisplayModel.BuildDisplaySelections(entries.ItemTypes, entries.Layers, record.UsedItemIndices, record.UnlockedItemIndices,
            record.UnlockedItemIndices, entries.BlockingLayers, count, state);
        _currentDisplayTransition = DressUpDisplayModel.BuildTransition(DressUpDisplayModel.BuildSnapshot(seen, state), DressUpDisplayModel.BuildSnapshot(real, state));
        _currentDisplaySelections = real;
        _currentMapState = state;
        DisplayMapItems(seen, state, reset);
    }

    public void DisplayMapItems(IReadOnlyList<DisplayLayerSelection> selections, bool state, bool reset)
    {
        if (reset)
            _map.ResetAllVisualItems();
        foreach (var selection in selections)
        {
            foreach (var item in selection.EquippedItems)
                TransitionItems(item.ItemIndex, DressUpEventMapVisualItemStatus.Complete, true, false);
            foreach (var item in state ? selection.EquippedHighlightItems : selection.HighlightLockedItems)
            {
                SetupTooltip(item.ItemType, state);
                if (!state)
                    TransitionItems(item.ItemIndex, DressUpEventMapVisualItemStatus.Incomplete, false, true);
            }
        }
    }

    public void TransitionItems(int itemIndex, DressUpEventMapVisualItemStatus status, bool iconState, bool outlineState)
    {
        foreach (var item in _map.GetVisualItems(itemIndex))
        {
            item.SetState(status);
            item.SetIconState(iconState);
            item.SetOutlineState(outlineState);
        }
    }

    public void SetupTooltip(int itemType, bool state)
    {
        if (_map.GetItem(itemType) is not { } item)
        {
            Log.Warning($"Could not find map item for {itemType}!");
            return;
        }

        item.Initialize(OnPlayClick);
        item.SetTooltipState(state, Controller.Config.Entries.GetTooltipIcon(itemType));
    }

    /// <summary>The first item still to win that the figure points at, in the normal display.</summary>
    public (bool Found, int ItemType, int ItemIndex) TryGetFirstDisplayedLockedItem()
    {
        if (_currentMapState || _currentDisplaySelections is not { } selections)
            return (false, 0, 0);

        foreach (var selection in selections)
        {
            foreach (var item in selection.HighlightLockedItems)
            {
                if (!Controller.Record.UnlockedItemIndices.Contains(item.ItemIndex))
                    return (true, item.ItemType, item.ItemIndex);
            }
        }

        return (false, 0, 0);
    }

    public void ResetMapItems() => _map.HideAllTooltips();

    public void ResetMapVisualItems() => _map.ResetAllVisualItems();

    /// <summary>Leaves for the hub, unless a presentation or a play is under way.</summary>
    public void Hide()
    {
        if (IsInAnimation || PlayAction.IsLocked)
            return;

        CancellationUtil.CancelAndDispose(ref _timerSource);
        _onHide?.Invoke();
    }

    /// <summary>Buys the event: at the offer's lower price while it runs, else whole.</summary>
    public void OnUnlockClick()
    {
        if (Controller is null || TutorialLocker.Check(PlayTarget, false) || PlayAction.IsLocked)
            return;

        PlayAction.TryPurchaseAccess(Controller, "dress_up_main").Forget();
    }

    /// <summary>The play button: opens the levels of the first type the figure points at.</summary>
    public void OnPlayClick()
    {
        if (Controller is null || TutorialLocker.Check(PlayTarget, false))
            return;

        var (found, itemType, _) = TryGetFirstDisplayedLockedItem();
        if (found)
            SelectLevelToPlay(itemType);
        else
            Log.Error("[DressUpEvent] No locked item found!");
    }

    public void OnPlayClick(int itemType)
    {
        if (Controller is null)
            return;
        if (TutorialLocker.Check(PlayTarget, false))
        {
            Log.Warning("[DressUpEvent] Click handler skipped due to tutorial state!");
            return;
        }

        SelectLevelToPlay(itemType);
    }

    public void SelectLevelToPlay(int itemType)
    {
        var controller = Controller;
        if (controller.Timer.IsExpired || PlayAction.IsLocked)
        {
            Log.Warning($"[DressUpEvent] Click handler skipped! IsExpired: {controller.Timer.IsExpired} IsLocked: {PlayAction.IsLocked}");
            if (_soundLocked is { } sound)
                AudioManager?.PlaySound(sound);
            return;
        }

        var selection = _checkboxView?.State == true;
        // A level that a video opened stays open after the offer has ended, as the play action lets it be replayed.
        if (selection || !controller.IsPaid || !controller.IsFreeTrialCompleted || controller.CanPlayForRv || HasOpenedLevel(itemType))
        {
            Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.SELECT_CLICKED, controller));
            controller.ShowSelectWindow(itemType, selection);
            return;
        }

        Log.Warning($"[DressUpEvent] Click handler skipped! IsFreeTrialCompleted: {controller.IsFreeTrialCompleted}");
        if (_soundLocked is { } locked)
            AudioManager?.PlaySound(locked);
    }

    /// <summary>Lights the purchase button and dims the trial beside it, while the paid tutorial speaks of the purchase.</summary>
    public void HighlightPurchaseButton(bool highlight)
    {
        if (_purchaseButtonHighlight is not null)
            _purchaseButtonHighlight.Alpha = highlight ? 1 : 0;
        if (_trialButtonHighlight is not null)
            _trialButtonHighlight.Alpha = highlight ? 0.5f : 1;
    }

    /// <summary>The event's final reward, below its button.</summary>
    public void ShowTooltip() => DressUpEventCard.ShowRewardTooltip(TooltipController, _rewardTooltipAnchor, Controller);

    /// <summary>Worn types against all of them; the bar reacts when more are worn than the player has seen.</summary>
    public void UpdateProgress() => DressUpEventCard.ShowProgress(Controller, _progressText, _progressSlider, _progressAnimator);

    public void UpdatePurchasedState()
    {
        var controller = Controller;
        var placement = AdvertManager.TryGetPlacement(PLACEMENT_ID, out var found) ? found : null;
        var state = controller.IsPurchased || controller.Status == EventStatus.Completed ? UNLOCKED
            : placement is not null && controller.CanPlayForRv ? REWARDED_VIDEO
            : controller.IsFreeTrialCompleted ? LOCKED
            : TRIAL;
        _paidStateViewContainer?.State = state;
        // The bubbles say the same: a free event's levels, and a bought one's, are played at once. A video keeps its
        // level open until it is won, so a piece whose level a video has opened asks for no other.
        foreach (var item in _map.Items)
            item.ShowCost(!controller.IsPaid || HasOpenedLevel(item.ItemType) ? UNLOCKED : state);
        if (placement is not null && controller.CanPlayForRv && _advertButton is not null)
        {
            _advertButton.Initialize(placement);
            _advertButton.Display();
        }
    }

    [EventHandler(Game.Purchasing.PurchaseEvent.READY)]
    public void UpdatePrice()
    {
        if (_paidLocationPrice is not null && Controller is { IsPaid: true } controller)
            DressUpEventCard.ShowPrice(controller, _paidLocationPrice);
    }

    // An offer that ends while the window is open takes its price, and its videos, off the window with it.
    [EventHandler(Game.Offers.OfferEvent.FULFILL), EventHandler(Game.Offers.OfferEvent.DESTROY)]
    private void OnOfferEnded(Game.Offers.OfferModel offer)
    {
        if (Controller is { IsPaid: true } controller && offer is PaidDressUpEventOfferModel { LocationId: { } id } && id == controller.Config.Id)
        {
            UpdatePurchasedState();
            UpdatePrice();
        }
    }

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _timerSource);

    [EventHandler(DressUpEvent.PURCHASED)]
    private void OnPurchased()
    {
        if (Controller is null)
            return;
        if (Controller.IsPurchased)
            _purchaseAnimator?.SetTrigger(ON);
        UpdatePurchasedState();
        UpdatePrice();
    }

    [EventHandler(DressUpEvent.FULFILLED)]
    private void OnEventFulfilled(DressUpEvent evt)
    {
        if (Controller is not null && evt.Controller == Controller)
            Hide();
    }

    private bool HasOpenedLevel(int itemType) => Controller.GetLevelConfigs(itemType)
        .Any(level => Controller.GetLevelRecord(level.Index)?.Status == EventLocations.EventLocationLevelStatus.NotCompleted);

    private string PlayTarget => Controller is { IsPaid: true } ? "dressup_paid_play" : "dressup_play";

    private void OnCheckboxChanged(bool value) => _onChanged?.Invoke(value);

    private void StartTimer()
    {
        CancellationUtil.CancelAndDispose(ref _timerSource);
        // An event that never ends has no countdown to show.
        _timerWrapper?.SetActive(!Controller.IsPaid && Controller.ShowTimer);
        if (_timer is null || Controller.IsPaid || Controller.Status != EventStatus.InProgress)
            return;

        _timerSource = new CancellationTokenSource();
        Tick(_timerSource.Token).Forget();
    }

    private async Task Tick(CancellationToken token)
    {
        while (!token.IsCancellationRequested && Controller is { } controller && _timer is { } timer)
        {
            timer.Text = Timer.Short(controller.Countdown);
            if (!await Wait.Seconds(1, token).RanToCompletion())
                return;
        }
    }
}
