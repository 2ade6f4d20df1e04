namespace Game.Purchasing;

internal sealed class AghanimEvent(string type) : Event(type)
{
    /// <summary>A payment page is being opened.</summary>
    public const string START_PURCHASE = "AghanimEvent.START_PURCHASE";
}
