namespace Game.Offers;

/// <summary>One place for a chosen reward. In the selection window, the active one takes the next choice.</summary>
internal sealed class BuildYourOfferCustomRewardSlotView : RewardEntryView
{
    public const string EMPTY_STATE = "Empty";
    public const string REWARD_STATE = "Reward";
    public const string ACTIVE_EMPTY_STATE = "ActiveEmpty";
    public const string ACTIVE_REWARD_STATE = "ActiveReward";

    /// <summary>How many slots the offer's window and the selection window both have.</summary>
    private const int SlotCount = 3;

    private const float Side = 270;

    internal required StateViewContainer _customRewardStateViewContainer;

    private bool _isActive;
    private bool _hasReward;

    /// <summary>Makes the slots of a template, each of which reports its index when it is tapped.</summary>
    public static List<BuildYourOfferCustomRewardSlotView> Compose(Action<int> onClick) =>
        [.. Enumerable.Range(0, SlotCount).Select(index => Compose($"Slot {index + 1}", () => onClick(index)))];

    public async Task InitializeSlot(RewardEntry rewardEntry, CancellationToken token)
    {
        await Initialize(rewardEntry, token);
        SetRewardState();
    }

    /// <summary>Shows what the offer holds for the slot of this index, if anything.</summary>
    public Task ShowChoice(BuildYourOfferModel offer, int slotIndex, CancellationToken token)
    {
        if (offer.SelectedRewards.TryGetValue(slotIndex, out var rewardIndex))
            return InitializeSlot(offer.CustomRewards[rewardIndex], token);

        SetEmptyState();
        return Task.CompletedTask;
    }

    public void Activate() => Show(isActive: true, _hasReward);

    public void Deactivate() => Show(isActive: false, _hasReward);

    public void SetRewardState() => Show(_isActive, hasReward: true);

    public void SetEmptyState() => Show(_isActive, hasReward: false);

    private static BuildYourOfferCustomRewardSlotView Compose(string name, Action onClick)
    {
        var icon = Kit.Icon((Sprite?)null, 180).At(0, 28);
        var amount = Kit.Caption(size: 68).Sized(Side - 20, 84).At(Anchor.LowerCenter, 0, 10);
        var card = Kit.Card(Tone.Plum, Side, Side).Node.With(
            Kit.Group(icon, amount).Sized(Side).ShownIn(REWARD_STATE, ACTIVE_REWARD_STATE),
            Kit.Icon(Icons.Plus, 130).ShownIn(EMPTY_STATE, ACTIVE_EMPTY_STATE));
        card.Add(new StateViewTone { Default = Tone.Plum, [ACTIVE_EMPTY_STATE, ACTIVE_REWARD_STATE] = Tone.Gold });

        var root = Kit.Group(Kit.Pressable(name, card).OnClick(onClick)).Sized(Side);
        var states = root.WithStates(EMPTY_STATE, REWARD_STATE, ACTIVE_EMPTY_STATE, ACTIVE_REWARD_STATE);
        return root.Add(new BuildYourOfferCustomRewardSlotView { _image = icon, _label = amount, _customRewardStateViewContainer = states });
    }

    private void Show(bool isActive, bool hasReward)
    {
        (_isActive, _hasReward) = (isActive, hasReward);
        _customRewardStateViewContainer.State = isActive
            ? hasReward ? ACTIVE_REWARD_STATE : ACTIVE_EMPTY_STATE
            : hasReward ? REWARD_STATE : EMPTY_STATE;
    }
}
