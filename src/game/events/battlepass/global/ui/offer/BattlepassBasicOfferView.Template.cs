using Game.EventLocations;
using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassBasicOfferView
{
    public const string Address = "battlepass/BasicProduct";

    [Template(Address)]
    private static Node Build()
    {
        var title = Kit.Text("battlepass.offer.basic", 60, Ink.Brown).Sized(540, 70).At(Anchor.UpperLeft, 40, -14);
        var energyText = Kit.Caption("battlepass.offer.basic.energy", 44).Sized(300, 56);
        var energyCount = Kit.Caption(default, 44).Sized(120, 56);
        var tokensCount = Kit.Caption(default, 44).Sized(120, 56);
        var rewards = Kit.Text("battlepass.offer.basic.rewards", 44, Ink.Brown).Sized(540, 56);
        var energy = Kit.Tag(default, Tone.Stop, 300, 70).Node.With(energyText.Node).ShownIn(ENERGY_STATE, ENERGY_STATE + TOKEN_STATE);
        var tokens = Kit.Tag(default, Tone.Neutral, 140, 70).Node.With(tokensCount.Node).ShownIn(TOKEN_STATE, ENERGY_STATE + TOKEN_STATE);
        var extras = Kit.Row(16, energy, tokens).At(Anchor.LowerLeft, 40, 16);
        var box = Kit.Group(rewards.Node.At(Anchor.UpperLeft, 0, 0), extras, energyCount.Node.Inactive()).Sized(600, 120).At(Anchor.LowerLeft, 0, 0);
        var states = box.WithStates("", ENERGY_STATE, TOKEN_STATE, ENERGY_STATE + TOKEN_STATE);
        var view = new BattlepassBasicOfferView
        {
            _rewardsStateContainer = states,
            _tokensCountText = tokensCount,
            _energyCountText = energyCount,
            _energyText = energyText.Localized(),
            _energyReference = CommonItems.Energy,
            _tokenReference = EventEnergyWidget.EventEnergy,
        };
        var row = OfferKit.StoreRow(view, title.Node, box);
        view._rewards!._overrides.Add(new PackViewOverride(CommonItems.Energy, new PrefabReference(BattlepassEnergyCapBundleItemView.CapAddress)));
        row.Node.Height = 320;
        return row.Node;
    }
}
