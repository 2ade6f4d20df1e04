namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One diamond on one cell: put on or taken off, keeping the type for the way back.</summary>
internal abstract class BlockAction : Action
{
    private readonly int _x;
    private readonly int _y;
    private readonly FaceDownMarks _marks = new();
    private BlockType _blockType;

    protected BlockAction(int x, int y, BlockType blockType) => (_x, _y, _blockType) = (x, y, blockType);

    public Vector2Int Position => new(_x, _y);

    public BlockType BlockType => _blockType;

    /// <param name="undoing">Whether this step takes the action back, so that the face-down marks come back too.</param>
    protected void Add(bool undoing)
    {
        if (_blockType == BlockType.None || Model.HasHole(Position))
            return;

        var layout = Model.Layout.ToList();
        CellAt(layout, Position)!.SetBlockType(_blockType);
        Model.SetLayout(layout);
        _marks.After(Model, undoing);
        ShowBlock(Position, _blockType);
        LevelEditor.LevelChanged();
    }

    /// <param name="undoing">Whether this step takes the action back, so that the face-down marks come back too.</param>
    protected void Remove(bool undoing)
    {
        if (Model.HasHole(Position))
            return;

        var layout = Model.Layout.ToList();
        var cell = CellAt(layout, Position)!;
        _blockType = cell.BlockType;
        cell.SetBlockType(BlockType.None);
        Model.SetLayout(layout);
        _marks.After(Model, undoing);
        ShowBlock(Position, BlockType.None);
        LevelEditor.LevelChanged();
    }
}
