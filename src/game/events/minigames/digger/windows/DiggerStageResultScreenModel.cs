namespace Game.MiniGames.Digger;

/// <summary>The reward of a finished stage, as the stage's multiplier made it.</summary>
internal sealed class DiggerStageResultScreenModel : RewardScreenModel, IDiggerResultScreenModel
{
    public const string Address = "digger/DiggerStageResultScreen";

    public DiggerStageResultScreenModel(IEnumerable<Reward> rewards, string prefab, int multiplier)
        : base(rewards, DiggerResultMultiplierView.Injections(multiplier), prefab) =>
        (Multiplier, Header, Footer) = (multiplier, "digger.result.stage", DefaultFooter);

    public int Multiplier { get; }
}
