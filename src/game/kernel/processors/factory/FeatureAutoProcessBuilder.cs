namespace Game.CoreKernel.Processors;

/// <summary>A builder of a process that runs without an action of the player.</summary>
internal abstract class FeatureAutoProcessBuilder<TData, TView> : FeatureBuilder<TData, TView, AutoProcessBuilderAttribute>, IFeatureAutoProcessBuilder
    where TData : DataProcess, new() where TView : ViewProcess, new()
{
    public abstract bool Required { get; }

    public FeatureProcess? Build(ProcessingContext context, bool disableView) => PrepareForBuild(context) ? BuildProcess(disableView) : null;

    protected abstract bool PrepareForBuild(ProcessingContext context);
}
