using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

/// <summary>One feature's share of a step: its data change, and the animations that show it.</summary>
internal sealed class FeatureProcess(DataProcess? dataProcess, ViewProcess? viewProcess)
{
    private readonly ViewProcess? _viewProcess = viewProcess;

    public DataProcess? DataProcess => dataProcess;

    public ViewProcess? ViewProcess => _viewProcess;

    public bool Cleanup => dataProcess?.Cleanup ?? false;

    /// <summary>The data first, then its animations. A failing view is logged; a failing data change propagates.</summary>
    public void Process(ProcessingContext context, GraphAnimationBuilder? builder)
    {
        dataProcess?.Process(context);
        try
        {
            _viewProcess?.Process(builder, dataProcess);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <inheritdoc cref="Process"/>
    public void Reverse(ProcessingContext context, GraphAnimationBuilder? builder)
    {
        dataProcess?.Reverse(context);
        try
        {
            _viewProcess?.Reverse(builder, dataProcess);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
