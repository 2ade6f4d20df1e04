/*
 * Writes one value over a list of cells, noting what each held just before, so Undo has something
 * to restore only after a Redo. Both directions edit a copied list, hand it to the model and then
 * settle the face-down marks.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One value for many cells: their colour (<c>isCell</c>) or their diamond. Holes are passed over.</summary>
internal sealed class ColorFillAction(List<Vector2Int> positions, BlockType blockType, bool isCell) : Action
{
    /// <summary>
    /// Copied, so later changes to the caller's list don't alter what a redo fills.
    /// </summary>
    private readonly List<Vector2Int> _positions = [.. positions];
    private readonly Dictionary<Vector2Int, BlockType> _previousColors = [];
    private readonly FaceDownMarks _marks = new();

    public override void Redo()
    {
        var layout = Model.Layout.ToList();
        foreach (var position in _positions)
        {
            if (CellAt(layout, position) is not { } cell)
                continue;

            _previousColors[position] = isCell ? cell.Color : cell.BlockType;
            Set(cell, blockType);
        }

        Model.SetLayout(layout);
        // Has to come after SetLayout: it reads the model's cells to drop marks whose diamond is
        // gone, as when the fill value is None.
        _marks.Follow(Model);
        LevelEditor.LevelChanged();
    }

    public override void Undo()
    {
        var layout = Model.Layout.ToList();
        foreach (var (position, value) in _previousColors)
        {
            if (CellAt(layout, position) is { } cell)
                Set(cell, value);
        }

        Model.SetLayout(layout);
        _marks.Return(Model);
        LevelEditor.LevelChanged();
    }

    private void Set(BoardLayoutItem cell, BlockType value)
    {
        if (isCell)
            cell.SetColor(value);
        else
            cell.SetBlockType(value);
        ShowValue(cell.Position, value, isCell);
    }
}
