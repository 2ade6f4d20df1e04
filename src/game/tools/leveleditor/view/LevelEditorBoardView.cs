using System.Numerics;
using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Draws the edited board with tile maps, one for the cells and walls and one for the diamonds, holds the area and
/// segment overlays for their controllers, places a marker for each mechanic and numbers the edges. It turns presses
/// and drags into newly touched cells, and fits the cameras to the board.
/// </summary>
internal sealed partial class LevelEditorBoardView : Component
{
    internal required Tilemap _gridTilemap;
    internal required TileChunks _cellTiles;
    internal required TileChunks _diamondTiles;
    internal required Tilemap _areasTilemap;
    internal required Tilemap _segmentsTilemap;
    internal required Node _mechanicsContainer;
    internal required Sprite _wallTile;
    internal required PointerDownHandler _pointerDownHandler;
    internal required BoxCollider _collider;
    internal required ImageConverterView _imageConverterView;
    internal required Ruler _leftRuler;
    internal required Ruler _rightRuler;
    internal required Ruler _bottomRuler;
    internal required Ruler _topRuler;
    internal float _topOffset = 1;
    internal float _bottomOffset = 1;
    internal float _leftOffset = 1;
    internal float _rightOffset = 1;

    // A board this many cells across shows the rulers' numbers at their own size; larger ones grow them.
    private const float RulerTextCells = 16;
    private const float SideMargin = 1.8f;
    private const float EndMargin = 1.2f;
    private const float RulerNumberRoom = 0.15f;

    private readonly List<EditorMechanicView> _mechanics = [];
    private IReadOnlyList<IMechanicConfig>? _drawnMechanics;
    private readonly Dictionary<Vector2Int, BlockType> _blocks = [];
    private readonly Dictionary<Vector2Int, BlockType> _cells = [];
    private BoardConfig? _model;
    private Vector2Int? _lastCell;
    private Vector2Int? _fittedScreen;
    private Rect? _fittedArea;
    private bool _fitOnRelease;
    private IDisposable? _screenFollowing;
    private IDisposable? _interfaceGuard;
    private bool _pressOnInterface;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    [Inject] public CameraController CameraController { get; set; } = null!;

    [Inject] public PaintManager PaintManager { get; set; } = null!;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] public Camera CameraGamePlay { get; set; } = null!;

    [Inject(Id = UICanvas.CAMERA_UI)] public Camera CameraUI { get; set; } = null!;

    [Inject]
    public void Inject() => LevelEditor.OnLevelChanged += FollowMechanics;

    public Tilemap AreasTilemap => _areasTilemap;

    public Tilemap SegmentsTilemap => _segmentsTilemap;

    public ImageConverterView ImageConverterView => _imageConverterView;

    public IReadOnlyList<EditorMechanicView> MechanicViews => _mechanics;

    public void SetModel(BoardConfig model)
    {
        _model = model;
        UpdateModel();
    }

    /// <summary>Redraws the whole model; cells whose colour and diamond are unchanged are skipped.</summary>
    public void UpdateModel()
    {
        if (_model is null)
            return;

        _mechanicsContainer.DestroyChildren();
        var size = _model.LayoutSize;
        var layout = _model.Layout.ToDictionary(item => item.Position);
        foreach (var gone in _cells.Keys.Where(position => !layout.ContainsKey(position)).ToList())
        {
            _cellTiles.SetTile(gone, null);
            _diamondTiles.SetTile(gone, null);
            _cells.Remove(gone);
            _blocks.Remove(gone);
        }

        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Y; y++)
            {
                var position = new Vector2Int(x, y);
                if (layout.TryGetValue(position, out var item))
                {
                    SetCell(position, item.Color);
                    SetBlock(position, item.BlockType);
                }
                else
                {
                    SetWall(position);
                }
            }
        }

        var extent = new Vector2(size.X, size.Y) * _gridTilemap.CellSize;
        (_collider.Size, _collider.Offset) = (extent, extent / 2);
        CreateMechanics();
        var textScale = Math.Clamp(Math.Max(size.X, size.Y) / RulerTextCells, 1, 3);
        foreach (var ruler in (ReadOnlySpan<Ruler>)[_leftRuler, _rightRuler, _bottomRuler, _topRuler])
            ruler.TextScale = textScale;
        (_leftOffset, _rightOffset, _topOffset, _bottomOffset) = (SideMargin * textScale, SideMargin * textScale, EndMargin * textScale, EndMargin * textScale);
        _leftRuler.Initialize(size.Y);
        _bottomRuler.Initialize(size.X);
        _rightRuler.Node.Position = _gridTilemap.Node.TransformPoint(new Vector2(size.X, 0) * _gridTilemap.CellSize);
        _rightRuler.Initialize(size.Y);
        _topRuler.Node.Position = _gridTilemap.Node.TransformPoint(new Vector2(0, size.Y) * _gridTilemap.CellSize);
        _topRuler.Initialize(size.X);
        Ruler.KeepNumbersApart([_leftRuler, _rightRuler, _bottomRuler, _topRuler]);
    }

    public void SetCell(Vector2Int position, BlockType color)
    {
        if (_cells.TryGetValue(position, out var drawn) && drawn == color)
            return;

        _cellTiles.SetTile(position, EditorSettings.GetBlockConfig(color)?.Tile);
        _cells[position] = color;
    }

    public void SetBlock(Vector2Int position, BlockType blockType)
    {
        if (!LevelEditor.BlocksVisible)
        {
            _diamondTiles.SetTile(position, null);
            _blocks[position] = BlockType.None;
            return;
        }

        if (_blocks.TryGetValue(position, out var drawn) && drawn == blockType)
            return;

        _diamondTiles.SetTile(position, blockType == BlockType.None ? null : EditorSettings.GetBlockConfig(blockType)?.View);
        _blocks[position] = blockType;
    }

    /// <summary>Draws a hole; the diamond tile stays as it is.</summary>
    public void SetWall(Vector2Int position)
    {
        _cellTiles.SetTile(position, _wallTile);
        _cells[position] = BlockType.None;
    }

    public Vector2Int GetCellPosition(Vector3 worldPosition) => _gridTilemap.WorldToCell(new Vector2(worldPosition.X, worldPosition.Y));

    public Vector3 GetWorldPosition(Vector2Int cellPosition) => new(_gridTilemap.CellCenterToWorld(cellPosition), 0);

    /// <summary>The board and its margins, in world units, wide enough for the numbers of its rulers.</summary>
    public Rect GetRect()
    {
        var size = _model?.LayoutSize ?? Vector2Int.One;
        var c = _gridTilemap.CellSize;
        var first = _gridTilemap.CellCenterToWorld(Vector2Int.Zero);
        var last = _gridTilemap.CellCenterToWorld(new Vector2Int(size.X - 1, size.Y - 1));
        var xMin = first.X - c.X / 2 - _leftOffset;
        var yMin = first.Y - c.Y / 2 - _bottomOffset;
        var rect = new Rect(xMin, yMin, last.X + c.X / 2 + _rightOffset - xMin, last.Y + c.Y / 2 + _topOffset - yMin);

        // A stretch of a ruler that ends past the board still numbers its last rows, and its number stands at that end:
        // the frame takes it in, so that it shows whole. A stretch wholly past the board numbers nothing of it.
        foreach (var ruler in (ReadOnlySpan<Ruler>)[_leftRuler, _rightRuler, _bottomRuler, _topRuler])
        {
            foreach (var number in ruler.NumbersOnTheBoard())
                rect = Rect.FromCorners(Vector2.Min(rect.Min, number.Min - new Vector2(RulerNumberRoom)), Vector2.Max(rect.Max, number.Max + new Vector2(RulerNumberRoom)));
        }

        return rect;
    }

    /// <summary>
    /// Frames the board anew for a change in the room the bars leave it, as a strip or a word in them opens or closes;
    /// a stroke under way keeps the board still under the pointer until it ends. Nothing while a play-test runs.
    /// </summary>
    public void FitToRoom()
    {
        if (_fittedScreen is null || LevelEditor.BoardManager is { IsActive: true })
            return;

        if (_lastCell is not null)
            _fitOnRelease = true;
        else if (FreeScreenArea() is not { } area || !SameArea(area, _fittedArea))
            FitCamera();
    }

    /// <summary>Frames the board in the free area between the editor's bars, or on the whole screen before they exist.</summary>
    public void FitCamera()
    {
        _fittedScreen = Screen.Size;
        _fittedArea = FreeScreenArea();
        var rect = GetRect();
        CameraGamePlay.Node.Position = Vector2.Zero;
        CameraGamePlay.FitOrthographicCameraWithWorldRect(rect);
        CameraGamePlay.Node.Position = CameraUI.Node.Position = rect.Center;
        if (_fittedArea is { } free)
        {
            var screen = new Vector2(Screen.Width, Screen.Height);
            var share = free.Size / screen;
            CameraGamePlay.Size = MathF.Max(rect.Height / share.Y, rect.Width / (Screen.Aspect * share.X)) / 2;

            // The board's centre goes where the free area's centre is on the screen.
            var offset = (free.Center / screen - new Vector2(0.5f)) * CameraGamePlay.WorldRect.Size;
            CameraGamePlay.Node.Position = CameraUI.Node.Position = rect.Center - offset;
        }

        CameraController.SetOrthographicSize(CameraGamePlay.Size);
        CameraController.SetRect(rect, new Vector2(Screen.Width, Screen.Height), Vector2.Zero);
    }

    // The viewport element between the bars, in screen pixels, measured in its root canvas (which fills the screen)
    // rather than through a camera that this fit moves; none while it is not laid out.
    private Rect? FreeScreenArea()
    {
        if (LevelEditor.Viewport is not { ActiveInHierarchy: true } viewport || viewport.GetInParent<Canvas>()?.Root is not { } canvas)
            return null;

        Layout.Flush();
        var (screen, area) = (canvas.Node.Rect, viewport.RectIn(canvas.Node));
        if (area.Width < 1 || area.Height < 1 || screen.Width < 1 || screen.Height < 1)
            return null;

        return new Rect((area.Min - screen.Min) * canvas.ScaleFactor, area.Size * canvas.ScaleFactor);
    }

    // A window resized by the player frames the board anew for its new shape, once the bars are laid out for it;
    // a play-test frames its own board.
    private void FollowScreen()
    {
        if (_fittedScreen is { } fitted && fitted != Screen.Size && LevelEditor.BoardManager is not { IsActive: true })
            FitCamera();
    }

    // A press or a turn of the wheel over the editor's bars, panels and windows belongs to them: dragging a window or
    // scrolling a list neither pans nor zooms the board behind it. The play-test's board is left to its own camera.
    private void GuardCameraFromInterface()
    {
        if (CameraController is null || LevelEditor.BoardManager is { IsActive: true })
            return;

        var pointer = Input.PointerPosition;
        if (Input.GetButtonDown() || Input.GetButtonDown(PointerButton.Middle))
            _pressOnInterface = OnInterface(pointer);
        else if (_pressOnInterface && !Input.GetButton() && !Input.GetButton(PointerButton.Middle))
            _pressOnInterface = false;

        CameraController.MoveDisabled = _pressOnInterface || PaintManager.BrushEditMode != BrushEditMode.None;
        CameraController.ZoomDisabled = Input.ScrollDelta.Y != 0 && OnInterface(pointer);
    }

    // Something other than the board takes the pointer there; open space around the board is the board's.
    private bool OnInterface(Vector2 pointer) => EventSystem.Raycast(pointer) is { } hit && !hit.Node.IsChildOf(Node);

    protected override void OnEnable()
    {
        _screenFollowing = Loop.Subscribe(LoopPhase.BeforeRender, FollowScreen);
        _interfaceGuard = Loop.Subscribe(LoopPhase.Input, GuardCameraFromInterface);
        _pointerDownHandler.OnPointerDownEvent += OnPointerDown;
        _pointerDownHandler.OnPointerUpEvent += OnPointerUp;
    }

    protected override void OnDisable()
    {
        _screenFollowing?.Dispose();
        _interfaceGuard?.Dispose();
        _pointerDownHandler.OnPointerDownEvent -= OnPointerDown;
        _pointerDownHandler.OnPointerUpEvent -= OnPointerUp;
    }

    protected override void OnDestroy()
    {
        // A template built for a check is never injected.
        if (LevelEditor is not null)
            LevelEditor.OnLevelChanged -= FollowMechanics;
    }

    // A cell edit redraws only its cells, yet it may have taken a mechanic with it, such as a face-down mark.
    private void FollowMechanics()
    {
        if (_model is not null && !ReferenceEquals(_model.Mechanics, _drawnMechanics))
            CreateMechanics();
    }

    private void OnPointerDown(Vector2 screen)
    {
        var cell = _gridTilemap.WorldToCell(CameraGamePlay.ScreenToWorld(screen));
        if (_lastCell == cell)
            return;

        // A quick drag can move the pointer several cells in one frame: the cells it crossed on the way are
        // reported too, in order, so the stroke leaves no gaps. A new press starts from its own cell.
        var from = _lastCell;
        _lastCell = cell;
        foreach (var crossed in CellsCrossed(from, cell))
            LevelEditor.OnPointerDown(crossed.X, crossed.Y);
    }

    // The cells on the straight line after the last one reported up to the new one, edge to edge.
    internal static IEnumerable<Vector2Int> CellsCrossed(Vector2Int? from, Vector2Int to)
    {
        if (from is not { } start)
        {
            yield return to;
            yield break;
        }

        var (x, y) = (start.X, start.Y);
        var (dx, dy) = (to.X - x, to.Y - y);
        long Off(int cx, int cy) => Math.Abs((long)dy * (cx - start.X) - (long)dx * (cy - start.Y));
        while (x != to.X || y != to.Y)
        {
            // One step at a time to the side or up and down, whichever keeps nearer the line: a step on both at once
            // would cut a corner.
            var alongX = y == to.Y || (x != to.X && Off(x + Math.Sign(dx), y) <= Off(x, y + Math.Sign(dy)));
            if (alongX)
                x += Math.Sign(dx);
            else
                y += Math.Sign(dy);

            yield return new Vector2Int(x, y);
        }
    }

    private void OnPointerUp()
    {
        _lastCell = null;
        if (_fitOnRelease)
        {
            _fitOnRelease = false;
            FitToRoom();
        }
    }

    private static bool SameArea(Rect area, Rect? fitted) =>
        fitted is { } other && Vector2.Distance(area.Min, other.Min) < 0.5f && Vector2.Distance(area.Max, other.Max) < 0.5f;

    private void CreateMechanics()
    {
        foreach (var view in _mechanics)
            view.Node.Destroy();
        _mechanics.Clear();
        _drawnMechanics = _model?.Mechanics;
        if (_model is null)
            return;

        var cell = _gridTilemap.CellSize;
        foreach (var mechanic in _model.Mechanics)
        {
            if (EditorSettings.GetMechanicConfig(mechanic.MechanicType) is not { View: { Length: > 0 } template })
                continue;

            var node = Assets.Get<Template>(template).Instantiate(_mechanicsContainer);
            Instantiator.InjectTree(node);
            node.Position = new Vector2(GetWorldPosition(mechanic.Position).X, GetWorldPosition(mechanic.Position).Y);
            var view = node.Require<EditorMechanicView>();
            view.Setup(mechanic, new Vector3(cell, 1), _model);
            _mechanics.Add(view);
        }
    }
}
