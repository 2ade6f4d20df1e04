using Game.Bank;

namespace Game.Energy;

/// <summary>An energy product of the bank, with its energy written large.</summary>
internal sealed class BankEnergyItemView : BankItemView
{
    public const string Address = "energy/BankEnergyTile";

    internal required Label _energyCount;

    [Inject] private EnergyProductController _productController = null!;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        if (_productController.GetEnergyCount(Model) is > 0 and var count)
            _energyCount.Text = $"{count}";
    }

    [Template(Address)]
    private static Node Build()
    {
        // A tag in the corner of the drawing, clear of the contents below it and of a sale badge above it.
        var count = Kit.Caption(size: 60).Stretch(10, 0, 10, 4);
        var tag = Kit.Pill(150, 76).With(Kit.Icon(Icons.Energy, 60).At(Anchor.MiddleLeft, 8), count.Aligned(Anchor.MiddleRight).Stretch(60, 0, 14, 4));
        var view = Tile(new BankEnergyItemView { _energyCount = count });
        view.Node.With(tag.Named("Energy tag").At(Anchor.UpperLeft, 26, -58));
        return view.Node;
    }
}
