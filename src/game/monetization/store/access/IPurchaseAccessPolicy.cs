namespace Game.Purchasing;

/// <summary>Whether the player may buy with real money at all. A change is announced by a <see cref="PurchaseAccessEvent"/>.</summary>
internal interface IPurchaseAccessPolicy
{
    bool IsAllowed();
}
