namespace Game.CoreKernel.Gemlace.View;

// Fitting the board into the room that the HUD leaves for it.
internal sealed partial class BoardView
{
    /// <summary>The id of the HUD's <see cref="UiRect"/> for the board.</summary>
    public const string RectId = "BoardView";

    /// <summary>
    /// The smallest a cell is shown while the board is played, in pixels at the standard density. A board that would
    /// come out smaller is shown in part, from its top row, and the player drags it or zooms out to see the rest; across
    /// a side where every cell shows at that size, its cells are a hair smaller if that shows the frame round them whole.
    /// </summary>
    public const float MinCellPixels = 14;

    private const float StandardDpi = 96;

    // At rest, and as far as a flight or a landing swells a diamond: enough steps for every size in between.
    private static readonly float[] DiamondSwells = [1, 1.25f, 1.5f];

    private UiRect? _uiRect;
    private Rect _currentViewRect;
    private bool _cameraFitInProgress;
    private float _cameraFitSize;
    private float _cameraWidestSize;
    private Vector2 _cameraFitPosition;
    private CancellationTokenSource? _cameraFitLifetimeSource;
    private IDisposable? _roomFollowing;
    private int _shownSegment = -1;
    private BoardModel? _shownSegmentOf;
    private Rect _shownSegmentRect;
    private Rect _shownSegmentFramed;

    // When the camera last framed the board anew, moving its cells on screen.
    private double _laidOutAt = double.NegativeInfinity;

    // The view the player has, kept through changes of the room while the player is at play.
    private (float Size, Vector2 Position)? _heldView;

    public void SetupCamera() => SetupCamera(GridWorldRect).Forget();

    public async Task SetupCamera(Rect targetRect)
    {
        if (!UiRectsManager.TryGetWorldRect(RectId, out var uiRect))
            throw new InvalidOperationException("BoardView rect not found");

        BindUiRect(uiRect);
        _heldView = null;
        uiRect.RectTransform.GetInParent<BoardAreaFit>()?.Frame(GridWorldRect.Size, inParts: Model.Segments.Count > 1, board: this);
        Layout.Flush();
        await FitCamera(targetRect, null, 0);
        FitBackgrounds();
    }

    /// <summary>Frames a world rectangle, after any fit that is under way. It glides only if given both a curve and a duration.</summary>
    public Task FitCamera(Rect targetRect, Curve? curve, float duration, CancellationToken cancellationToken = default)
    {
        if (_uiRect is null)
            return Task.FromException(new InvalidOperationException("Camera is not setuped yet."));

        _heldView = null;
        return FitCamera(targetRect, _uiRect.RectTransform, curve, duration, cancellationToken);
    }

    /// <summary>
    /// Glides a board shown close up, at the zoom it has, until the given part of it is in sight above the room's edge:
    /// the framed rectangle slides down until it starts just over that part. The returned undo
    /// glides back to the frame the board had; it does nothing when nothing moved.
    /// </summary>
    public Action BringIntoSight(Rect part)
    {
        var framed = _currentViewRect;
        var cell = Math.Abs(CellSize.Y);
        if (_uiRect is null || RoomWorldRect is not { } room || (part.Y >= room.Y && part.YMax <= room.YMax))
            return () => { };

        var top = part.YMax + cell / 2;
        if (top <= framed.Y || top >= framed.YMax)
            return () => { };

        // The frame slides down whole, so that the zoom stays: a shorter one would show the rest of the board whole and
        // small. Set at once: a change of the room meanwhile frames what is set, and must not take the board back up.
        _currentViewRect = Rect.FromCorners(new Vector2(framed.X, top - framed.Height), new Vector2(framed.XMax, top));
        FitCamera(_currentViewRect, _viewConfig.ZoomCurve, _viewConfig.ZoomDuration).Forget();
        return () =>
        {
            if (this.IsAlive() && _uiRect is not null && !Model.IsComplete())
            {
                _currentViewRect = framed;
                FitCamera(framed, _viewConfig.ZoomCurve, _viewConfig.ZoomDuration).Forget();
            }
        };
    }

    /// <summary>
    /// Keeps the board where it shows now through the changes of its room that follow, while the player is at play, as
    /// when a lesson that the wheel ended gives back the room it held: the cells stay under the pointer, and move only
    /// as the player zooms or drags. Once the player lets the board be, a board zoomed closer than its room's fit keeps
    /// that zoom, and one that the room would show larger glides into it.
    /// </summary>
    public void HoldViewWhileAtPlay()
    {
        if (_uiRect is not null)
            _heldView = (CameraController.CurrentSize, CameraGameplay.Node.Position);
    }

    // The held view goes with the player's own zooms and drags.
    private void FollowPlayersView()
    {
        if (_heldView is not null)
            _heldView = (CameraController.CurrentSize, CameraGameplay.Node.Position);
    }

    // Lets the held view go once the player lets the board be.
    private void FollowHeldView()
    {
        if (_heldView is null || _cameraFitInProgress)
            return;

        if (_uiRect?.RectTransform.GetInParent<BoardAreaFit>() is { IsQuiet: false })
            return;

        var closer = CameraController.CurrentSize <= _cameraFitSize;
        _heldView = null;
        if (!closer)
            FitCamera(_currentViewRect, _viewConfig.ZoomCurve, _viewConfig.ZoomDuration).Forget();
    }

    private async Task FitCamera(Rect targetRect, Node freeArea, Curve? curve, float duration, CancellationToken cancellationToken)
    {
        using var source =
            CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cameraFitLifetimeSource?.Token ?? DestroyToken);
        if (_cameraFitInProgress)
            await Wait.While(() => _cameraFitInProgress, source.Token);
        source.Token.ThrowIfCancellationRequested();

        _cameraFitInProgress = true;
        var wasDisabled = CameraController.Disabled;
        try
        {
            if (!UpdateCameraFitTarget(targetRect, freeArea))
                return;

            if (curve is not null && duration > 0)
                await GlideCamera(duration, source.Token);
            source.Token.ThrowIfCancellationRequested();
            PlaceCamera(_cameraFitSize, _cameraFitPosition);
            PrepareDiamondArt();
        }
        finally
        {
            CameraController.Disabled = wasDisabled;
            _cameraFitInProgress = false;
        }
    }

    // The target is read at every step, so that a resize bends the glide.
    private Task GlideCamera(float duration, CancellationToken token)
    {
        var (size, position) = (CameraController.CurrentSize, CameraGameplay.Node.Position);
        CameraController.Disabled = true;
        return Tweens.Float(0, 1, duration, Step).WaitAsync(token);

        void Step(float progress) =>
            PlaceCamera(Mathf.Lerp(size, _cameraFitSize, progress), Vector2.Lerp(position, _cameraFitPosition, progress));
    }

    // A colour's first diamond to fly, be picked up, be shelved or land home, would otherwise draw its stone, its held or shelved stone or its
    // tile at that size for the first time in the middle of play: a pause for the drawing, and the atlas page it joins
    // goes to the driver again.
    private void PrepareDiamondArt()
    {
        var cell = CellToWorldPosition(Vector2Int.One) - CellToWorldPosition(Vector2Int.Zero);
        foreach (var block in AllBlocks.DistinctBy(block => block.BlockType))
        {
            var colour = block.BlockType is >= BlockType.Block0 and <= BlockType.Block29;
            var (held, shelved) = colour ? (DiamondArt.HeldStone(block.BlockType), DiamondArt.ShelfStone(block.BlockType)) : (null, null);
            foreach (var sprite in (ReadOnlySpan<Sprite?>)[block.SpriteWrong, block.SpriteRight, held, shelved])
            {
                foreach (var swell in DiamondSwells)
                    sprite?.Prepare(cell * swell, CameraGameplay);
            }
        }
    }

    private void PlaceCamera(float size, Vector2 position)
    {
        var (wasSize, wasAt) = (CameraController.CurrentSize, CameraGameplay.Node.Position);
        CameraController.SetOrthographicSize(size, Math.Max(size, _cameraWidestSize));
        CameraUi.Node.Position = CameraGameplay.Node.Position = position;
        if (Math.Abs(CameraController.CurrentSize - wasSize) > MovedShare * wasSize || Vector2.Distance(position, wasAt) > MovedShare * wasSize)
            _laidOutAt = Time.UnscaledElapsed;
    }

    // A change of the camera smaller than this share of its size moves no cell by a pixel that matters.
    private const float MovedShare = 0.002f;

    private bool UpdateCameraFitTarget(Rect targetRect, Node freeArea)
    {
        if (freeArea.GetInParent<Canvas>()?.Root is not { } canvas)
            return false;

        _currentViewRect = targetRect;
        var (screen, free) = (canvas.Node.Rect, freeArea.RectIn(canvas.Node));
        if (free.Width <= 0 || free.Height <= 0)
            return false;

        var unitsNeeded = Math.Max(targetRect.Height / free.Height, targetRect.Width / free.Width);
        _cameraWidestSize = Math.Max(CameraController.MinSize, unitsNeeded * screen.Height / 2);
        // A board that fits its room once a lesson's words give back the room above it shows whole under the words,
        // smaller for the while, rather than with its last rows and its frame cut by the shelf.
        var words = freeArea.GetInParent<BoardAreaFit>()?.WordsRoomHeight ?? 0;
        var widestWithoutWords = Math.Max(targetRect.Height / (free.Height + words), targetRect.Width / free.Width) * screen.Height / 2;
        _cameraFitSize = IsPlayedIn(targetRect) && widestWithoutWords > TappableSize()
            ? Math.Min(_cameraWidestSize, CloseUpSize(targetRect, free.Size, screen.Height))
            : _cameraWidestSize;
        var unitsPerPoint = 2 * _cameraFitSize / screen.Height;
        _cameraFitPosition = FramedCentre(targetRect, free.Height * unitsPerPoint) + (screen.Center - free.Center) * unitsPerPoint;
        CameraController.SetRect(targetRect, (free.Max - screen.Min) * canvas.ScaleFactor, (free.Min - screen.Min) * canvas.ScaleFactor);
        return true;
    }

    // A board taller than the room at a size that can still be tapped opens with its top row in sight, where its
    // border shows where it starts, and its lower rows run on past the room's edge, a drag away.
    private static Vector2 FramedCentre(Rect targetRect, float visibleHeight) => targetRect.Height > visibleHeight
        ? new Vector2(targetRect.Center.X, targetRect.YMax - visibleHeight / 2)
        : targetRect.Center;

    // The win, and the looks at the whole of a board in parts at its start and between parts, show everything, however
    // small: only one part of such a board is ever played.
    private bool IsPlayedIn(Rect targetRect) =>
        !Model.IsComplete() && !(Model.Segments.Count > 1 && targetRect == GridWorldRect);

    /// <summary>
    /// How wide the camera looks at a board or part too large to show whole at a size that can be tapped: its cells at
    /// their smallest size, but along a side across which every cell then shows, wide enough for the frame round them
    /// too, their size a hair under the smallest if need be. A frame cut off there would tell the player that the board
    /// goes on where it does not.
    /// </summary>
    private float CloseUpSize(Rect targetRect, Vector2 room, float screenHeight)
    {
        var (size, cell) = (TappableSize(), Vector2.Abs(CellSize));
        foreach (var (framed, cells, free) in (ReadOnlySpan<(float, float, float)>)[(targetRect.Width, targetRect.Width - cell.X, room.X), (targetRect.Height, targetRect.Height - cell.Y, room.Y)])
        {
            if (cells / free * screenHeight / 2 <= size)
                size = Math.Max(size, framed / free * screenHeight / 2);
        }

        return size;
    }

    /// <summary>The widest camera at which a cell still has its smallest size on screen, never past the deepest zoom.</summary>
    private float TappableSize()
    {
        var pixels = MinCellPixels * Math.Max(1, Screen.Dpi / StandardDpi);
        return Math.Max(CameraController.MinSize, Math.Min(CellSize.X, CellSize.Y) * Screen.Height / (2 * pixels));
    }

    // Once the camera and the HUD have settled for the frame, so that a resize, a glide or a drag is followed at once.
    private void KeepInRoom()
    {
        var (min, max) = RoomOnScreen() is { } room
            ? (CameraGameplay.ScreenToWorld(room.Min), CameraGameplay.ScreenToWorld(room.Max))
            : (CameraGameplay.WorldRect.Min, CameraGameplay.WorldRect.Max);
        var seen = Rect.FromCorners(min, max);
        (min, max) = ShownWhole(seen.Min, seen.Max);
        ShadeCutSides(min, max);
        var area = Rect.FromCorners(_roomMask.Node.InverseTransformPoint(min), _roomMask.Node.InverseTransformPoint(max));
        if (_roomMask.Area == area)
            return;

        _roomMask.Area = area;
        _roomMask.Pieces = RoundedOpenEnds(min, max) is { } pieces
            ? [.. pieces.Select(piece => Rect.FromCorners(_roomMask.Node.InverseTransformPoint(piece.Min), _roomMask.Node.InverseTransformPoint(piece.Max)))]
            : null;
    }

    /// <summary>Where the board shows in the world, the room its cells are kept in; null while it is not kept to one.</summary>
    internal Rect? RoomWorldRect => _roomMask.Node.ActiveInHierarchy && _roomMask.Area is { } area
        ? area.Transform(_roomMask.Node.LocalToWorld)
        : null;

    /// <summary>How far in from a cut side its shade reaches, in cells.</summary>
    internal const float CutShadeCells = 0.9f;

    private readonly Mesh _cutShadeMesh = new("Cut sides");

    // The backdrop showing behind the board: a paid level's own, or the usual one.
    private BoardBackground Backdrop => _paidBackground.Node.ActiveInHierarchy ? _paidBackground : _background;
    private (Vector2 Min, Vector2 Max, bool Gliding) _cutShadeFor;

    /// <summary>
    /// The sides along which the room cuts off cells of the board or of the part in play, which a drag brings into
    /// view; none while the camera glides, or before the board is laid out.
    /// </summary>
    internal (bool Left, bool Right, bool Bottom, bool Top) CutSides(Vector2 min, Vector2 max)
    {
        if (_cameraFitInProgress || Model is null || Model.IsComplete())
            return default;

        var cell = Vector2.Abs(CellSize);
        if (cell.X <= 0 || cell.Y <= 0)
            return default;

        var shown = Model.Segments.Count > 1 && _currentViewRect == ActiveSegmentRect() ? _shownSegmentRect : GridWorldRect;
        var cells = Rect.FromCorners(shown.Min + cell / 2, shown.Max - cell / 2);
        var near = cell / 4;
        return (min.X > cells.X + near.X, max.X < cells.XMax - near.X, min.Y > cells.Y + near.Y, max.Y < cells.YMax - near.Y);
    }

    // Where the room cuts the board short, its cells fade into the backdrop towards the edge, as if they ran on under it:
    // the frame's open side alone read as a board cut off rather than one that a drag moves on, and cells cut square
    // against the backdrop read as a board left unfinished.
    private void ShadeCutSides(Vector2 min, Vector2 max)
    {
        if (_cutShadeFor == (min, max, _cameraFitInProgress))
            return;

        _cutShadeFor = (min, max, _cameraFitInProgress);
        _cutShadeMesh.Clear();
        var (left, right, bottom, top) = CutSides(min, max);
        var reach = CutShadeCells * Vector2.Abs(CellSize);
        var room = _roomMask.Node;
        var cell = Vector2.Abs(CellSize);
        // Only where cells run on past the edge: along the rest of it the backdrop shows, as beside a board seen whole,
        // and a shade there read as a dark box round the board.
        if (left)
        {
            foreach (var (from, to) in RunsOnPast(new Vector2(min.X - cell.X / 2, 0), new Vector2(cell.X, 0), min.Y, max.Y))
                Shade(new Vector2(min.X, from), new Vector2(min.X, to), new Vector2(reach.X, 0));
        }

        if (right)
        {
            foreach (var (from, to) in RunsOnPast(new Vector2(max.X + cell.X / 2, 0), new Vector2(-cell.X, 0), min.Y, max.Y))
                Shade(new Vector2(max.X, to), new Vector2(max.X, from), new Vector2(-reach.X, 0));
        }

        if (bottom)
        {
            foreach (var (from, to) in RunsOnPast(new Vector2(0, min.Y - cell.Y / 2), new Vector2(0, cell.Y), min.X, max.X))
                Shade(new Vector2(to, min.Y), new Vector2(from, min.Y), new Vector2(0, reach.Y));
        }

        if (top)
        {
            foreach (var (from, to) in RunsOnPast(new Vector2(0, max.Y + cell.Y / 2), new Vector2(0, -cell.Y), min.X, max.X))
                Shade(new Vector2(from, max.Y), new Vector2(to, max.Y), new Vector2(0, -reach.Y));
        }

        _cutShade.Mesh = _cutShadeMesh;

        // The backdrop's own colour along the edge from a to b, clear a reach inwards.
        void Shade(Vector2 a, Vector2 b, Vector2 inward)
        {
            var (atA, atB) = (Backdrop.GroundAt(a.Y), Backdrop.GroundAt(b.Y));
            _cutShadeMesh.AddQuad(
                new Vertex(room.InverseTransformPoint(a), default, atA),
                new Vertex(room.InverseTransformPoint(a + inward), default, atA.WithAlpha(0)),
                new Vertex(room.InverseTransformPoint(b + inward), default, atB.WithAlpha(0)),
                new Vertex(room.InverseTransformPoint(b), default, atB));
        }
    }

    /// <summary>
    /// The stretches of a cut edge, from one end to the other, along which the board's cells run on past it: a cell half
    /// a cell beyond the edge, and one a cell further in, within the shade's reach, that the shade darkens.
    /// </summary>
    private List<(float From, float To)> RunsOnPast(Vector2 beyond, Vector2 inward, float from, float to)
    {
        var runs = new List<(float From, float To)>();
        var alongY = inward.X != 0;
        var cell = alongY ? Math.Abs(CellSize.Y) : Math.Abs(CellSize.X);
        if (cell <= 0 || to <= from)
            return runs;

        var origin = CellToWorldPosition(Vector2Int.Zero);
        var start = alongY ? origin.Y : origin.X;
        for (var k = MathF.Floor((from - start) / cell - 0.5f); start + (k - 0.5f) * cell < to; k++)
        {
            var centre = start + k * cell;
            var (low, high) = (Math.Max(from, centre - cell / 2), Math.Min(to, centre + cell / 2));
            var past = alongY ? beyond with { Y = centre } : beyond with { X = centre };
            if (high <= low || !IsCellAt(past) || !IsCellAt(past + inward))
                continue;
            if (runs.Count > 0 && Math.Abs(runs[^1].To - low) < 0.01f * cell)
                runs[^1] = (runs[^1].From, high);
            else
                runs.Add((low, high));
        }

        return runs;

        bool IsCellAt(Vector2 world) => Model.GetCell(WorldToCellPosition(world)) is { IsActive: true };
    }

    // Steps to a quarter circle at each corner where what is shown ends.
    private const int CornerSteps = 10;

    /// <summary>
    /// Where a part's side is open, what is shown ends at the frame's outer edge and cuts the board's own walls that run
    /// on past it: the cut is rounded off there as the frame's corners are, so that the part's frame shows whole. None
    /// where no wall meets such a cut, and the plain rectangle does.
    /// </summary>
    private List<Rect>? RoundedOpenEnds(Vector2 min, Vector2 max)
    {
        if (_cameraFitInProgress || Model is null || Model.Segments.Count <= 1 || Model.IsComplete() || _currentViewRect != ActiveSegmentRect())
            return null;

        var (cell, grid, part, framed) = (Vector2.Abs(CellSize), GridWorldRect, _shownSegmentRect, _shownSegmentFramed);
        var near = 0.02f * cell;
        var openBottom = framed.Y > part.Y + near.Y && Math.Abs(min.Y - framed.Y) < near.Y;
        var openTop = framed.YMax < part.YMax - near.Y && Math.Abs(max.Y - framed.YMax) < near.Y;

        // The board's walls stand where the part reaches the board's own edge, their outer side short of it.
        var gap = (0.5f - WallView.FrameReach) * cell;
        float? left = part.X <= grid.X + near.X && min.X <= grid.X + gap.X + near.X ? grid.X + gap.X : null;
        float? right = part.XMax >= grid.XMax - near.X && max.X >= grid.XMax - gap.X - near.X ? grid.XMax - gap.X : null;
        if (!(openBottom || openTop) || (left is null && right is null))
            return null;

        var radius = WallView.FrameReach * Math.Min(cell.X, cell.Y);
        var step = radius / CornerSteps;
        var pieces = new List<Rect> { Rect.FromCorners(new Vector2(min.X, openBottom ? min.Y + radius : min.Y), new Vector2(max.X, openTop ? max.Y - radius : max.Y)) };
        for (var i = 0; i < CornerSteps; i++)
        {
            var rise = radius - (i + 0.5f) * step;
            var inset = radius - MathF.Sqrt(radius * radius - rise * rise);
            var (from, to) = (left is { } l ? l + inset : min.X, right is { } r ? r - inset : max.X);
            if (openBottom)
                pieces.Add(Rect.FromCorners(new Vector2(from, min.Y + i * step), new Vector2(to, min.Y + (i + 1) * step)));
            if (openTop)
                pieces.Add(Rect.FromCorners(new Vector2(from, max.Y - (i + 1) * step), new Vector2(to, max.Y - i * step)));
        }

        return pieces;
    }

    /// <summary>
    /// What of the room shows the board. While the camera frames a part of a board in parts, the room ends at that
    /// part's frame: the parts around it show when the camera looks at the whole board, between parts. Where the room's edge
    /// runs through cells, it moves in to the last whole row or column, so that no cell shows cut; the frame's open
    /// side and the cells a drag away then tell that the board goes on. A glide shows the whole board as it passes over
    /// it, the parts around too, cut to whole cells at the room's edges as well: a glide caught at any moment shows no
    /// cell in half under the shelf or the stars.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ShownWhole(Vector2 min, Vector2 max)
    {
        if (Model is null)
            return (min, max);

        var shown = GridWorldRect;
        if (!_cameraFitInProgress && Model.Segments.Count > 1 && !Model.IsComplete() && _currentViewRect == ActiveSegmentRect())
        {
            shown = _shownSegmentFramed;
            (min, max) = (Vector2.Max(min, shown.Min), Vector2.Min(max, shown.Max));
            if (min.X >= max.X || min.Y >= max.Y)
                return (min, Vector2.Max(min, max));
        }

        var origin = CellToWorldPosition(Vector2Int.Zero);
        var cell = Vector2.Abs(CellSize);
        if (cell.X <= 0 || cell.Y <= 0)
            return (min, max);

        // The cells of the shown rectangle lie half a cell inside it, where the frame's walls stand.
        var cells = Rect.FromCorners(shown.Min + cell / 2, shown.Max - cell / 2);
        return (new Vector2(WholeFrom(min.X, cells.X, origin.X, cell.X), WholeFrom(min.Y, cells.Y, origin.Y, cell.Y)),
            new Vector2(WholeTo(max.X, cells.XMax, origin.X, cell.X), WholeTo(max.Y, cells.YMax, origin.Y, cell.Y)));
    }

    private const float EdgeTolerance = 0.02f;

    // The lower edge of the first cell that the edge leaves whole, if the edge runs through the cells.
    private static float WholeFrom(float edge, float cellsFrom, float origin, float cell) =>
        edge <= cellsFrom + EdgeTolerance * cell
            ? edge
            : origin + (MathF.Ceiling((edge - origin) / cell + 0.5f - EdgeTolerance) - 0.5f) * cell;

    private static float WholeTo(float edge, float cellsTo, float origin, float cell) =>
        edge >= cellsTo - EdgeTolerance * cell
            ? edge
            : origin + (MathF.Floor((edge - origin) / cell - 0.5f + EdgeTolerance) + 0.5f) * cell;

    private Rect ActiveSegmentRect()
    {
        if (_shownSegment != Model.ActiveSegmentIndex || _shownSegmentOf != Model)
        {
            (_shownSegment, _shownSegmentOf, _shownSegmentRect) = (Model.ActiveSegmentIndex, Model, ActiveSegmentWorldRect);
            _shownSegmentFramed = FramedOnly(_shownSegmentRect, Model.ActiveSegment);
        }

        return _shownSegmentRect;
    }

    // The frame around a part stands in the half cell beyond its cells, but does not fill it: where another part's cells
    // lie beyond, what is shown ends at the frame's outer edge, or their rims would show as slivers past it.
    private Rect FramedOnly(Rect around, HashSet<Vector2Int> segment)
    {
        var cell = Vector2.Abs(CellSize);
        var inset = (0.5f - WallView.FrameReach) * cell;
        var (min, max) = (around.Min, around.Max);
        var centre = around.Center;
        foreach (var step in (ReadOnlySpan<Vector2Int>)[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)])
        {
            if (!segment.Any(position => !segment.Contains(position + step) && Model.GetCell(position.X + step.X, position.Y + step.Y) is not null))
                continue;

            // Which side of the rectangle the step leads to on screen.
            var toward = CellToWorldPosition(step) - CellToWorldPosition(Vector2Int.Zero);
            if (step.X != 0)
                (min.X, max.X) = toward.X > 0 ? (min.X, Math.Max(centre.X, max.X - inset.X)) : (Math.Min(centre.X, min.X + inset.X), max.X);
            else
                (min.Y, max.Y) = toward.Y > 0 ? (min.Y, Math.Max(centre.Y, max.Y - inset.Y)) : (Math.Min(centre.Y, min.Y + inset.Y), max.Y);
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>
    /// Where the board's frame shows now, cut to the room, in the HUD's world space: often less than the room, which the
    /// board fills only along one side. None before the camera is set up.
    /// </summary>
    public Rect? ShownInHud()
    {
        if (RoomOnScreen() is not { } room)
            return null;

        var grid = GridWorldRect;
        var shown = Rect.FromCorners(CameraGameplay.WorldToScreen(grid.Min), CameraGameplay.WorldToScreen(grid.Max)).Intersect(room);
        return shown is { Width: > 0, Height: > 0 }
            ? Rect.FromCorners(CameraUi.ScreenToWorld(shown.Min), CameraUi.ScreenToWorld(shown.Max))
            : null;
    }

    /// <summary>
    /// The middles of the cells whose diamonds are in the hand, in the HUD's world space, where the board shows them.
    /// Empty with nothing held, or before the camera is set up.
    /// </summary>
    public List<Vector2> HeldInHud()
    {
        if (!Model.HasSelectedBlocks || RoomOnScreen() is not { } room)
            return [];

        return [.. Model.SelectedBlocks.Select(block => CameraGameplay.WorldToScreen(CellToWorldPosition(block.Position)))
            .Where(room.Contains).Select(CameraUi.ScreenToWorld)];
    }

    /// <summary>
    /// The middles of the cells that the held diamonds may go to, in the HUD's world space, where the board shows them:
    /// the unfinished cells of the held colour, free or taken by another diamond. Empty with nothing held.
    /// </summary>
    public List<Vector2> HeldColourCellsInHud()
    {
        if (!Model.HasSelectedBlocks || RoomOnScreen() is not { } room)
            return [];

        var colour = Model.SelectedBlockType;
        return [.. Model.AllCells.Where(cell => cell is { IsActive: true } && cell.Color == colour && !cell.IsComplete() && !cell.IsHidden())
            .Select(cell => CameraGameplay.WorldToScreen(CellToWorldPosition(cell.Position))).Where(room.Contains).Select(CameraUi.ScreenToWorld)];
    }

    /// <summary>The room the HUD leaves for the board, in screen pixels; none before the camera is set up.</summary>
    private Rect? RoomOnScreen()
    {
        if (!_uiRect.IsAlive() || _uiRect.RectTransform.GetInParent<Canvas>()?.Root is not { } canvas)
            return null;

        var (screen, free) = (canvas.Node.Rect, _uiRect.RectTransform.RectIn(canvas.Node));
        return new Rect((free.Min - screen.Min) * canvas.ScaleFactor, free.Size * canvas.ScaleFactor);
    }

    private void OnUiRectTransformDimensionsChange(Node freeArea)
    {
        if (_cameraFitInProgress)
            UpdateCameraFitTarget(_currentViewRect, freeArea);
        else if (_heldView is { } held && UpdateCameraFitTarget(_currentViewRect, freeArea))
            PlaceCamera(held.Size, held.Position);
        else
            FitCamera(_currentViewRect, freeArea, null, 0, default).Forget();
    }

    private void BindUiRect(UiRect? uiRect)
    {
        _uiRect?.OnRectTransformDimensionsChanged -= OnUiRectTransformDimensionsChange;
        _uiRect = uiRect;
        _uiRect?.OnRectTransformDimensionsChanged += OnUiRectTransformDimensionsChange;
    }

    private CancellationToken RenewLifetime()
    {
        _heldView = null;
        return CancellationUtil.CancelAndRenew(ref _cameraFitLifetimeSource);
    }
}
