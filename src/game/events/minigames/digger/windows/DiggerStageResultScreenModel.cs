namespace Game.MiniGames.Digger;

/// <summary>
/// The reward of a finished stage, as the stage's multiplier made it. The stage's chest comes up and bursts open before
/// its lines show: the screen comes up over the field, under a player who is still digging, and takes no click while
/// it opens.
/// </summary>
internal sealed class DiggerStageResultScreenModel : RewardScreenModel, IDiggerResultScreenModel
{
    public const string Address = "digger/DiggerStageResultScreen";

    public DiggerStageResultScreenModel(IEnumerable<Reward> rewards, string prefab, int multiplier)
        : base(rewards, [RewardIconView.Injection(RewardIconView.Chest), .. DiggerResultMultiplierView.Injections(multiplier)], prefab) =>
        (Multiplier, Header, Footer) = (multiplier, "digger.result.stage", DefaultFooter);

    public int Multiplier { get; }
}
