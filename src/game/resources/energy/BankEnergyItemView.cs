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
        var count = Kit.Amount(size: 96).At(Anchor.UpperCenter, 0, -250).Sized(300, 110);
        var view = Tile(new BankEnergyItemView { _energyCount = count });
        view.Node.With(count);
        return view.Node;
    }
}
