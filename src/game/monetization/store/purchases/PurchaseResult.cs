using Gemlace.Platform;

namespace Game.Purchasing;

internal enum PurchaseStatus
{
    Success,
    Failure,

    /// <summary>The player stopped waiting. The purchase may still be paid, and then reaches an <see cref="IInventoryHandler"/>.</summary>
    Timeout,
}

/// <param name="Reason">Means something only for a failure.</param>
internal sealed record PurchaseResult(
    Purchase Purchase, PurchaseStatus Status, PurchaseFailureReason Reason = PurchaseFailureReason.Unknown);
