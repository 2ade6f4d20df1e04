/*
 * Names a queue entry whose string equals its identifier.
 */
namespace Game.Offers;

[ActionPriority]
internal static class BuildYourOfferActionPriorities
{
    public const string BuildYourOfferMain = nameof(BuildYourOfferMain);
}
