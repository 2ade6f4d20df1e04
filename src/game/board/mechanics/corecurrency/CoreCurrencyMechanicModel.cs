using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics;

internal sealed class CoreCurrencyMechanicModel(int index, CoreCurrencyMechanicConfig config, BoardModel boardModel)
    : SingleCellMechanicModel<CoreCurrencyMechanicConfig>(index, config, boardModel)
{
    /// <summary>Gives the amount, the moment the cell is freed.</summary>
    public event Action<int>? OnCollect;

    /// <summary>The collectable's turn has come to be shown leaving the board.</summary>
    public event Action<IMechanicModel, BoardView>? OnReact;

    public override MechanicType MechanicType => MechanicType.CoreCurrency;

    public Sprite? Icon => Config.Icon;

    public void Collect(int amount) => OnCollect?.Invoke(amount);

    public void React(BoardView boardView) => OnReact?.Invoke(this, boardView);

    // The reaction's listeners stay: it is shown after the model has left the board.
    public override void Remove()
    {
        OnCollect = null;
        base.Remove();
    }
}
