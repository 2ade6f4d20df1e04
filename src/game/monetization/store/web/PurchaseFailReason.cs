/*
 * Wraps a failure reason as plain text, so that the constants here, other strings and
 * PurchaseFailureReason values all convert into one type, and back to a string.
 */
using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>Why a web purchase failed.</summary>
internal readonly record struct PurchaseFailReason(string Reason)
{
    public const string ManagerNotInitialized = nameof(ManagerNotInitialized);
    public const string StoreNotInitialized = nameof(StoreNotInitialized);
    public const string StoreRequest = nameof(StoreRequest);
    public const string PurchasingInProgress = nameof(PurchasingInProgress);
    public const string UnknownProduct = nameof(UnknownProduct);
    public const string Unknown = nameof(Unknown);
    public const string NotImplementedStatus = nameof(NotImplementedStatus);
    public const string InvalidPurchase = nameof(InvalidPurchase);
    public const string UserCancelled = nameof(UserCancelled);
    public const string InternetNotReachable = nameof(InternetNotReachable);

    /// <summary>
    /// Compares text, so a converted PurchaseFailureReason counts as cancelled only when its name
    /// is spelled exactly "UserCancelled".
    /// </summary>
    public bool IsCancelled => Reason == UserCancelled;

    public static implicit operator PurchaseFailReason(string reason) => new(reason);

    /// <summary>
    /// Keeps just the name: a value whose name matches a constant above becomes equal to that
    /// constant's reason.
    /// </summary>
    public static implicit operator PurchaseFailReason(PurchaseFailureReason reason) => new(reason.ToString());

    public static implicit operator string(PurchaseFailReason reason) => reason.Reason;

    public override string ToString() => Reason;
}
