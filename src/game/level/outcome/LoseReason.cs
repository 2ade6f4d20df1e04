/*
 * Tells the lose windows why the run ended or what leaving costs.
 */
namespace Game.Gameplay;

internal enum LoseReason
{
    Undefined,
    Forced,
    OutOfSpace,
    NoRevive,
    ForceRetry,
    Retry,
    LoseProgress,
    OutOfTime,
}
