namespace Game.Bank;

/// <summary>Why the bank is opened.</summary>
internal enum BankReason
{
    None,
    User,

    /// <summary>The player could not pay for something.</summary>
    Moar,
    Offer,
}
