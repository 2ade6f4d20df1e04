/*
 * Passes the helper configuration to the window and carries the outcome back; Result starts as
 * Nope because that member is zero.
 */
namespace Game.CoreKernel.Helpers.UI;

internal enum BuyBoosterResult
{
    Nope = 0,
    Bought = 1,
}

internal sealed class BuyBoosterWindowModel(HelperConfig config) : WindowModel(Address)
{
    public const string Address = "tricks/BuyBoosterWindow";

    public HelperConfig Config => config;

    public ItemReference Item => config.Item;

    public BuyBoosterResult Result { get; private set; }

    public void SetResult(BuyBoosterResult result) => Result = result;
}
