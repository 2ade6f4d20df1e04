using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

/// <summary>The part of a feature process that changes the level's data, and can undo the change.</summary>
internal abstract class DataProcess
{
    public Mode Mode;
    public IGraphDataContext? DataContext;

    /// <summary>The step this process belongs to ends the undo history.</summary>
    public bool Cleanup;

    public abstract void Process(ProcessingContext context);

    public abstract void Reverse(ProcessingContext context);
}
