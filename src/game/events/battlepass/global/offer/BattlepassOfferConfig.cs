using Game.Offers;

namespace Game.Battlepass.Global;

/// <summary>The offer that sells the basic and the gold pass of a season.</summary>
internal sealed class BattlepassOfferConfig : OfferConfig
{
    public override Type ModelType => typeof(BattlepassGlobalOfferModel);
}
