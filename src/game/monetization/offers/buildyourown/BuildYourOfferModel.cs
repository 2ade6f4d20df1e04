namespace Game.Offers;

[JsonPolymorph]
internal sealed class BuildYourOfferData : OfferData;

/// <summary>An offer whose content the player chooses, slot by slot. The choice is not saved.</summary>
internal sealed class BuildYourOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams, IProfileManager profileManager)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority
{
    private readonly System.Collections.Generic.OrderedDictionary<int, int> _selectedRewards = [];

    /// <summary>The index of the custom reward in each filled slot, in the order of first filling.</summary>
    public IReadOnlyDictionary<int, int> SelectedRewards => _selectedRewards;

    public IReadOnlyList<RewardEntry> CustomRewards => SegmentProducts is [OfferProductBuildYourOffer product, ..] ? product.CustomRewards : [];

    public int PurchasesCount => Record.Purchases.Count;

    public override IEnumerable<CheatItem> Cheats => SegmentProducts.OfType<OfferProductBuildYourOffer>().Any()
        ? base.Cheats.Append(new CheatItem.Button("Finish 5 sec", LeaveFiveSeconds, CheatAction.Hide))
        : base.Cheats;

    public string GetAutoDisplayPriority(string source) => BuildYourOfferActionPriorities.BuildYourOfferMain;

    public void AddOrUpdateReward(int slotIndex, int rewardIndex) => _selectedRewards[slotIndex] = rewardIndex;

    public void ClearRewards() => _selectedRewards.Clear();

    protected override void OnInitialize() => Record.Data ??= new BuildYourOfferData();

    // An offer that has less than five seconds left keeps them: the clock never goes back.
    private void LeaveFiveSeconds() => TimeCheatProvider.EndIn(profileManager, Dispatcher, Math.Max(Countdown, 5));
}
