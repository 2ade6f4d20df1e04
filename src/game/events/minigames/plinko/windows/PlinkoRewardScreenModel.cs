namespace Game.MiniGames.Plinko;

/// <summary>The reward of a threshold that the tokens have reached.</summary>
internal sealed class PlinkoRewardScreenModel : RewardScreenModel
{
    public const string Address = "plinko/PlinkoRewardScreen";

    public PlinkoRewardScreenModel(IEnumerable<Reward> rewards, string prefab) : base(rewards, null, prefab) =>
        (Header, Footer) = ("plinko.reward.title", DefaultFooter);

    [Template(Address)]
    private static Node Build() => Assets.Get<Template>(PREFAB).Build().Named("Plinko reward");
}
