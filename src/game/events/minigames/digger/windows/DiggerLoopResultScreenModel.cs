namespace Game.MiniGames.Digger;

/// <summary>The reward of a finished loop, after which the dig starts again on the loop stages.</summary>
internal sealed class DiggerLoopResultScreenModel : RewardScreenModel, IDiggerResultScreenModel
{
    public const string Address = "digger/DiggerLoopResultScreen";

    public DiggerLoopResultScreenModel(IEnumerable<Reward> rewards, string prefab, int multiplier)
        : base(rewards, DiggerResultMultiplierView.Injections(multiplier), prefab) =>
        (Multiplier, Header, Footer) = (multiplier, "digger.result.loop", DefaultFooter);

    public int Multiplier { get; }
}
