using Game.Energy;

namespace Game.Battlepass.Global.UI;

/// <summary>Energy in a pack list, with the maximum it takes the player to.</summary>
internal sealed class BattlepassEnergyCapBundleItemView : PackView
{
    public const string CapAddress = "battlepass/EnergyCapBundleItem";

    internal required Label _finalEnergyText;

    [Inject] private EnergyManager EnergyManager { get; set; } = null!;

    protected override void OnInitialized(Item? item)
    {
        if (Model is ConsumablePack pack)
            _finalEnergyText.Text = BattlepassFormat.Number(EnergyManager.MaximumEnergy + pack.Amount);
    }

    [Template(CapAddress)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 120);
        var amount = Kit.Text(default, 48, Ink.Brown).Sized(160, 56);
        // The tag holds the energy the player can reach, beside the pack's own amount: "up to 150" over "+50", which adds
        // to the bar and raises no maximum, so the amount wears its plus as the row's "+50 energy" does.
        var final = Kit.Caption(default, 44).Sized(96, 56);
        var upTo = Kit.Caption("battlepass.offer.energy.upto", 34).Sized(110, 56).At(Anchor.MiddleLeft, 10, 0);
        var tag = Kit.Tag(default, Tone.Neutral, 210, 64).Node.With(upTo.Node, final.Node.At(Anchor.MiddleRight, -8, 0)).At(Anchor.UpperRight, 40, 10);
        var root = Kit.Group(icon.Node.At(0, 20), amount.Node.At(Anchor.LowerCenter, 0, 0), tag).Sized(180, 180);
        return root.Add(new BattlepassEnergyCapBundleItemView { _image = icon, _label = amount, _format = Format.PrefixPlus, _finalEnergyText = final }).Node;
    }
}
