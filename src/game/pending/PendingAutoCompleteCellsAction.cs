/*
 * Defines an action whose logic ignores the cells it is given and returns an empty Void result,
 * leaving the board untouched.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>Completes no cell.</summary>
internal sealed class AutoCompleteCellsAction : ActionBase<Vector2Int[], Void>
{
    public AutoCompleteCellsAction(BoardModel model, BoardView? view) => LogicAction = new Logic();

    private sealed class Logic : LogicActionBase<Vector2Int[], Void>
    {
        public override Result<Void> Do(Result<Vector2Int[]> input) => new Void();
    }
}
