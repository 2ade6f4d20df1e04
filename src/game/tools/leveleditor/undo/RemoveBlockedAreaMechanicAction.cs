/*
 * Takes the blocked area anchored at the given cell off the board; undo adds the same object back.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class RemoveBlockedAreaMechanicAction(int x, int y) : MechanicAction<BlockedAreaMechanicConfig>(x, y)
{
    public override void Redo() => Remove();

    public override void Undo() => PutBack();
}
