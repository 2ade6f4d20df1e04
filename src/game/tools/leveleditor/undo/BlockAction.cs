namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One diamond on one cell: put on or taken off, keeping the type for the way back.</summary>
internal abstract class BlockAction : Action
{
    private readonly int _x;
    private readonly int _y;
    private BlockType _blockType;

    protected BlockAction(int x, int y, BlockType blockType) => (_x, _y, _blockType) = (x, y, blockType);

    public Vector2Int Position => new(_x, _y);

    public BlockType BlockType => _blockType;

    protected void Add()
    {
        if (_blockType == BlockType.None || Model.HasHole(Position))
            return;

        var layout = Model.Layout.ToList();
        CellAt(layout, Position)!.SetBlockType(_blockType);
        Model.SetLayout(layout);
        ShowBlock(Position, _blockType);
        LevelEditor.LevelChanged();
    }

    protected void Remove()
    {
        if (Model.HasHole(Position))
            return;

        var layout = Model.Layout.ToList();
        var cell = CellAt(layout, Position)!;
        _blockType = cell.BlockType;
        cell.SetBlockType(BlockType.None);
        Model.SetLayout(layout);
        ShowBlock(Position, BlockType.None);
        LevelEditor.LevelChanged();
    }
}
