using Game.Energy;

namespace Game.Battlepass.Global.UI;

/// <summary>A raise of the energy cap on a reward screen, with the maximum it gives.</summary>
internal sealed class BattlepassEnergyCapBundleRewardView : RewardEntryView
{
    public const string CapAddress = "battlepass/EnergyCapBundleReward";

    internal required Label _finalEnergyText;

    [Inject] private EnergyManager EnergyManager { get; set; } = null!;

    protected override Task OnInitialized(Item? item, CancellationToken cancellationToken)
    {
        if (Model.Pack is RechargedPack pack)
            _finalEnergyText.Text = BattlepassFormat.Number(EnergyManager.MaximumEnergy + pack.Amount);
        return Task.CompletedTask;
    }

    [Template(CapAddress)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 420);
        var amount = Kit.Title(size: 120).Sized(540, 150).At(Anchor.LowerCenter);
        // As in the offer's pack list: the energy the player can reach, on a blue tag.
        var final = Kit.Caption(default, 104).Sized(220, 130);
        var bolt = Kit.Icon(Icons.Energy, 104).Node.At(Anchor.MiddleLeft, 24, 0);
        var tag = Kit.Tag(default, Tone.Neutral, 340, 150).Node.With(bolt, final.Node.At(Anchor.MiddleRight, -18, 0)).At(Anchor.UpperRight, 30, 40);
        var root = new Node("Line", Kit.Glow(700, Color.White.WithAlpha(0.45f)).Node, icon.Node.At(0, 80), tag, amount.Node)
            .Sized(RewardEntryView.StandardSize.X, RewardEntryView.StandardSize.Y);
        return root.Add(new BattlepassEnergyCapBundleRewardView { _image = icon, _label = amount, _finalEnergyText = final }).Node;
    }
}
