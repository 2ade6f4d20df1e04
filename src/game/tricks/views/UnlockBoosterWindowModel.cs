/*
 * Tells the window which helper to present and whether a variant is being unlocked, and remembers
 * the payment across repeated hides.
 */
namespace Game.CoreKernel.Helpers.UI;

internal sealed class UnlockBoosterWindowModel(HelperConfig config, bool variantUnlock) : WindowModel(Address)
{
    public const string Address = "tricks/UnlockBoosterWindow";

    public HelperConfig Config => config;

    public bool IsVariantUnlock => variantUnlock;

    public ItemReference Item => config.Item;

    /// <summary>The reward has been paid.</summary>
    public bool UnlockProcessed { get; set; }
}
