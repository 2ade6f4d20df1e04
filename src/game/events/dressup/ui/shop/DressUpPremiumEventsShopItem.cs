/*
 * Fills and drives the card whose node tree the template half builds and wires to these handlers.
 * Initialize takes the controller out of the shop entry, sets the tutorial anchors and calls
 * Refresh, which redraws title, badge, state, price and progress from that controller; dress-up
 * and offer events run Refresh again later. A purchase ends in Refresh too, so the card's look
 * follows from the controller alone. The trophy has its own path: UpdateTrophyPreview loads it and
 * decides whether it shows, and OnItemChanged hides it once it is won. Until a supported entry
 * arrives Controller is null, and Refresh and the purchase do nothing.
 */
using Game.Offers;
using Game.PremiumEventsShop;
using Game.Purchasing;
using Game.Trophies;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// A paid dress-up event's card in the premium events shop: its title, whether it is for sale, on sale, open for a
/// video, bought or done, the price and the offer's countdown, the worn types, the trophy and the reward.
/// </summary>
internal sealed partial class DressUpPremiumEventsShopItem : Component, IPremiumEventsShopEntryView, IEventListener
{
    public const string HAND_ANCHOR_ID = "dressup_widget";
    public const string PAID_WIDGET_ANCHOR_ID = "dressup_paid_widget";
    public const string UNLOCK = "Unlock";
    /// <summary>
    /// Taken from DressUpEventCard because its ShowProgress is handed this card's progress
    /// animator, on which the template registers its two motions under these names.
    /// </summary>
    public const string REACT = DressUpEventCard.REACT;
    public const string COMPLETE = DressUpEventCard.COMPLETE;
    /// <summary>
    /// The state names tie both halves together: the template lists them in WithStates and ShownIn,
    /// and ChooseState returns one of them. A new state has to be added in both places.
    /// </summary>
    public const string INITIAL_STATE = "Initial";
    public const string PURCHASED_STATE = "Purchased";
    public const string REWARDED_ACCESS = "RewardedAccess";
    public const string COMPLETED_STATE = "Completed";
    public const string DISCOUNT_STATE = "Discount";

    /// <summary>
    /// Seconds between the start of the unlock motion and the opening of the bought event.
    /// </summary>
    private const double UnlockDelay = 1;

    internal Animator? _animator;
    internal required OverwritePurchasingPriceView _priceView;
    internal required StateViewContainer _stateViewContainer;
    internal DressUpFigurePreview? _figure;
    internal required LocalizationModule _title;
    internal required Timer _timer;
    internal Image? _trophyImage;
    internal required LocalizationModule _badgeText;
    internal string _badgeParam = "";
    internal required ProgressBar _progressSlider;
    internal Animator? _progressAnimator;
    internal required Label _progressText;
    internal required Node _rewardTooltipAnchor;
    internal Core.UI.Targets.Anchor? _tutorialHandAnchor;
    internal Game.Tutorials.TutorialVeilDisplayElement? _tutorialAnchor;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;
    [Inject] private TrophiesManager TrophiesManager { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;

    public IPremiumEventsShopEntry? Entry { get; private set; }

    public DressUpEventController? Controller { get; private set; }

    /// <summary>
    /// A hidden card is only inactive and can hear events again once shown; a destroyed one is both
    /// inactive and killed.
    /// </summary>
    public bool IsListenerActive => !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public void Initialize(IPremiumEventsShopEntry entry)
    {
        Entry = entry;
        // An unsupported entry stays in Entry, but Controller keeps its earlier value and nothing
        // is redrawn. A null entry ends here without a log line.
        if (entry is not PremiumEventsShopEntry dressUp)
        {
            if (entry is not null)
                Log.Error("[DressUpPremiumEventsShopItem] Unsupported entry type: " + entry.GetType().Name);
            return;
        }

        // Controller has to be set first: InitializeAnchors reads it without a null check, and
        // Refresh returns early without it.
        Controller = dressUp.Controller;
        InitializeAnchors();
        Refresh();
    }

    // An offer that stops (its campaign withdrawn or replaced) takes its lower price off the card with it.
    [EventHandler(DressUpEvent.CHEAT_REFRESH), EventHandler(DressUpEvent.PURCHASED), EventHandler(DressUpEvent.STARTED)]
    [EventHandler(OfferEvent.PRODUCE), EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.DESTROY)]
    public void Refresh()
    {
        if (Controller is not { } controller)
            return;

        _title.UpdateKey(controller.Config.Id + ".name");
        // The key stays as the template set it; only the parameter is supplied, so a figure with 4
        // places passes "4".
        _badgeText.UpdateKey(_badgeText.Key, _badgeParam);
        // ChooseState also draws the price and starts the countdown, so this call does more than
        // pick a name.
        _stateViewContainer.State = ChooseState(controller);
        UpdateProgress();
    }

    /// <summary>The trophy stands on the card until the player holds it.</summary>
    public async Task UpdateTrophyPreview(CancellationToken cancellation)
    {
        // The image's parent is switched, since that seat also carries the trophy's button. The
        // template starts it hidden, and it stays so when no trophy is loaded. An amount of 0
        // shows it, 1 or more hides it.
        if (await DressUpEventCard.LoadTrophy(TrophiesManager, _trophyImage, Controller, cancellation) is { } trophy)
            _trophyImage!.Node.Parent?.SetActive(ItemManager.Get<ConsumablePack>(trophy.Reference).Amount < 1);
    }

    public void UpdateProgress()
    {
        if (Controller is { } controller)
            DressUpEventCard.ShowProgress(controller, _progressText, _progressSlider, _progressAnimator, _figure);
    }

    public void OnClick()
    {
        if (Controller is null || TutorialLocker.Check(showAlert: false))
            return;

        Controller.Display();
    }

    public void OnPurchaseClick()
    {
        if (Controller is null || TutorialLocker.Check(showAlert: false))
            return;

        PurchaseAsync().Forget();
    }

    public void OnTrophyPreviewClick()
    {
        if (!TutorialLocker.Locked)
            DressUpEventCard.OpenTrophy(Dispatcher, TrophiesManager, Controller);
    }

    public void ShowTooltip() => DressUpEventCard.ShowRewardTooltip(TooltipController, _rewardTooltipAnchor, Controller);

    /// <summary>Buys the event and opens it; a refused purchase only redraws the card.</summary>
    public async Task PurchaseAsync()
    {
        if (Controller is not { } controller)
            return;

        // The finally block redraws the card after a refusal, a success or an exception.
        // Destroying the card during the delay cancels the wait, hence the check before Refresh.
        // The local controller keeps the same event through the awaits, even if the card is given
        // another entry meanwhile.
        try
        {
            if (!await PlayAction.TryPurchaseAccess(controller, "premium_events_shop"))
                return;

            if (_animator is not null)
            {
                _animator.SetTrigger(UNLOCK);
                await Wait.Seconds(UnlockDelay, DestroyToken);
            }

            controller.Display();
        }
        finally
        {
            if (!IsDestroyed)
                Refresh();
        }
    }

    public void ChangeAnchorId(string handAnchorId, string anchorId)
    {
        _tutorialHandAnchor?.SetId(handAnchorId);
        _tutorialAnchor?.SetId(anchorId);
    }

    /// <summary>
    /// Chosen only when Initialize runs; Refresh does not revisit it. An event open for a video
    /// gets an id built from its own controller id, used for both the hand and the veil, and any
    /// other gets the two fixed ids.
    /// </summary>
    private void InitializeAnchors()
    {
        var controller = Controller!;
        if (controller.CanPlayForRv)
        {
            var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, DressUpEventWidget.PaidAnchorFormat, controller.Id);
            ChangeAnchorId(id, id);
            return;
        }

        Log.Warning($"[DressUpPremiumEventsShopItem] [{controller.Id}] Can't be played for RV, anchors will stay unchanged!");
        ChangeAnchorId(HAND_ANCHOR_ID, PAID_WIDGET_ANCHOR_ID);
    }

    /// <summary>
    /// The order decides: a completed event shows Completed even if it was bought, and neither of
    /// these touches the price. For an unbought event, a discount alone gives Discount, a video way
    /// in gives RewardedAccess with or without a discount, and neither gives Initial, which starts
    /// no countdown.
    /// </summary>
    private string ChooseState(DressUpEventController controller)
    {
        if (controller.Status == EventStatus.Completed)
            return COMPLETED_STATE;
        if (controller.IsPurchased)
            return PURCHASED_STATE;
        // While a video opens its levels the event is still for sale, at the offer's price.
        DressUpEventCard.ShowPrice(controller, _priceView);
        if (!controller.CanPlayForRv && !controller.IsDiscounted)
            return INITIAL_STATE;

        CountDownOffer(controller);
        return controller.CanPlayForRv ? REWARDED_ACCESS : DISCOUNT_STATE;
    }

    private void CountDownOffer(DressUpEventController controller)
    {
        var offer = controller.OfferModel;
        // The callback reads the offer captured here, so a new offer is counted only after another
        // Refresh. With no offer it yields 0.
        _timer.Countdown(() => offer?.Countdown ?? 0, Timer.Short);
    }

    /// <summary>
    /// Reacts only to a trophy that is among this event's own rewards, and only ever hides the
    /// seat; showing it is left to UpdateTrophyPreview.
    /// </summary>
    [EventHandler(ItemEvent.CHANGED)]
    private void OnItemChanged(ItemEvent change)
    {
        if (_trophyImage is null || Controller is null || !TrophiesManager.IsTrophyReward(change.Result.Reference))
            return;

        if (Controller.Config.Reward.Entries.Any(entry => entry.Pack?.Reference == change.Result.Reference))
            _trophyImage.Node.Parent?.SetActive(false);
    }
}
