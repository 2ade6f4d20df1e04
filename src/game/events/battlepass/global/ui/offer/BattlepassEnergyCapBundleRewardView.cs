using Game.Energy;

namespace Game.Battlepass.Global.UI;

/// <summary>A raise of the lives cap on a reward screen, with the maximum it gives.</summary>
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
        var final = Kit.Title(size: 96).Sized(200, 110);
        var heart = Kit.Group(Kit.Icon(Icons.Heart, 220).Node, final.Node).Sized(220).At(Anchor.UpperRight, 0, 0);
        var root = new Node("Line", Kit.Glow(700, Color.White.WithAlpha(0.45f)).Node, icon.Node.At(0, 80), heart, amount.Node)
            .Sized(RewardEntryView.StandardSize.X, RewardEntryView.StandardSize.Y);
        return root.Add(new BattlepassEnergyCapBundleRewardView { _image = icon, _label = amount, _finalEnergyText = final }).Node;
    }
}
