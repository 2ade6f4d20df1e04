/*
 * Outcomes that combine as bits, with InvalidOperation as the empty set: TargetWillTake and
 * CurrentWillRemoved together are 9.
 */
namespace Game.CoreKernel.Processors;

[Flags]
internal enum PredictionResult
{
    InvalidOperation = 0,
    TargetWillTake = 1,
    TargetWillRemoved = 2,
    TargetWillChanged = 4,
    CurrentWillRemoved = 8,
    CurrentWillChanged = 16,
    DestroyerActivation = 32,
    Mirror = 64,
    UpDownActivation = 128,
}
