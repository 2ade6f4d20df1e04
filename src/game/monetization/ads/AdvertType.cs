/*
 * Tells the ad kinds apart; AdvertManager keeps Banner loads out of the journal.
 */
namespace Core.Advert;

internal enum AdvertType
{
    Rewarded,
    Interstitial,
    Banner,
}
