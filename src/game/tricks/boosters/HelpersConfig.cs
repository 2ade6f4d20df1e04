namespace Game.CoreKernel.Helpers;

internal sealed class HelpersConfig : DataAsset
{
    private readonly List<HelperConfig> _helpers = [];

    [Inject] private RequirementChecker _checker = null!;

    /// <summary>A booster button spends the coins at once, without the buy window.</summary>
    public bool FastBuyBooster { get; init; }

    public string? LockedHintMessageKey { get; init; }

    public HelperConfig? Get(ItemReference? item) => GetHelpers().Find(helper => helper.Item == item);

    /// <summary>The boosters whose requirements hold now.</summary>
    public List<HelperConfig> GetHelpers() => _helpers.FindAll(helper => _checker.Check(helper.Requirements));
}
