namespace Game.Purchasing;

/// <summary>How the player likes to pay. Saved as its number.</summary>
internal enum PaymentType
{
    /// <summary>Not chosen yet.</summary>
    None,
    Store,
    PaymentLink,
}
