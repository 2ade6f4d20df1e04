/*
 * Answers a request to show the bank with null, so callers must cope without a lifecycle.
 */
using Game.Bank;

namespace Game.Pending;

/// <summary>A bank that never opens.</summary>
internal sealed class PendingBankManager : IBankManager
{
    public IUILifecycle? Show(string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null) => null;

    public void Hide() { }
}
