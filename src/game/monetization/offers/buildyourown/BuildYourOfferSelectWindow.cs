/*
 * Fills the offer's slots from a grid of reward cards. Showing the window spawns the cards, marks
 * the choices that the model already holds and activates the slot it was opened for. A press on a
 * card goes to SelectRewardFromList, which fills the active slot, stores the choice in the model,
 * announces it and moves on to an empty slot. The model's SelectedRewards is the shared state, and
 * a card's position in _items is the reward index stored there, so the cards must keep the order
 * of CustomRewards.
 */
namespace Game.Offers;

/// <summary>Lets the player fill the offer's slots, each with a different reward.</summary>
internal sealed class BuildYourOfferSelectWindow : Window<BuildYourOfferSelectWindowModel>
{
    private const string Normal = nameof(OfferStateType.Normal);
    private const string Unavailable = nameof(OfferStateType.Unavailable);

    internal required Label _selectedRewardsCounter;
    internal required RewardListView _rewards;
    internal required StateViewContainer _stateContainer;
    internal required Node _tooltipAnchor;
    internal IReadOnlyList<BuildYourOfferCustomRewardSlotView> _customRewardSlots = [];

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private TooltipController _tooltipController = null!;

    private List<BuildYourOfferSelectRewardItemView> _items = [];
    private int _selectedSlotIndex;

    private BuildYourOfferModel Offer => Model.BuildYourOfferModel;

    /// <summary>Tells the player that some slot is still empty.</summary>
    public static TooltipModel UnavailableTooltip(Node anchor) =>
        TooltipModel.CreateTextTooltip(new TooltipParameters(anchor, TooltipPosition.Above, maxWidth: 650), "offer.box.unavailable");

    public void ShowUnavailableTooltip() => _tooltipController.Show(UnavailableTooltip(_tooltipAnchor));

    public void SelectCustomSlot(int slotIndex)
    {
        _selectedSlotIndex = slotIndex;
        foreach (var slot in _customRewardSlots)
            slot.Deactivate();
        _customRewardSlots[slotIndex].Activate();
    }

    public void SelectRewardFromList(int rewardIndex)
    {
        // The card is asked last, because SelectReward changes its look as it answers. A reward
        // that any slot holds, the active one included, is refused, which keeps the rewards
        // different.
        if (!HasModel || Offer.SelectedRewards.Values.Contains(rewardIndex) || !_items[rewardIndex].SelectReward())
            return;

        // The old index has to be read before AddOrUpdateReward overwrites it. If slot 1 holds
        // reward 4 and reward 2 is pressed, card 4 is released here and the model then maps slot 1
        // to 2.
        if (Offer.SelectedRewards.TryGetValue(_selectedSlotIndex, out var replaced))
            _items[replaced].UnselectReward();

        _customRewardSlots[_selectedSlotIndex].InitializeSlot(Offer.CustomRewards[rewardIndex], DestroyToken).Forget();
        Offer.AddOrUpdateReward(_selectedSlotIndex, rewardIndex);
        UpdateSelectedRewardsState();
        // Sent after the model has changed, because the product view answers by reading the
        // choices from the model.
        _dispatcher.Dispatch(new BuildYourOfferEvent(BuildYourOfferEvent.SELECT_REWARD, _selectedSlotIndex, rewardIndex));
        TrySelectNextSlot();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        await _rewards.Spawn(Offer.CustomRewards, token);
        _items = _rewards.ActiveInstances<BuildYourOfferSelectRewardItemView>();
        foreach (var (index, item) in _items.Index())
            item.Clicked = () => SelectRewardFromList(index);

        await SetSelectedSlots(token);
        SelectCustomSlot(Model.SlotIndex);
        UpdateSelectedRewardsState();
    }

    private Task SetSelectedSlots(CancellationToken token)
    {
        // All cards go back to the default look first, so that the marks below come from the model
        // alone.
        foreach (var item in _items)
            item.UnselectReward();
        foreach (var rewardIndex in Offer.SelectedRewards.Values)
            _items[rewardIndex].SelectReward();

        return Task.WhenAll(_customRewardSlots.Select((slot, index) => slot.ShowChoice(Offer, index, token)).ToList());
    }

    private void TrySelectNextSlot()
    {
        // Takes the lowest empty slot: with slots 0 and 2 of three filled, slot 1 becomes active.
        // When none is empty the active slot stays, and further presses replace its reward.
        if (Enumerable.Range(0, _customRewardSlots.Count).Except(Offer.SelectedRewards.Keys).ToList() is [var empty, ..])
            SelectCustomSlot(empty);
    }

    private void UpdateSelectedRewardsState()
    {
        var isComplete = Offer.SelectedRewards.Count == _customRewardSlots.Count;
        _selectedRewardsCounter.Text = $"{Offer.SelectedRewards.Count}/{_customRewardSlots.Count}";
        _stateContainer.State = isComplete ? Normal : Unavailable;
        if (!isComplete)
            return;

        // Reached only with a full set. A replacement keeps the count, so the card just released
        // to the default look is disabled here in the same call.
        foreach (var item in _items.Where((_, index) => !Offer.SelectedRewards.Values.Contains(index)))
            item.DisableReward();
    }

    [Template("offers/BuildYourOfferSelectWindow")]
    private static Node Build()
    {
        const float side = BuildYourOfferSelectRewardItemView.Side;
        var counter = Kit.Amount();
        var slots = Kit.Row(50);
        var rewards = Kit.Grid(3, side, side).Add(new RewardListView { _element = new PrefabReference(BuildYourOfferSelectRewardItemView.Template) });
        var done = Kit.Button("button.ok");
        var notYet = Kit.Button("button.ok", Tone.Muted).Named("Not yet");
        var buttons = Kit.Group(done.ShownIn(Normal), notYet.ShownIn(Unavailable)).Sized(Kit.ButtonWidth, Kit.ButtonHeight);
        var dialog = Kit.Dialog("offer.box.choose", slots, counter, Kit.Well(OfferKit.Width, 670).With(rewards), buttons);
        var view = dialog.Add(new BuildYourOfferSelectWindow
        {
            _selectedRewardsCounter = counter,
            _rewards = rewards,
            _stateContainer = buttons.WithStates(Unavailable, Normal),
            _tooltipAnchor = buttons,
        });
        // The slots are made after the view, because their click handler is one of its methods.
        view._customRewardSlots = BuildYourOfferCustomRewardSlotView.Compose(view.SelectCustomSlot);
        slots.With([.. view._customRewardSlots.Select(slot => slot.Node)]);
        done.Clicked += view.OnCloseClick;
        notYet.Clicked += view.ShowUnavailableTooltip;
        return dialog;
    }
}
