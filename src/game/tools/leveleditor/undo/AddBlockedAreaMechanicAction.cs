using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// A new 4 by 4 lid at the anchor, asking for the board's first colour and belonging to the segment that holds the
/// anchor (after the last segment when none does).
/// </summary>
internal sealed class AddBlockedAreaMechanicAction(int x, int y) : MechanicAction<BlockedAreaMechanicConfig>(x, y)
{
    protected override BlockedAreaMechanicConfig CreateMechanic(Vector2Int position)
    {
        var enabled = Model.GetEnabledBlocks();
        var required = enabled.Count > 0 ? enabled[0] : BlockType.Block0;
        var segments = Model.Segments.ToList();
        var segment = segments.FindIndex(segment => segment.Positions.Contains(position));
        return new BlockedAreaMechanicConfig(position, new Vector2Int(4, 4), required, segment < 0 ? segments.Count : segment);
    }

    public override void Redo() => Add();

    public override void Undo() => Remove();
}
