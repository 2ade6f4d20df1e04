namespace Game.Purchasing;

/// <summary>Who takes the money. Saved as its number.</summary>
internal enum PaymentStoreId
{
    None,
    PlatformStore,
    Aghanim,
    AppCharge,
}
