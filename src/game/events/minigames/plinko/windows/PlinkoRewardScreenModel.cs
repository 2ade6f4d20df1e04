namespace Game.MiniGames.Plinko;

/// <summary>The reward of a threshold that the tokens have reached.</summary>
internal sealed class PlinkoRewardScreenModel : RewardScreenModel
{
    public const string Address = "plinko/PlinkoRewardScreen";

    public PlinkoRewardScreenModel(IEnumerable<Reward> rewards, string prefab) : base(rewards, null, prefab) =>
        (Header, Footer) = ("plinko.reward.title", DefaultFooter);

    // The common reward screen, pooled apart, with the board's own lines.
    [Template(Address)]
    private static Node Build()
    {
        var root = Assets.Get<Template>(PREFAB).Build().Named("Plinko reward");
        var list = root.GetInChildren<RewardListView>() ?? throw new InvalidOperationException("The reward screen has no list of lines.");
        list._element = new AssetReference(PlinkoRewardEntryView.LineAddress);
        list._specialElement = new AssetReference(PlinkoRewardEntryView.SpecialLineAddress);
        return root;
    }
}
