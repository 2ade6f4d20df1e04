namespace Game.Purchasing;

[ActionPriority]
internal static class AghanimActionPriorities
{
    /// <summary>The screens of a web purchase that was paid while the game did not wait for it.</summary>
    public const string WebPurchaseGrant = nameof(WebPurchaseGrant);
}
