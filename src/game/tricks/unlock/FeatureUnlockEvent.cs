/*
 * Carries the id of an unlocked feature to event handlers; VariantID stays null unless the event
 * concerns a variant.
 */
namespace Game.CoreKernel.FeatureUnlock.Events;

internal sealed class FeatureUnlockEvent(string type, string featureID, string? variantID = null) : Event(type)
{
    public const string UNLOCKED = "FeatureUnlockEvent.UNLOCKED";
    public const string VARIANT_UNLOCKED = "FeatureUnlockEvent.VARIANT_UNLOCKED";

    public string FeatureID => featureID;

    public string? VariantID => variantID;
}
