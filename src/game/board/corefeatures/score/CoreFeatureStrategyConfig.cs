/*
 * Base configuration of feature strategies; its feature configuration may be null, so readers must
 * check.
 */
using Game.Score;

namespace Game.CoreKernel.CoreFeatures.Score;

internal abstract class CoreFeatureStrategyConfig : ScoreConfig
{
    private ICoreFeatureConfig? _coreFeatureConfig;

    public ICoreFeatureConfig? CoreFeatureConfig => _coreFeatureConfig;
}
