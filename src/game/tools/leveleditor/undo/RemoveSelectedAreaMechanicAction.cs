/*
 * Takes the selected area anchored at the given cell off the board; undo adds the same object
 * back.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class RemoveSelectedAreaMechanicAction(int x, int y) : MechanicAction<SelectedAreaMechanicConfig>(x, y)
{
    public override void Redo() => Remove();

    public override void Undo() => PutBack();
}
