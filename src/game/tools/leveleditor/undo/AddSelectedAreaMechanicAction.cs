using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A new timed area at the anchor, with its defaults.</summary>
internal sealed class AddSelectedAreaMechanicAction(int x, int y) : MechanicAction<SelectedAreaMechanicConfig>(x, y)
{
    protected override SelectedAreaMechanicConfig CreateMechanic(Vector2Int position) => new(position);

    public override void Redo() => Add();

    public override void Undo() => Remove();
}
