/*
 * Names the action queue priority under which InterstitialPlacement queues its ads.
 */
namespace Core.Advert;

[ActionPriority]
internal static class AdvertActionPriorities
{
    public const string Interstitial = "Interstitial";
}
