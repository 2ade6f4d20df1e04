namespace Core.Items;

/// <summary>How a change was paid for or earned. Saved as its number.</summary>
internal enum TransactionType
{
    Game,
    Free,
    Paid,
    Advt,
    Soft,
    Hard,

    /// <summary>Left out of analytics.</summary>
    Void,
}
