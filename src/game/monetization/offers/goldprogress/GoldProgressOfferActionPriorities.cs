/*
 * Names the priorities that GoldProgressOfferModel.GetAutoDisplayPriority picks by display source.
 */
namespace Game.Offers;

[ActionPriority]
internal static class GoldProgressOfferActionPriorities
{
    public const string GoldProgressMain = nameof(GoldProgressMain);
    public const string GoldProgressLastChance = nameof(GoldProgressLastChance);
}
