using Game.Energy;

namespace Game.Battlepass.Global.UI;

/// <summary>Lives in a pack list, with the maximum they take the player to.</summary>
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
        var final = Kit.Caption(default, 44).Sized(110, 56);
        var tag = Kit.Tag(default, Tone.Stop, 130, 64).Node.With(final.Node).At(Anchor.UpperRight, 10, 10);
        var root = Kit.Group(icon.Node.At(0, 20), amount.Node.At(Anchor.LowerCenter, 0, 0), tag).Sized(180, 180);
        return root.Add(new BattlepassEnergyCapBundleItemView { _image = icon, _label = amount, _finalEnergyText = final }).Node;
    }
}
