namespace Game.Bank;

/// <summary>The way into the bank.</summary>
internal interface IBankManager
{
    /// <summary>Opens the default bank; null when it cannot be opened.</summary>
    IUILifecycle? Show(string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null);

    void Hide();
}
