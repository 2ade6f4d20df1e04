using Game.Energy;

namespace Game.Battlepass.Global.UI;

/// <summary>
/// Energy in the pass's pack lists, its bolt with words under it, clear of the picture: for energy, that it comes on top
/// of the bar and where it takes a full one; for unlimited energy, that it is unlimited and for how long; for a raised
/// cap, nothing, since the row's words name the cap.
/// </summary>
internal sealed class BattlepassEnergyCapBundleItemView : PackView
{
    public const string CapAddress = "battlepass/EnergyCapBundleItem";

    internal required Label _finalEnergyText;
    internal required Node _upTo;
    internal required LocalizationModule _unlimitedText;
    internal required Node _icon;

    [Inject] private EnergyManager EnergyManager { get; set; } = null!;

    protected override void OnInitialized(Item? item)
    {
        _upTo.SetActive(Model is ConsumablePack);
        _label!.Node.SetActive(Model is UnlimitedPack);
        if (Model is ConsumablePack pack)
            _finalEnergyText.Text = BattlepassFormat.Number(EnergyManager.MaximumEnergy + pack.Amount);

        // Its two lines of words take room from the bolt, which stands higher and a little smaller above them.
        var unlimited = Model as UnlimitedPack;
        var (rise, scale) = Model switch { ConsumablePack => (60, 0.75f), UnlimitedPack => (52, 0.8f), _ => (26, 1f) };
        _icon.At(0, rise).Scaled(scale);
        if (unlimited is not null)
            _unlimitedText.UpdateKey("battlepass.offer.unlimited", Timer.Short(unlimited.Period));
    }

    [Template(CapAddress)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 120);
        // The row's tag already says "+50 energy", so the bolt tells how it is given: on top of what the bar holds, with
        // where that takes a full bar. "fills to 150" was wrong for a bar short of full, which it took from 96 to 146,
        // and "from full to 150" read as a cap to a player over full, whom it took from 109 to 159.
        var onTop = Kit.Text("battlepass.offer.energy.ontop", 40, Ink.Brown).Sized(290, 52);
        var upTo = Kit.Text("battlepass.offer.energy.upto", 40, Ink.Brown).Sized(190, 48).Aligned(Anchor.MiddleRight);
        var final = Kit.Text(default, 44, Ink.Brown).Sized(80, 48).Aligned(Anchor.MiddleLeft);
        var line = Kit.Row(6, upTo.Node, final.Node).At(Anchor.LowerCenter, 0, 0);
        var words = Kit.Group(onTop.Node.At(Anchor.LowerCenter, 0, 52), line).Sized(290, 104).At(Anchor.LowerCenter, 30, 0);
        var time = Kit.Text(default, 40, Ink.Brown, wrap: true).Sized(220, 96).At(Anchor.LowerCenter, 0, -8);
        time.Node.SetActive(false);
        var root = Kit.Group(icon.Node.At(0, 26), words, time.Node).Sized(190, 180);
        return root.Add(new BattlepassEnergyCapBundleItemView
        {
            _image = icon, _label = time, _finalEnergyText = final, _upTo = words, _unlimitedText = time.Localized(), _icon = icon.Node,
        }).Node;
    }
}
