/*
 * Shows the offer's slots, how many purchases are left and one of two buttons. Setting the model
 * fills the slots and picks the button. A press on a slot opens the select window, and each choice
 * made there comes back as an event that refreshes that one slot and the button. The choices live
 * in the model, and this view only reads them.
 */
using Game.Purchasing;

namespace Game.Offers;

/// <summary>The product's slots over its price. Only a full set of slots shows the button that buys.</summary>
internal sealed class OfferProductBuildYourOfferView : OfferProductIAPView, IEventListener
{
    public const string Address = "offers/BuildYourOfferProduct";

    private const string Normal = nameof(OfferStateType.Normal);
    private const string Unavailable = nameof(OfferStateType.Unavailable);

    internal required LocalizationModule _availableOfferCounter;
    internal required Node _tooltipAnchor;
    internal IReadOnlyList<BuildYourOfferCustomRewardSlotView> _customRewardSlots = [];

    [Inject] private WindowManager _windowManager = null!;
    [Inject] private TooltipController _tooltipController = null!;

    /// <summary>
    /// Without a suitable offer the listener is inactive but not killed, so it can become active
    /// again when a model is set.
    /// </summary>
    public bool IsListenerActive => !IsDestroyed && Offer is not null;

    public bool IsListenerKilled => IsDestroyed;

    private BuildYourOfferModel? Offer => OfferModel as BuildYourOfferModel;

    public void ShowSelectWindow(int slotIndex)
    {
        // A press on a slot does nothing when the offer's visual names no select window.
        if (Offer is { } offer && offer.Config.Visual.GetComponent<BuildYourOfferVisual>()?.SelectWindow is { } window)
            _windowManager.ShowImmediate(new BuildYourOfferSelectWindowModel(window.LoadKey, offer, slotIndex));
    }

    public void ShowUnavailableTooltip() => _tooltipController.Show(BuildYourOfferSelectWindow.UnavailableTooltip(_tooltipAnchor));

    protected override void OnOfferModelSet()
    {
        // The pattern also fails when the offer has no segment, and then the counter, the button
        // and the slots keep what they show.
        if (Offer is not { Segment.Limit: var limit } offer)
            return;

        // A limit of 3 with 1 purchase gives the text 2 and 3.
        _availableOfferCounter.UpdateParameters(limit - offer.PurchasesCount, limit);
        UpdateOfferState(offer);
        foreach (var (index, slot) in _customRewardSlots.Index())
            slot.ShowChoice(offer, index, DestroyToken).Forget();
    }

    /// <summary>
    /// Comparing counts is enough, because the model keeps one entry for each slot index, and
    /// replacing a reward adds none.
    /// </summary>
    private void UpdateOfferState(BuildYourOfferModel offer) =>
        _offerState?.State = offer.SelectedRewards.Count == _customRewardSlots.Count ? Normal : Unavailable;

    [EventHandler(BuildYourOfferEvent.SELECT_REWARD)]
    private void OnSelectReward(BuildYourOfferEvent choice)
    {
        if (Offer is not { } offer)
            return;

        // Only the slot's index is passed on, not the event's reward index, so the model must hold
        // the new choice before the event is sent.
        _customRewardSlots[choice.SlotIndex].ShowChoice(offer, choice.SlotIndex, DestroyToken).Forget();
        UpdateOfferState(offer);
    }

    [Template(Address)]
    private static Node Build()
    {
        var slots = Kit.Row(50);
        var rewards = Kit.RewardRow(480, 130, PackView.LineAddress);
        var counter = Kit.Body(new LocalizationText("offer.box.available", 0, 0), 52);
        var buy = Kit.Button(tone: Tone.Gold, width: 540).Named("Buy");
        var notYet = Kit.Button("offer.box.choose", Tone.Muted, 540).Named("Not yet");
        var buttons = Kit.Group(Kit.Group(buy).ShownIn(Normal), notYet.ShownIn(Unavailable)).Sized(540, Kit.ButtonHeight);
        // The price's tags stand over its button: the count keeps clear of them.
        var root = Kit.Column(30, rewards, slots, Kit.Column(70, counter.Node, buttons));
        var view = root.Add(new OfferProductBuildYourOfferView
        {
            _rewards = rewards,
            _button = buy,
            _priceView = buy.WithPrice(),
            _offerState = buttons.WithStates(Unavailable, Normal),
            _availableOfferCounter = counter.Localized(),
            _tooltipAnchor = buttons,
        });
        view._customRewardSlots = BuildYourOfferCustomRewardSlotView.Compose(view.ShowSelectWindow);
        slots.With([.. view._customRewardSlots.Select(slot => slot.Node)]);
        notYet.Clicked += view.ShowUnavailableTooltip;
        return view;
    }
}
