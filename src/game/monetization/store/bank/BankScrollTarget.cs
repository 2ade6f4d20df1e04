namespace Game.Bank;

/// <summary>The kind of item that the bank should bring into view.</summary>
internal readonly record struct BankScrollTarget(BankItemType ItemType);
