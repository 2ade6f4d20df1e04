namespace Game.CoreKernel.Processors;

/// <summary>A builder of a feature's reaction to what a step has run so far.</summary>
internal abstract class FeaturePostProcessBuilder<TData, TView> : FeatureBuilder<TData, TView, PostProcessBuilderAttribute>, IFeaturePostProcessBuilder
    where TData : DataProcess, new() where TView : ViewProcess, new()
{
    public FeatureProcess? Build(ProcessingContext context, bool disableView) => PrepareForBuild(context) ? BuildProcess(disableView) : null;

    protected abstract bool PrepareForBuild(ProcessingContext context);
}
