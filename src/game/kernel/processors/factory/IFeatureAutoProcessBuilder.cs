namespace Game.CoreKernel.Processors;

/// <summary>Builds a feature's process for a step that no action starts.</summary>
internal interface IFeatureAutoProcessBuilder : IFeatureBuilder
{
    bool Required { get; }

    FeatureProcess? Build(ProcessingContext context, bool disableView);
}
