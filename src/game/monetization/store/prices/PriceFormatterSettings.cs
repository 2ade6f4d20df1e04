/*
 * Ties the price rules to the common remote settings, adding nothing of its own.
 */
namespace Game.Purchasing;

internal sealed class PriceFormatterSettings : RemoteConfigSettings<PriceFormatterConfig>;
