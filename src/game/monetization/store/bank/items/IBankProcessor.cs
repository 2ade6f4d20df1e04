namespace Game.Bank;

/// <summary>Puts one kind of item into the bank, and sells it. Bind it under this interface, or register it with the bank.</summary>
internal interface IBankProcessor
{
    /// <param name="items">The configured items that this player is shown.</param>
    IReadOnlyList<IBankItemModel> Generate(IReadOnlyList<IBankItem> items);

    bool CanProcess(IBankItemModel model);

    Task<BankPurchase> Process(IBankItemModel model, string segment, string source);
}
