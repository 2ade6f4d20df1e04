/*
 * Pairs these trigger settings with the controller that checks the season.
 */
using Game.Offers;

namespace Game.Battlepass.Global;

[JsonPolymorph]
internal sealed class BattlepassOfferSettings : TriggerOfferSettings
{
    public override Type ControllerType => typeof(BattlepassOfferController);
}
