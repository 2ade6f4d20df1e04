/*
 * Carries the multiplier to DiggerResultMultiplierView, which is placed at the reward screen's
 * module root.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerResultMultiplierInjection(int multiplier)
    : UIModuleInjection(DiggerResultMultiplierView.Address, RewardScreen.ModuleRoot, "digger_multiplier", 0)
{
    public int Multiplier => multiplier;
}
