namespace Game.MiniGames.Digger;

/// <summary>The event currency that a won level of each board size pays.</summary>
[JsonPolymorph]
internal sealed class DiggerStrategyConfig : MiniGameStrategyConfig
{
    public override Type RecordType => typeof(DiggerStrategyRecord);

    public override Type StrategyType => typeof(DiggerScoreStrategy);
}
