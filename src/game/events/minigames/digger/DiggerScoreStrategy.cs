namespace Game.MiniGames.Digger;

/// <summary>Pays pickaxes for a won core level, by the board's size.</summary>
internal sealed class DiggerScoreStrategy(DiggerStrategyConfig config, DiggerStrategyRecord record)
    : MiniGameScoreStrategy<DiggerStrategyConfig, DiggerStrategyRecord>(config, record)
{
    protected override int PointsFor(IPictureLevelInfo level) => Config.GetPointsPerLevel(level.BoardSize);
}
