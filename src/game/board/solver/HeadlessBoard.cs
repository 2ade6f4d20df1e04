using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>A board with the rules alone: no view, no player and no balance. It needs a run, but no frames.</summary>
internal sealed class HeadlessBoard : IDisposable
{
    private readonly Container _container = RootContainer.Instance.CreateSubContainer();

    /// <param name="bindings">Adds whatever further services the board should find.</param>
    public HeadlessBoard(BoardConfig config, Action<Container>? bindings = null)
    {
        _container.Bind<TickableManager>();
        bindings?.Invoke(_container);
        DiContext.Setup(_container);
        Controller = _container.Instantiate<BoardController>(config);
        Controller.EnableNoViewMode();
        Controller.Start().Forget();
    }

    public BoardController Controller { get; }

    public BoardModel Model => Controller.Model;

    /// <summary>How many moves the solver takes to win the level; null when it cannot.</summary>
    public static async Task<int?> CountMovesToWin(BoardConfig config)
    {
        using var board = new HeadlessBoard(config);
        return await new BoardSolver(board.Controller).Play() ? board.Model.MoveCount : null;
    }

    public void Dispose()
    {
        Controller.Release();
        _container.Dispose();
    }
}
