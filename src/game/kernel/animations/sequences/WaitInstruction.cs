namespace Game.CoreKernel.AnimationsGraph;

/// <summary>
/// A value that a step sequence yields to make its runner hold it for a while, rather than for the one frame that
/// yielding nothing means.
/// </summary>
internal abstract class WaitInstruction
{
    /// <summary>Called by the runner when the sequence yields this instruction.</summary>
    public abstract void Begin();

    public abstract bool KeepWaiting { get; }
}
