using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>What the board asks of the lens with which the player chooses a colour.</summary>
internal abstract class ColorLensTrickPicker : Component
{
    public const string Address = "tricks/ColorLensTrickPicker";

    public abstract void Setup(BoardView boardView, IReadOnlyList<CellModel> cells);

    public abstract Task<Vector2Int> PickCell(CancellationToken token);

    /// <summary>A click on or beside the board while the pick runs.</summary>
    public abstract void OnBoardClick(PointerEvent pointer);

    public abstract void Cancel();
}
