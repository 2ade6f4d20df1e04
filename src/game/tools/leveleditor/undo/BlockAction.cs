using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One diamond on one cell: put on or taken off, keeping the type for the way back.</summary>
internal abstract class BlockAction : Action
{
    private readonly int _x;
    private readonly int _y;
    private BlockType _blockType;

    // Where the diamond taken off stood in the list of face-down diamonds, or -1 when it lay face up.
    private int _faceDownIndex = -1;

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
        TurnFaceDownAgain();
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
        TakeFaceDownMark();
        ShowBlock(Position, BlockType.None);
        LevelEditor.LevelChanged();
    }

    // The face-down mark goes with the diamond: left on an empty cell, it would make a level that no board can be built
    // from, neither the play-test's nor the game's.
    private void TakeFaceDownMark()
    {
        var mechanics = Model.Mechanics.ToList();
        var at = mechanics.FindIndex(static mechanic => mechanic is UnknownDiamondsMechanicConfig);
        if (at < 0)
            return;

        var positions = ((UnknownDiamondsMechanicConfig)mechanics[at]).Positions.ToList();
        _faceDownIndex = positions.IndexOf(Position);
        if (_faceDownIndex < 0)
            return;

        positions.RemoveAt(_faceDownIndex);
        mechanics[at] = new UnknownDiamondsMechanicConfig(positions);
        Model.SetMechanics(mechanics);
    }

    private void TurnFaceDownAgain()
    {
        var mechanics = Model.Mechanics.ToList();
        var at = mechanics.FindIndex(static mechanic => mechanic is UnknownDiamondsMechanicConfig);
        if (_faceDownIndex < 0 || at < 0)
            return;

        var positions = ((UnknownDiamondsMechanicConfig)mechanics[at]).Positions.ToList();
        if (!positions.Contains(Position))
            positions.Insert(Math.Min(_faceDownIndex, positions.Count), Position);
        mechanics[at] = new UnknownDiamondsMechanicConfig(positions);
        Model.SetMechanics(mechanics);
        _faceDownIndex = -1;
    }
}
