using Game.EventLocations;
using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassGoldOfferView
{
    public const string Address = "battlepass/GoldProduct";

    [Template(Address)]
    private static Node Build()
    {
        var title = Kit.Text("battlepass.offer.gold", 56, Ink.Brown).Sized(260, 64).At(Anchor.UpperLeft, 30, -14);
        title.Aligned(Anchor.MiddleLeft);
        var initial = Kit.Amount(default, 52).Sized(100, 60);
        var final = Kit.Amount(default, 60).Sized(110, 64);
        // "Energy cap ⚡ 100 → 105": the words say which figure moves, since the bolts beneath show the energy itself.
        var word = Kit.Text("battlepass.offer.gold.max", 42, Ink.Brown).Sized(210, 60).Aligned(Anchor.MiddleRight);
        // It ends short of the tag of the row's event energy and its badge, so that a shorter word, as in Spanish, leaves the title
        // room rather than running into it.
        var cap = Kit.Row(8, word.Node, Kit.Icon(Icons.Energy, 56).Node, initial.Node, Kit.Icon(Icons.Right, 44).Node, final.Node)
            .At(Anchor.UpperRight, -215, -14);
        var description = Kit.Text("battlepass.offer.gold.cap", 48, Ink.Brown).Sized(560, 56).At(Anchor.LowerLeft, 30, 12);
        description.Aligned(Anchor.MiddleLeft);
        var tokens = Kit.Caption(default, 42).Sized(90, 52);
        // Event energy wears its own badge at full size, spilling over the tag's edge, so that its bolt reads
        // at a glance and it is not taken for the pass's stars. It ends the top line over the price, as the basic
        // row's tags do: under the button it hung off the button's foot at the card's edge.
        var tokenTag = Kit.Tag(default, Tone.Neutral, 150, 56).Node
            .With(Kit.Icon(EventEnergyWidget.EventEnergy, 84).Node.At(Anchor.MiddleLeft, -18, 0), tokens.Node.At(24, 0))
            .At(Anchor.UpperRight, -20, -18);
        var view = new BattlepassGoldOfferView
        {
            _initialLivesCapText = initial,
            _finalLivesCapText = final,
            _livesCapDescriptionText = description.Localized(),
            _rewardsCountText = tokens,
            _tokenReference = EventEnergyWidget.EventEnergy,
        };
        var row = BattlepassOfferRow.Build(view, title.Node, cap, description.Node, tokenTag);
        // The bolts wear their words under them, as the basic row's does, and the unlimited energy's time keeps off its bolt.
        view._rewards!._overrides.Add(new PackViewOverride(CommonItems.Energy, new PrefabReference(BattlepassEnergyCapBundleItemView.CapAddress)));
        view._rewards.Node.At(Anchor.MiddleLeft, 20, 0);
        return row;
    }
}
