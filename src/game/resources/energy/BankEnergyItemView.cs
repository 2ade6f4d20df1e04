using Game.Bank;

namespace Game.Energy;

/// <summary>An energy product of the bank, with its energy written large.</summary>
internal sealed class BankEnergyItemView : BankItemView
{
    public const string Address = "energy/BankEnergyTile";

    // One of the two amounts that share the tile's row, as the crate's energy and coins.
    private const string PairAmountAddress = "energy/BankEnergyTileAmount";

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
        // A tag in the corner of the drawing, clear of the contents below it and of a sale badge above it, wide enough
        // for three figures at a size that still reads where a wide window draws the shop's column small.
        var count = Kit.Caption(size: 64).Stretch(10, 0, 10, 4);
        var tag = Kit.Pill(190, 80).With(Kit.Icon(Icons.Energy, 60).At(Anchor.MiddleLeft, 6), count.Aligned(Anchor.MiddleRight).Stretch(58, 0, 14, 4));
        var view = Tile(new BankEnergyItemView { _energyCount = count });
        view.Node.With(tag.Named("Energy tag").At(Anchor.UpperLeft, 26, -58));
        // Alone in the row an amount keeps the tile's large look; two of them, each with a full-size picture, squeezed
        // their figures under the smallest type once the column was drawn small.
        var packs = view._packs!;
        (packs._alone, packs._element) = (packs._element, new AssetReference(PairAmountAddress));
        return view.Node;
    }

    [Template(PairAmountAddress)]
    private static Node BuildPairAmount()
    {
        var line = Kit.PackLine(60, Format.DigitGrouping);
        line._label!.FontSize = 84;
        return line;
    }
}
