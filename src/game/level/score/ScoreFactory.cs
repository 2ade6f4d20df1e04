/*
 * Creates the strategy type that a configuration names, over that configuration and its record.
 */
namespace Game.Score;

internal sealed class ScoreFactory(Container container)
{
    public IScoreStrategy Create(ScoreConfig config, ScoreRecord record) =>
        (IScoreStrategy)container.Instantiate(config.StrategyType, config, record);
}
