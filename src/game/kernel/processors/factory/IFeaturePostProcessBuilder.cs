namespace Game.CoreKernel.Processors;

/// <summary>Builds a feature's reaction to what a step has run so far.</summary>
internal interface IFeaturePostProcessBuilder : IFeatureBuilder
{
    FeatureProcess? Build(ProcessingContext context, bool disableView);
}
