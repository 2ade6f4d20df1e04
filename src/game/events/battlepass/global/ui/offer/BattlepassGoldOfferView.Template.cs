using Game.EventLocations;
using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassGoldOfferView
{
    public const string Address = "battlepass/GoldProduct";

    [Template(Address)]
    private static Node Build()
    {
        var title = Kit.Text("battlepass.offer.gold", 60, Ink.Brown).Sized(540, 70).At(Anchor.UpperLeft, 40, -14);
        var initial = Kit.Amount(default, 60).Sized(110, 70);
        var final = Kit.Amount(default, 72).Sized(120, 80);
        var heart = Kit.Icon(Icons.Heart, 70);
        var cap = Kit.Row(12, heart.Node, initial.Node, Kit.Icon(Icons.Right, 56).Node, final.Node).At(Anchor.LowerLeft, 40, 70);
        var description = Kit.Text("battlepass.offer.gold.cap", 44, Ink.Brown).Sized(560, 56).At(Anchor.LowerLeft, 40, 14);
        var tokens = Kit.Caption(default, 44).Sized(120, 56);
        var tokenTag = Kit.Tag(default, Tone.Neutral, 140, 70).Node.With(tokens.Node).At(Anchor.UpperRight, -420, -20);
        var view = new BattlepassGoldOfferView
        {
            _initialLivesCapText = initial,
            _finalLivesCapText = final,
            _livesCapDescriptionText = description.Localized(),
            _rewardsCountText = tokens,
            _tokenReference = EventEnergyWidget.EventEnergy,
        };
        var row = OfferKit.StoreRow(view, title.Node, cap, description.Node, tokenTag);
        row.Node.Height = 320;
        return row.Node;
    }
}
