namespace Game.MiniGames.Digger;

/// <summary>
/// The reward of a finished stage, as the stage's multiplier made it. The stage's chest comes up and bursts open before
/// its lines show: the screen comes up over the field, under a player who is still digging, and takes no click while
/// it opens.
/// </summary>
internal sealed class DiggerStageResultScreenModel : RewardScreenModel, IDiggerResultScreenModel
{
    public const string Address = "digger/DiggerStageResultScreen";

    /// <summary>Says that the stars of a card left short of full go with its stage, as the next stage starts a new card.</summary>
    public const string StarsLeftNotice = "digger.result.stars_left";

    /// <param name="starsLeft">Whether the stage ended with stars on a card that they had not filled.</param>
    public DiggerStageResultScreenModel(IEnumerable<Reward> rewards, string prefab, int multiplier, bool starsLeft = false)
        : base(rewards, [RewardIconView.Injection(RewardIconView.Chest), .. DiggerResultMultiplierView.Injections(multiplier)], prefab) =>
        (Multiplier, Header, Notice, Footer) = (multiplier, "digger.result.stage", starsLeft ? StarsLeftNotice : default, DefaultFooter);

    public int Multiplier { get; }
}
