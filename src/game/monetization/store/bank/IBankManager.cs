namespace Game.Bank;

/// <summary>The way into the bank. A source is a free text that names the opener, for analytics and the bank's offers.</summary>
internal interface IBankManager
{
    /// <summary>Opens the default bank; null when it cannot be opened. While one is open, that one is returned.</summary>
    IUILifecycle? Show(string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null);

    /// <summary>The same for the bank with this id.</summary>
    IUILifecycle? Show(
        string bankID, string? source, BankReason reason, BankOption? options = null, BankScrollTarget? scrollTarget = null);

    void Hide();

    /// <summary>Ends when the reward's screens have closed.</summary>
    Task<BankResult> Purchase(IBankModel bank, IBankItemModel item);

    void Register(IBankProcessor processor);

    void Unregister(IBankProcessor processor);

    /// <summary>The default bank's items, for another window to show. The caller disposes of it.</summary>
    IBankModel? GetBankModel(string? source);
}
