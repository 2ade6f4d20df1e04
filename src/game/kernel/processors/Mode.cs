namespace Game.CoreKernel.Processors;

/// <summary>How a processor runs: with animations and history, or data only. Attributes use it as a set.</summary>
[Flags]
internal enum Mode
{
    Gameplay = 1,
    Simulate = 2,
}
