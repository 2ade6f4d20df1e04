/*
 * Tells listeners which reward the player has just put in which slot.
 */
namespace Game.Offers;

internal sealed class BuildYourOfferEvent(string type, int slotIndex, int rewardIndex) : Event(type)
{
    public const string SELECT_REWARD = "BuildYourOfferEvent.SELECT_REWARD";

    public int SlotIndex => slotIndex;

    public int RewardIndex => rewardIndex;
}
