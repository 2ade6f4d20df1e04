using Game.EventLocation;
using Game.Purchasing;

namespace Game.EventLocations;

/// <summary>The base of every kind's location view: the paid panel, its purchase, trial and ad plays, and closing.</summary>
internal abstract class AbstractEventLocationView : Component
{
    public const string PLACEMENT_ID = EventLocationPlayAction.PLACEMENT_ID;
    public const string PurchaseAnchor = "paid_location_purchase";
    public const string PlayAnchor = "event_location_play_button";

    /// <summary>The source of a level opened by a watched video.</summary>
    public const string AdvertSource = "ads";

    private const float TooltipEdge = 30;
    private const double LessonSettleSeconds = 1;

    internal StateViewContainer? _paidStateViewContainer;
    internal PurchasingPriceView? _paidLocationPrice;
    internal CanvasGroup? _purchaseButtonHighlight;
    internal CanvasGroup? _trialButtonHighlight;
    internal Animator? _purchaseAnimator;
    internal AdvertPlacementView? _advertButton;
    internal Node? _rewardPaidMark;

    private CancellationTokenSource? _countdown;

    [Inject] protected EventLocationPlayAction PlayAction { get; private set; } = null!;
    [Inject] protected UITutorialLocker TutorialLocker { get; private set; } = null!;
    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;
    [Inject] protected IAdvertManager AdvertManager { get; private set; } = null!;
    [Inject] protected RewardManager RewardManager { get; private set; } = null!;

    public AbstractEventLocationController Controller { get; private set; } = null!;

    public StateViewContainer? PaidStateViewContainer => _paidStateViewContainer;

    protected Action? OnHide { get; private set; }

    /// <summary>The location's reward in a bubble at the anchor, kept clear of the screen's edges.</summary>
    public static TooltipModel RewardTooltip(Node anchor, TooltipPosition position, Reward reward)
    {
        var tooltip = new TooltipModel(anchor, position).KeepClear(TooltipEdge);
        return tooltip.AddContent(new RewardTooltipContentInjection(reward, order: int.MaxValue));
    }

    protected IAdvertPlacement? Placement => AdvertManager.TryGetPlacement(PLACEMENT_ID, out var placement) ? placement : null;

    public virtual Task Initialize(AbstractEventLocationController item, Action onHide)
    {
        Controller = item;
        OnHide = onHide;
        UpdatePurchasedState();
        UpdatePrice();
        ShowRewardPaid();
        return Task.CompletedTask;
    }

    /// <summary>Closes the location, unless a level is being started.</summary>
    public void RequestHide() => Hide();

    public void UpdatePurchasedState()
    {
        if (Controller is null)
            return;

        var placement = Placement;
        _paidStateViewContainer?.State = Controller switch
        {
            { IsPurchased: true } or { Status: Module.Game.EventsHub.EventStatus.Completed } => "Unlocked",
            { CanPlayForRv: true } when placement is not null => IsNextLevelUnlocked() ? "RewardedGranted" : "RewardedAccess",
            _ when Controller.Model.CompletedLevelsCount > 0 => "Locked",
            _ => "Trial",
        };

        if (placement is not null && Controller.CanPlayForRv && !IsNextLevelUnlocked() && _advertButton is not null)
        {
            _advertButton.Initialize(placement);
            _advertButton.Display();
        }
    }

    [EventHandler(PurchaseEvent.READY)]
    public void UpdatePrice()
    {
        if (_paidLocationPrice is null || Controller is null || !Controller.IsPaid)
            return;

        var onSale = !Controller.IsPurchased && Controller.IsOfferActive();
        var product = onSale ? Controller.OfferProduct : Controller.Product;
        // On sale the full price struck out is the location's own, as on its card in the shop: the sale buys the same.
        if (_paidLocationPrice is OverwritePurchasingPriceView overwrite)
            overwrite.SetSourceProduct(onSale && Controller.Product is { } own ? new SourceProduct(own.ID, own.USD) : null);
        if (product is not null)
            _paidLocationPrice.Initialize(product);
    }

    public void Purchase()
    {
        if (Controller.Timer.IsExpired || TutorialLocker.Check(PurchaseAnchor, showAlert: false))
            return;
        if (Controller.IsPaid && !Controller.IsPurchased)
            PurchaseAsync().Forget();
    }

    public void PlayTrial()
    {
        if (Controller.Timer.IsExpired || PlayAction.IsLocked || Controller.CanPlayForRv || TutorialLocker.Check(PlayAnchor, showAlert: false))
            return;

        var index = Controller.Config.TrialLevelIndex;
        if (!Controller.CanPlayLevel(index))
            return;

        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.PLAY_CLICKED, Controller));
        PlayAction.Do(Controller, index, null).Forget();
    }

    public void PlayForAdvert() => PlayForAdvertAsync(Controller.NextLevelIndex).Forget();

    /// <summary>The paid panel's button: a video while the location's offer runs, else the free try.</summary>
    public void PlayForAdvertOrTrial()
    {
        if (Controller.CanPlayForRv)
            PlayForAdvert();
        else
            PlayTrial();
    }

    public void PlayForAdvert(int index) => PlayForAdvertAsync(index).Forget();

    public void HighlightPurchaseButton(bool highlight)
    {
        _purchaseButtonHighlight?.Alpha = highlight ? 1 : 0;
        _trialButtonHighlight?.Alpha = highlight ? 0.5f : 1;
    }

    private const string CompletionHeader = "eventlocation.reward.header";

    /// <summary>Pays the location's own reward, as its reward screen shows it.</summary>
    /// <param name="track">Told the payload before the reward is paid.</param>
    protected async Task GiveCompletionReward(Action<string>? track = null)
    {
        // Saved before the screen shows, so that quitting on it pays nothing twice.
        Controller.Record.RewardApplied = true;
        var reward = Controller.Config.Reward;
        var payload = PayloadGenerator.Generate();
        var model = new RewardModel(TransactionType.Game, payload, reward, Controller.Source);
        track?.Invoke(payload);
        // Without words of its own, the screen names the event whose prize it pays.
        var screen = new RewardScreenModel(reward)
        {
            Header = reward.Header ?? new LocalizationText(CompletionHeader, new LocalizationText(Controller.Config.Id)),
            Notice = reward.Notice,
            Footer = reward.Footer ?? RewardScreenModel.DefaultFooter,
        };
        await RewardManager.StoreAndApply(model, screen).HideCompletion.SuppressCancellation();
        ShowRewardPaid();
    }

    // A paid chest says so, rather than still looking like a reward to come.
    private void ShowRewardPaid() => _rewardPaidMark?.SetActive(Controller.Record.RewardApplied);

    /// <summary>
    /// Counts a running free location's time down every second until the view is hidden, in place of the countdown it
    /// ran before; a paid one, or one that never ends, shows none.
    /// </summary>
    protected void StartCountdown(Label? timer, Node? timerWrapper)
    {
        CancellationUtil.CancelAndDispose(ref _countdown);
        if (Controller.IsPaid || Controller.IsEndless)
        {
            timerWrapper?.SetActive(false);
            return;
        }

        if (timer is null || Controller.Status != Module.Game.EventsHub.EventStatus.InProgress)
            return;

        _countdown = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        Countdown(timer, _countdown.Token).Forget();
    }

    /// <summary>Whether the player has gone into the level at least once, so that it opens without paying again.</summary>
    protected bool IsLevelEntered(int index) => Controller.GetLevelRecord(index)?.Status > EventLocationLevelStatus.Initial;

    /// <summary>
    /// A level through a video: one already entered starts at once; one not yet entered starts only after a video
    /// watched to the end while the location still runs and can be opened that way, and then counts as entered.
    /// </summary>
    /// <param name="play">How this kind of location starts a level, given its index and the source to report.</param>
    protected async Task WatchAdvertAndPlay(int index, Action<int, string?> play)
    {
        if (Controller.GetLevelRecord(index) is not { } level)
            return;
        if (level.Status > EventLocationLevelStatus.Initial)
        {
            play(index, null);
            return;
        }

        if (!Controller.CanPlayForRv || Placement is not { } placement || !placement.IsReady())
            return;
        if (await placement.Watch() != AdvertResult.Success || Controller.Timer.IsExpired)
            return;

        level.Status = EventLocationLevelStatus.NotCompleted;
        Controller.CheckPurchasedStatus();
        // The video has opened the level, so the view says so at once, whatever becomes of the play.
        OnLevelOpened(index);
        // A lesson that this very tap ends lets go of the screen a moment later; the play waits that long for it.
        var due = Time.UnscaledElapsed + LessonSettleSeconds;
        if (!await Wait.Until(() => !TutorialLocker.Check(PlayAnchor, showAlert: false) || Time.UnscaledElapsed >= due, DestroyToken).RanToCompletion())
            return;

        play(index, AdvertSource);
    }

    /// <summary>Redraws what a level opened by a video changes: the paid panel, and in kinds with a map its node.</summary>
    protected virtual void OnLevelOpened(int index) => UpdatePurchasedState();

    protected abstract Task PlayForAdvertAsync(int index);

    protected abstract bool IsNextLevelUnlocked();

    /// <summary>Closes the view and stops its countdown, unless a level is being started.</summary>
    protected virtual void Hide()
    {
        if (PlayAction.IsLocked)
            return;

        CancellationUtil.CancelAndDispose(ref _countdown);
        OnHide?.Invoke();
    }

    protected virtual void OnPurchased()
    {
    }

    private async Task PurchaseAsync()
    {
        await Controller.Purchase();
        if (Controller.IsPurchased)
        {
            _purchaseAnimator?.SetTrigger("on");
            OnPurchased();
        }

        UpdatePurchasedState();
    }

    private async Task Countdown(Label timer, CancellationToken token)
    {
        do
            timer.Text = Timer.Short(Controller.Countdown);
        while (!Controller.Timer.IsExpired && await Wait.Seconds(1, token).RanToCompletion());
    }

    [EventHandler(EventLocationEvent.FULFILLED)]
    private void OnEventFulfilled(AbstractEventLocationController? controller)
    {
        if (Controller is not null && ReferenceEquals(controller, Controller))
            Hide();
    }
}
