using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Action = Game.CoreKernel.Gemlace.LevelEditor.UndoController.Action;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The board editor's brush: the active mode and the types chosen in the bottom bar, turning a pressed cell into
/// undoable edits. A stroke that would change nothing records nothing, so the history holds no empty steps; only the
/// clear stroke always records its step.
/// </summary>
internal sealed class PaintManager
{
    private BrushEditMode _editMode;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    [Inject] public AreasController AreasController { get; set; } = null!;

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    [Inject(Optional = true)] public CameraController? CameraController { get; set; }

    public event System.Action? OnBrushModeChanged;

    /// <summary>Raised with a word for the player when a diamond stroke places nothing and the reason is not in sight.</summary>
    public event System.Action<string>? OnStrokeRefused;

    /// <summary>Choosing the active mode again switches the brush off. While a brush is on, a drag paints instead of panning.</summary>
    public BrushEditMode BrushEditMode
    {
        get => _editMode;
        set
        {
            _editMode = value == _editMode ? BrushEditMode.None : value;
            if (CameraController is { } camera)
                camera.MoveDisabled = _editMode != BrushEditMode.None;
            OnBrushModeChanged?.Invoke();
        }
    }

    public MechanicType SelectedMechanicType { get; set; } = MechanicType.None;

    public BlockType SelectedBlockType { get; set; } = BlockType.Block0;

    public BlockType SelectedGridType { get; set; } = BlockType.Block0;

    public BoardConfig Model => LevelEditor.Model;

    [Inject]
    public void Inject() => LevelEditor.OnCellPressed += OnCellPressed;

    public void OnPointerDown(int x, int y)
    {
        var size = Model.LayoutSize;
        if (x < 0 || y < 0 || x >= size.X || y >= size.Y)
            return;

        var removing = EditorInputController.ShiftPressed;
        var position = new Vector2Int(x, y);
        if (IsHole(x, y) && Input.GetButtonDown() && HoleWord(_editMode) is { } word)
            OnStrokeRefused?.Invoke(word);
        try
        {
            switch (_editMode)
            {
                case BrushEditMode.Wall:
                    PaintWall(x, y);
                    break;
                case BrushEditMode.Clear:
                    PaintClear(x, y, removing);
                    break;
                case BrushEditMode.Grid:
                    PaintGrid(x, y);
                    break;
                case BrushEditMode.Block:
                    PaintBlock(x, y, removing);
                    break;
                case BrushEditMode.Mechanics:
                    PaintMechanic(x, y, removing);
                    break;
                case BrushEditMode.Areas:
                    PaintArea(position, removing);
                    break;
                case BrushEditMode.Segments:
                    PaintSegment(position, removing);
                    break;
                case BrushEditMode.Fill:
                    PaintFill(position);
                    break;
            }
        }
        catch (ArgumentOutOfRangeException exception)
        {
            // A mechanic this brush cannot take off: the stroke is abandoned before anything is recorded.
            Log.Exception(exception);
        }
    }

    /// <summary>Every mechanic over the cell, taken off in the board's order; empty when none covers it.</summary>
    public CompositeAction RemoveMechanicsAction(int x, int y)
    {
        var composite = UndoManager.CreateAction<CompositeAction>();
        foreach (var mechanic in Model.Mechanics.Where(mechanic => mechanic.Contains(new Vector2Int(x, y))).ToList())
            composite.AddAction(RemoveMechanicAction(mechanic));
        return composite;
    }

    /// <summary>Takes one mechanic off by its anchor; only lids and timed areas can be taken off.</summary>
    public CompositeAction RemoveMechanicAction(IMechanicConfig? mechanic)
    {
        var composite = UndoManager.CreateAction<CompositeAction>();
        if (mechanic is null)
            return composite;

        var (px, py) = (mechanic.Position.X, mechanic.Position.Y);
        return composite.AddAction(mechanic.MechanicType switch
        {
            MechanicType.BlockedArea => UndoManager.CreateAction<RemoveBlockedAreaMechanicAction>(px, py),
            MechanicType.SelectedArea => UndoManager.CreateAction<RemoveSelectedAreaMechanicAction>(px, py),
            _ => throw new ArgumentOutOfRangeException(nameof(mechanic), mechanic.MechanicType, "This mechanic cannot be removed here."),
        });
    }

    private void OnCellPressed(int x, int y, PointerButton button)
    {
        if (button == PointerButton.Left)
            OnPointerDown(x, y);
    }

    // A brush that puts nothing on a hole says so when a press starts on one; a drag that crosses holes on its way
    // is painting around them and hears nothing.
    private static string? HoleWord(BrushEditMode mode) => mode switch
    {
        BrushEditMode.Wall => "This hatched cell is a hole already. The eraser gives it back to the board.",
        BrushEditMode.Grid or BrushEditMode.Block or BrushEditMode.Mechanics or BrushEditMode.Fill or BrushEditMode.Areas =>
            "This hatched cell is a hole, so nothing goes on it. Give it back to the board with the eraser first.",
        _ => null,
    };

    private void PaintArea(Vector2Int position, bool removing) => AreasController.Paint(position, removing);

    private void PaintSegment(Vector2Int position, bool removing) => SegmentsController.Paint(position, removing);

    private void PaintFill(Vector2Int position)
    {
        // The fill keeps its step even when it places nothing; the player is still told why nothing came.
        if (!IsHole(position.X, position.Y) && Model.GetBlockType(position) != BlockType.None)
            OnStrokeRefused?.Invoke("A fill starts on an empty cell, and this one holds a diamond. Empty some cells first with the eraser.");
        else if (!IsHole(position.X, position.Y) && Model.Layout.Count(item => item.BlockType == SelectedBlockType) >= Model.Layout.Count(item => item.Color == SelectedBlockType))
            OnStrokeRefused?.Invoke(RefusedWord(Model.Layout.Count(item => item.Color == SelectedBlockType)));
        UndoManager.AddAction<BlocksFillAction>(position, SelectedBlockType);
    }

    private bool IsHole(int x, int y) => Model.HasHole(new Vector2Int(x, y));

    private void PaintWall(int x, int y)
    {
        if (IsHole(x, y))
            return;

        var composite = UndoManager.CreateAction<CompositeAction>()
            .AddAction(UndoManager.CreateAction<BlockRemoveAction>(x, y))
            .AddAction(RemoveMechanicsAction(x, y))
            .AddAction(UndoManager.CreateAction<HoleAddAction>(new List<Vector2Int> { new(x, y) }));
        UndoManager.AddAction(composite);
    }

    private void PaintClear(int x, int y, bool keepDiamond)
    {
        var composite = UndoManager.CreateAction<CompositeAction>().AddAction(RemoveMechanicsAction(x, y));
        if (!keepDiamond)
            composite.AddAction(UndoManager.CreateAction<BlockRemoveAction>(x, y));
        if (IsHole(x, y))
            composite.AddAction(UndoManager.CreateAction<HoleRemoveAction>(new List<Vector2Int> { new(x, y) }));
        UndoManager.AddAction(composite);
    }

    private void PaintGrid(int x, int y)
    {
        if (IsHole(x, y) || Model.GetLayoutType(new Vector2Int(x, y)) == SelectedGridType)
            return;

        UndoManager.AddAction(UndoManager.CreateAction<CompositeAction>().AddAction(UndoManager.CreateAction<GridPaintAction>(x, y, SelectedGridType)));
    }

    private void PaintBlock(int x, int y, bool removing)
    {
        if (IsHole(x, y))
            return;

        var current = Model.GetBlockType(new Vector2Int(x, y));
        if (EditorInputController.CtrlPressed && current != BlockType.None)
            return;
        if ((current != SelectedBlockType) == removing)
            return;

        if (removing)
        {
            UndoManager.AddAction<BlockRemoveAction>(x, y);
            return;
        }

        var placed = Model.Layout.Count(item => item.BlockType == SelectedBlockType);
        var cells = Model.Layout.Count(item => item.Color == SelectedBlockType);
        if (placed >= cells)
        {
            OnStrokeRefused?.Invoke(RefusedWord(cells));
            return;
        }

        UndoManager.AddAction(UndoManager.CreateAction<CompositeAction>()
            .AddAction(UndoManager.CreateAction<BlockRemoveAction>(x, y))
            .AddAction(UndoManager.CreateAction<BlockAddAction>(x, y, SelectedBlockType)));
    }

    // A colour never has more diamonds than cells: say which colour the brush holds, since a strip rebuilt by the board's
    // options shows none chosen, and what makes room.
    private string RefusedWord(int cells)
    {
        var colour = (uint)SelectedBlockType < DiamondPalette.All.Count ? DiamondPalette.Get(SelectedBlockType).Name : SelectedBlockType.ToString();
        if (cells == 0 || !Model.GetEnabledBlocks().Contains(SelectedBlockType))
            return $"The brush holds {colour}, and this board has no {colour} cells: pick a colour in the strip first.";
        var count = cells == 1 ? $"one {colour} cell and a {colour} diamond" : $"{cells} {colour} cells and as many {colour} diamonds";
        return $"The board has {count} already. Shift-click a {colour} diamond to take it off first, or pick another colour.";
    }

    private void PaintMechanic(int x, int y, bool removing)
    {
        if (IsHole(x, y))
            return;

        var position = new Vector2Int(x, y);
        var found = Model.Mechanics.FirstOrDefault(mechanic => mechanic.Contains(position) && mechanic.MechanicType == SelectedMechanicType);
        if (removing)
        {
            if (found is not null)
                UndoManager.AddAction(RemoveMechanicAction(found));
            return;
        }

        if (found is not null)
            return;

        Action? add = SelectedMechanicType switch
        {
            MechanicType.BlockedArea => UndoManager.CreateAction<AddBlockedAreaMechanicAction>(x, y),
            MechanicType.SelectedArea => UndoManager.CreateAction<AddSelectedAreaMechanicAction>(x, y),
            _ => null,
        };
        if (add is not null)
            UndoManager.AddAction(add);
    }
}
