/*
 * Redo finds each requested cell by position, records the diamond it had and writes the new one
 * into the cell object; Undo writes the recorded diamonds back. Both then set the layout, settle
 * the face-down marks and refresh the editor.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Gives many cells another diamond at once; positions without a cell are passed over.</summary>
internal sealed class ReplaceBlocksAction(IReadOnlyDictionary<Vector2Int, BlockType> blockTypes) : Action
{
    /// <summary>
    /// Holds the diamond, not the colour, and only for positions where Redo found a cell, so Undo
    /// touches no others.
    /// </summary>
    private readonly Dictionary<Vector2Int, BlockType> _previousColors = [];
    private readonly FaceDownMarks _marks = new();

    public override void Redo()
    {
        var layout = Model.Layout.ToList();
        // ToDictionary throws if two items share a position, so the layout must hold one item per
        // cell.
        var cells = layout.ToDictionary(static item => item.Position);
        foreach (var (position, type) in blockTypes)
        {
            if (!cells.TryGetValue(position, out var cell))
                continue;
            _previousColors[position] = cell.BlockType;
            cell.SetBlockType(type);
        }

        Model.SetLayout(layout);
        _marks.Follow(Model);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        var layout = Model.Layout.ToList();
        var cells = layout.ToDictionary(static item => item.Position);
        foreach (var (position, type) in _previousColors)
        {
            if (cells.TryGetValue(position, out var cell))
                cell.SetBlockType(type);
        }

        Model.SetLayout(layout);
        _marks.Return(Model);
        LevelEditor.Refresh();
    }
}
