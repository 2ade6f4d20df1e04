namespace Game.MiniGames.Plinko;

/// <summary>Pays tokens for a won core level: the premium points for a premium level, else by the board's size.</summary>
internal sealed class PlinkoScoreStrategy(PlinkoStrategyConfig config, PlinkoStrategyRecord record)
    : MiniGameScoreStrategy<PlinkoStrategyConfig, PlinkoStrategyRecord>(config, record)
{
    protected override int PointsFor(IPictureLevelInfo level) => Config.GetPointsPerLevel(level);
}
