/*
 * Tracks a node's progress, which only moves forward, from NotStarted to Completed.
 */
namespace Game.CoreKernel.AnimationsGraph;

internal enum AnimationStatus
{
    NotStarted = 0,
    Started = 1,
    Completed = 2,
}
