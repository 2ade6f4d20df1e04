using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.Processors;

/// <summary>The part of a feature process that describes its step's animations into the graph's builder.</summary>
internal abstract class ViewProcess
{
    public FeatureProcessType ProcessType;
    public IGraphViewContext? ViewContext;

    /// <summary>Whether the call under way is a reversal.</summary>
    protected bool _reverse;

    public virtual void Process(GraphAnimationBuilder? builder, DataProcess? dataProcess) => _reverse = false;

    public virtual void Reverse(GraphAnimationBuilder? builder, DataProcess? dataProcess) => _reverse = true;

    protected string GetAnimationName(ILevelObject? model, string defaultValue) =>
        ProcessorFactory.GetAnimationName(ProcessType, model, _reverse, defaultValue);

    protected string GetAnimationName(FeatureProcessType processType, ILevelObject? model, string defaultValue) =>
        ProcessorFactory.GetAnimationName(processType, model, _reverse, defaultValue);
}

/// <summary>A view process for data processes of one type.</summary>
internal abstract class ViewProcess<T> : ViewProcess where T : DataProcess
{
    /// <exception cref="InvalidCastException">The data process is of another type.</exception>
    public sealed override void Process(GraphAnimationBuilder? builder, DataProcess? dataProcess)
    {
        base.Process(builder, dataProcess);
        Process(builder, (T?)dataProcess);
    }

    /// <exception cref="InvalidCastException">The data process is of another type.</exception>
    public sealed override void Reverse(GraphAnimationBuilder? builder, DataProcess? dataProcess)
    {
        base.Reverse(builder, dataProcess);
        Reverse(builder, (T?)dataProcess);
    }

    protected abstract void Process(GraphAnimationBuilder? builder, T? data);

    protected abstract void Reverse(GraphAnimationBuilder? builder, T? data);
}
