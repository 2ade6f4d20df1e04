namespace Game.PremiumEventsShop;

/// <summary>The shop's shipped configuration, which the server may replace under "PremiumEventsShopConfig".</summary>
internal sealed class PremiumEventsShopSettings : RemoteConfigSettings<PremiumEventsShopConfig>;
