namespace Game.PremiumEventsShop;

internal sealed class PremiumEventsShopEvent(string type) : Event(type)
{
    /// <summary>A paid event other than a location was left: the shop opens.</summary>
    public const string EVENT_LEAVED = "PremiumEventsShopEvent.EVENT_LEAVED";

    /// <summary>Some entry's state has changed: the widget looks again.</summary>
    public const string REFRESH = "PremiumEventsShopEvent.REFRESH";
}
