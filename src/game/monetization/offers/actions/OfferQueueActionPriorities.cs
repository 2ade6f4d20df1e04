/*
 * Names the queue entries of offers; nameof ties each string to its identifier, so renaming a
 * constant changes its value.
 */
namespace Game.Offers;

[ActionPriority]
internal static class OfferQueueActionPriorities
{
    public const string OfferEnqueueProduce = nameof(OfferEnqueueProduce);
    public const string OfferEnqueueDisplay = nameof(OfferEnqueueDisplay);
    public const string OfferRuntimeProduce = nameof(OfferRuntimeProduce);
    public const string OfferRuntimeDisplay = nameof(OfferRuntimeDisplay);
}
