/*
 * Hands the pass model to the chest info window and the template to the base.
 */
namespace Game.Battlepass.Global.UI;

internal sealed class BattlepassChestInfoWindowModel(BattlepassModel battlepassModel, string template) : WindowModel(template)
{
    public BattlepassModel BattlepassModel => battlepassModel;
}
