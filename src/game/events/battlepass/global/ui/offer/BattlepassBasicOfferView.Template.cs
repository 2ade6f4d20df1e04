using Game.EventLocations;
using Game.Offers;

namespace Game.Battlepass.Global.UI;

internal sealed partial class BattlepassBasicOfferView
{
    public const string Address = "battlepass/BasicProduct";

    [Template(Address)]
    private static Node Build()
    {
        var title = Kit.Text("battlepass.offer.basic", 56, Ink.Brown).Sized(460, 64).At(Anchor.UpperLeft, 30, -14);
        title.Aligned(Anchor.MiddleLeft);
        var energyText = Kit.Caption("battlepass.offer.basic.energy", 42).Sized(270, 52);
        var energyCount = Kit.Caption(default, 42).Sized(100, 52);
        energyCount.Node.SetActive(false);
        var tokensCount = Kit.Caption(default, 42).Sized(90, 52);
        var energy = Kit.Tag(default, Tone.Go, 300, 60).Node.With(energyText.Node).ShownIn(ENERGY_STATE, ENERGY_STATE + TOKEN_STATE);
        // Event energy wears its own badge at full size, spilling over the tag's edge, so that its bolt reads
        // at a glance and it is not taken for the pass's stars.
        var token = Kit.Icon(EventEnergyWidget.EventEnergy, 88).Node.At(Anchor.MiddleLeft, -18, 0);
        var tokens = Kit.Tag(default, Tone.Neutral, 150, 60).Node.With(token, tokensCount.Node.At(24, 0))
            .ShownIn(TOKEN_STATE, ENERGY_STATE + TOKEN_STATE);
        // Over the price, clear of the title, which runs long in Spanish.
        var tags = Kit.Row(12, energy, tokens, energyCount.Node).At(Anchor.UpperRight, -36, -16);
        var states = tags.WithStates("", ENERGY_STATE, TOKEN_STATE, ENERGY_STATE + TOKEN_STATE);
        var note = Kit.Text("battlepass.offer.basic.rewards", 48, Ink.Brown).Sized(600, 56).At(Anchor.LowerLeft, 30, 12);
        note.Aligned(Anchor.MiddleLeft);
        var view = new BattlepassBasicOfferView
        {
            _rewardsStateContainer = states,
            _tokensCountText = tokensCount,
            _energyCountText = energyCount,
            _energyText = energyText.Localized(),
            _energyReference = CommonItems.Energy,
            _tokenReference = EventEnergyWidget.EventEnergy,
        };
        var row = BattlepassOfferRow.Build(view, title.Node, tags, note.Node);
        view._rewards!._overrides.Add(new PackViewOverride(CommonItems.Energy, new PrefabReference(BattlepassEnergyCapBundleItemView.CapAddress)));
        view._rewards.Node.At(Anchor.MiddleLeft, 20, 0);
        return row;
    }
}
