namespace Game.Purchasing;

internal sealed class PurchasingBonusEvent(string type) : Event(type)
{
    /// <summary>The bonuses on products have changed.</summary>
    public const string REFRESH = "PurchasingBonusEvent.REFRESH";
}
