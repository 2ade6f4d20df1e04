/*
 * Rewrites three settings of an existing lid in place, so the config object keeps its identity and
 * its place among the mechanics. Redo and Undo share Write and differ only in the set of values
 * they pass.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>New settings for a lid: its size, the colour it asks for and its segment.</summary>
internal sealed class EditBlockedAreaMechanicAction : Action
{
    private readonly BlockedAreaMechanicConfig _mechanic;
    private readonly Vector2Int _size;
    private readonly BlockType _requiredBlockType;
    private readonly int _segmentIndex;
    private readonly Vector2Int _previousSize;
    private readonly BlockType _previousRequiredBlockType;
    private readonly int _previousSegmentIndex;

    /// <summary>
    /// The old values are read here, not in Redo, so build the action before touching the config.
    /// For a lid of 4 by 4 resized to 3 by 2, Undo writes 4 by 4 back.
    /// </summary>
    public EditBlockedAreaMechanicAction(BlockedAreaMechanicConfig mechanic, int sizeX, int sizeY, BlockType requiredBlockType, int segmentIndex)
    {
        (_mechanic, _size, _requiredBlockType, _segmentIndex) = (mechanic, new Vector2Int(sizeX, sizeY), requiredBlockType, segmentIndex);
        (_previousSize, _previousRequiredBlockType, _previousSegmentIndex) = (mechanic.Size, mechanic.RequiredBlockType, mechanic.SegmentIndex);
    }

    public override void Redo() => Write(_size, _requiredBlockType, _segmentIndex);

    public override void Undo() => Write(_previousSize, _previousRequiredBlockType, _previousSegmentIndex);

    private void Write(Vector2Int size, BlockType required, int segment)
    {
        _mechanic.SetSize(size);
        _mechanic.SetRequiredBlockType(required);
        _mechanic.SetSegmentIndex(segment);
        LevelEditor.Refresh();
    }
}
