using Gemlace.Platform;

namespace Game.Bank;

/// <summary>In order from the best to the worst.</summary>
internal enum BankResult
{
    Success = 0,
    Failure = 100,
    Cancel = 500,
    Unknown = 1000,
}

/// <summary>How one purchase in the bank ended.</summary>
internal sealed record BankPurchase(
    BankResult Result, string? Payload = null, string? Platform = null, PurchaseFailureReason? FailureReason = null);
