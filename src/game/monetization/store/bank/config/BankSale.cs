namespace Game.Bank;

/// <summary>The badge on an item.</summary>
[Flags]
internal enum BankSale
{
    None = 0,
    Best = 1,
    Popular = 2,
    Sale = 4,
    Moar = 8,
    Extra = 16,
}
