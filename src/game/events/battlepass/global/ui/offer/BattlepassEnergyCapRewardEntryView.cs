/*
 * Shows on a reward screen how far a recharged item's maximum rises. Build lays out the two
 * figures with an arrow between them and a sentence below; OnInitialized then works both figures
 * out from the pack and the RechargeManager.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>A raise of the energy cap on a reward screen: the maximum before and after, and what it means.</summary>
internal sealed class BattlepassEnergyCapRewardEntryView : RewardEntryView
{
    public const string CapAddress = "battlepass/EnergyCapEntry";

    internal Label? _initialEnergyText;
    internal required Label _finalEnergyText;
    internal required LocalizationModule _descriptionText;

    [Inject] private RechargeManager RechargeManager { get; set; } = null!;

    protected override Task OnInitialized(Item? item, CancellationToken cancellationToken)
    {
        // For a pack of another kind the figures and the sentence stay as the template built them.
        if (Model.Pack is not RechargedPack pack)
            return Task.CompletedTask;

        // The maximum is looked up by the pack's own reference and counts as 0 when the manager
        // has no entry. It is taken as the figure before the raise: 100 with a pack of 5 gives
        // 105.
        var maximum = RechargeManager.Get(pack.Reference)?.Maximum ?? 0;
        var final = maximum + pack.Amount;
        _initialEnergyText?.Text = BattlepassFormat.Number(maximum);
        _finalEnergyText.Text = BattlepassFormat.Number(final);
        // The order matters to the localized text: the new maximum is its first parameter, the old
        // one its second.
        _descriptionText.UpdateParameters([final, maximum]);
        return Task.CompletedTask;
    }

    [Template(CapAddress)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 360);
        var initial = Kit.Title(size: 110).Sized(180, 130);
        var final = Kit.Title(size: 130).Sized(200, 150);
        var row = Kit.Row(20, Kit.Icon(Icons.Energy, 150).Node, initial.Node, Kit.Icon(Icons.Right, 100).Node, final.Node).At(0, -120);
        var description = Kit.Message("battlepass.energycap.description", 60).Sized(580, 140).At(Anchor.LowerCenter);
        // The view's _label still gets a label, but a hidden one, since the row above already
        // gives the figures.
        var amount = Kit.Title(size: 40).Sized(10, 10);
        amount.Node.SetActive(false);
        var root = new Node("Line", Kit.Glow(700, Color.White.WithAlpha(0.45f)).Node, icon.Node.At(0, 160), row, description.Node, amount.Node)
            .Sized(RewardEntryView.StandardSize.X, RewardEntryView.StandardSize.Y);
        return root.Add(new BattlepassEnergyCapRewardEntryView
        {
            _image = icon,
            _label = amount,
            _initialEnergyText = initial,
            _finalEnergyText = final,
            _descriptionText = description.Localized(),
        }).Node;
    }
}
