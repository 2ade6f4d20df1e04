/*
 * Runs the ladder window from showing to hiding. ShowInitiation measures the templates, builds the
 * slots from the finish down and the stones from the foot up to the last recorded position;
 * ShowCompletion then reveals the ladder, scrolls it and starts Animate. HideCompletion destroys
 * what was spawned, so that the next showing builds afresh. While _inAnimation is set, clicks are
 * ignored, the markers stay hidden and LateUpdate leaves the scroll alone. _lastCell, the newest
 * stone, decides where the token and the view go; when it is null, the start stone and the
 * ladder's foot take its place.
 */
using Game.Meta;

namespace Game.Winstreak;

/// <summary>
/// The ladder: one slot for every win that a checkpoint asks for, a stop at each checkpoint and the finish at the top,
/// with stepping stones up to where the player last stood. It then catches up with the record.
/// </summary>
internal sealed partial class WinstreakMainScreen : Window<WinstreakMainScreenModel>
{
    public const string DESTROY = "destroy", CELL_SHOW = "WinstreakCellShow", JUMP = "Jump";

    internal required Node _markerUp;
    internal required Node _markerDown;
    internal float _scrollDuration = 1;
    internal required Template _progressSlot;
    internal required Template _emptySlot;
    internal required Template _progressCheckpoint;
    internal required Template _progressFinish;
    internal required Template _bestResult;
    internal required Node _progressContainer;
    internal required Node _ladder;
    internal required ProgressBar _progressBar;
    internal required ScrollRect _scrollRect;
    internal required Graphic _touchZone;
    internal required Node _progressFill;
    internal int _bottomOffset = 23;
    internal float _firstOpenScrollDuration = 2;
    internal required IReadOnlyList<Template> _cells;
    internal required Template _cellCheckpoint;
    internal required Node _cellContainer;
    internal required Node _token;
    internal float _randomOffset;
    internal float _oneCellAppearDuration = 0.25f;
    internal required Node _startTokenPosition;
    /// <summary>
    /// Lifts the token above the position of a stone; TokenTarget leaves it out when the token
    /// stands at the start.
    /// </summary>
    internal float _tokenOffset = 22;
    internal required Animator _tokenAnimator;
    internal required Curve _jumpAmplitude;
    internal float _jumpMoveDuration = 0.8f;
    internal float _jumpAnimationDuration = 1;
    internal float _jumpFallDuration = 0.2f;
    internal float _cellDestroyAnimationDuration = 0.417f;
    internal float _minCloudYPosition;
    internal required IReadOnlyList<Template> _clouds;
    internal float _minDistanceBetweenClouds;
    internal float _maxDistanceBetweenClouds;
    internal required Node _decorContainer;
    internal required CanvasGroup _playButtonClouds;
    internal int _minNormalizedHeightForPlayClouds;
    internal required WinstreakMainCurrentCheckpointInfoView _currentCheckpointInfo;
    internal AudioReference? _music;
    internal AudioReference? _moveUpSound;
    internal AudioReference? _moveDownSound;
    internal AudioReference? _checkPointSound;
    internal AudioReference? _landingSound;
    internal AudioReference? _markerClickSound;

    /// <summary>
    /// Refilled by each GetWorldCorners call, so values needed later must be copied out first, as
    /// Update does.
    /// </summary>
    private readonly Vector2[] _worldCorners = new Vector2[4];
    /// <summary>
    /// Lowest checkpoint first, and one entry fewer than Checkpoints, since the finish stands for
    /// the last one.
    /// </summary>
    private readonly List<WinstreakCheckpointView> _checkpoints = [];
    /// <summary>
    /// What HideCompletion destroys: slots, stops, the best-result marker, stones and clouds. A
    /// node spawned for one showing has to be added here, or it is still there at the next; only
    /// the finish is held separately.
    /// </summary>
    private readonly List<Node> _instances = [];
    private readonly List<Node> _cellInstances = [];
    private Node? _lastCell;
    private Node _finish = null!;
    private float _slotHeight;
    private float _checkpointHeight;
    /// <summary>
    /// Sideways shift of the newest stone, from which the next one wanders.
    /// </summary>
    private float _lastOffset;
    private bool _inAnimation;
    private float _scrollSpeed;

    // The size of the ladder's view when it was last brought round to the player's gem.
    private Vector2 _fittedFor;

    [Inject] private ICoreRunner CoreRunner { get; set; } = null!;
    [Inject] private Container Instantiator { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public WinstreakModel WinstreakModel => Model.WinstreakModel;

    public bool InAnimation => _inAnimation;

    /// <summary>The ladder is built and in sight.</summary>
    public bool IsShown => HasModel && CanvasGroup.Alpha >= 1;

    public IReadOnlyList<Node> Cells => _cellInstances;

    public IReadOnlyList<WinstreakCheckpointView> CheckpointViews => _checkpoints;

    private WinstreakRecord Record => WinstreakModel.Record;

    private IReadOnlyList<WinstreakBalanceSegment.CheckpointData> Checkpoints => WinstreakModel.Checkpoints ?? [];

    /// <summary>
    /// Height of the progress bar. The last checkpoint is the finish and adds no stop, hence Count
    /// - 1. With three checkpoints, ten wins, slots of 170 and stops of 200 it is 2 * 200 + 10 *
    /// 170 - 23 - 12 = 2065.
    /// </summary>
    public float CalculateTotalHeight() =>
        _checkpointHeight * (Checkpoints.Count - 1) + _slotHeight * WinstreakModel.CalculateCheckpointPosition(Checkpoints.Count) - _bottomOffset - 12;

    /// <summary>
    /// Share of the bar for a number of wins past a checkpoint. In a ladder 2065 high, with slots
    /// of 170 and stops of 200, two wins past a first checkpoint at position 3 give (170 * 5 + 200
    /// - 23) / 2065, about 0.5. The result is not clamped: no wins at all give -23 / 2065, just
    /// below 0.
    /// </summary>
    public float GetProgressValue(int checkpoint, int streak) =>
        (_slotHeight * (WinstreakModel.CalculateCheckpointPosition(checkpoint) + streak) + _checkpointHeight * checkpoint - _bottomOffset)
        / CalculateTotalHeight();

    public float GetCurrentProgressValue() =>
        (_slotHeight * WinstreakModel.CalculateCurrentPosition() + _checkpointHeight * Record.CurrentCheckpoint - _bottomOffset) / CalculateTotalHeight();

    /// <summary>
    /// Where the player last stood, as against GetCurrentProgressValue, which follows the record as
    /// it is now. The bar opens at this value.
    /// </summary>
    public float GetLastProgressValue() =>
        (_slotHeight * WinstreakModel.CalculateLastPosition() + _checkpointHeight * Record.LastCheckpoint - _bottomOffset) / CalculateTotalHeight();

    public void OnPlayClick()
    {
        if (_inAnimation)
            return;

        // Set before the outcome is known; PlayNext takes it back when the start is refused.
        Model.PlayClicked = true;
        AudioManager?.StopMusic(_music);
        PlayNext().Forget();
    }

    public void OnInfoClick()
    {
        if (_inAnimation)
            return;

        WindowManager.ShowImmediate(new WinstreakInfoWindowModel(WinstreakModel.Config.InfoWindow.AssetId));
    }

    public void OnMarkerTopClick()
    {
        if (_inAnimation)
            return;

        AudioManager?.PlaySound(_markerClickSound);
        ScrollToTopAsync(Model.CancellationToken).Forget();
    }

    public void OnMarkerDownClick()
    {
        if (_inAnimation)
            return;

        AudioManager?.PlaySound(_markerClickSound);
        ScrollToCenterAsync(Model.CancellationToken).Forget();
    }

    public async Task ScrollTo(float target, CancellationToken cancellation)
    {
        var start = _scrollRect.VerticalNormalizedPosition;
        await Tweens.Float(start, target, _scrollDuration, value => _scrollRect.VerticalNormalizedPosition = value)
            .SetEase(Ease.InOutCubic).WaitAsync(cancellation);
        // Lands on the exact target, whatever value the last step of the tween left.
        _scrollRect.VerticalNormalizedPosition = target;
    }

    public async Task ScrollToTopAsync(CancellationToken cancellation)
    {
        _inAnimation = true;
        await ScrollTo(1, cancellation);
        _inAnimation = false;
    }

    public async Task ScrollToCenterAsync(CancellationToken cancellation)
    {
        _inAnimation = true;
        if (_lastCell is { } cell)
            await _scrollRect.ScrollToCenter(cell, _scrollDuration, Ease.InOutCubic, cancellation);
        else
            await ScrollTo(0, cancellation);
        _inAnimation = false;
    }

    public Node CreateCell(bool withAnimation)
    {
        // A random walk: each stone lies within _randomOffset of the one below and of the middle.
        // With an offset of 20 and the last stone at 15, the draw runs from -5 to 35 and whatever
        // exceeds 20 becomes 20.
        var offset = Math.Clamp(Rng.Range(_lastOffset - _randomOffset, _lastOffset + _randomOffset), -_randomOffset, _randomOffset);
        var cell = AddCell(_cells[Rng.Range(0, _cells.Count)], withAnimation);
        // Shifts the stone inside its cell, because the column decides the place of the cell
        // itself.
        cell.Children[0].LocalPosition = new Vector2(offset, 0);
        _lastOffset = offset;
        return cell;
    }

    public Node CreateCellCheckpoint(bool withAnimation)
    {
        var cell = AddCell(_cellCheckpoint, withAnimation);
        // A checkpoint's stone lies in the middle, so the stones after it wander from there again.
        _lastOffset = 0;
        return cell;
    }

    protected override bool IsHeld => _inAnimation;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        // Keeps the half-built ladder out of sight. ShowCompletion sets it back to 1, which is
        // also what IsShown waits for.
        CanvasGroup.Alpha = 0;
        // Both heights must be known before BuildLadder and the progress values, which multiply
        // them.
        _slotHeight = Layout.PreferredSize(_progressSlot.Prototype, Axis.Vertical);
        _checkpointHeight = Layout.PreferredSize(_progressCheckpoint.Prototype, Axis.Vertical);
        _currentCheckpointInfo.Initialize(WinstreakModel);
        await base.ShowInitiation(token);
        BuildLadder();
        CreateCells();
        _progressBar.UpdateValue(GetLastProgressValue());
        if (_lastCell is { } cell)
        {
            // As a child of the stone, the token goes along with it while the column is being laid
            // out; ShowCompletion takes it out again.
            _token.SetParent(cell);
            _token.LocalPosition = Vector2.Zero;
        }
        else
        {
            _token.LocalPosition = _startTokenPosition.LocalPosition;
        }

        GenerateClouds();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        AudioManager?.StopMusic();
        AudioManager?.PlayMusic(_music, token);
        await base.ShowCompletion(token);
        _inAnimation = true;
        // The token's place and the scroll target are read from node positions, so the new nodes
        // get two frames to be laid out first.
        await Wait.Frames(2, token);
        CanvasGroup.Alpha = 1;
        // Back beside the columns, so that the token can move from stone to stone without
        // belonging to one.
        _token.SetParent(_cellContainer.Parent, keepWorldPose: true);
        PlaceToken();
        if (Record.MainOpened)
        {
            if (_lastCell is { } cell)
                await _scrollRect.ScrollToCenter(cell, 0, Ease.Linear, token);
            else
                _scrollRect.VerticalNormalizedPosition = 0;
        }
        else
        {
            _scrollRect.VerticalNormalizedPosition = 1;
            // Noted before the long scroll from the finish down to the foot, so a scroll that is
            // cut short is not repeated at the next opening.
            Record.MainOpened = true;
            await Tweens.Float(1, 0, _firstOpenScrollDuration, value => _scrollRect.VerticalNormalizedPosition = value)
                .SetEase(Ease.InOutCubic).WaitAsync(token);
            _scrollRect.VerticalNormalizedPosition = 0;
        }

        // From here on LateUpdate reacts to a new size; until then the default value holds it
        // back.
        _fittedFor = _scrollRect.Viewport.Size;
        _inAnimation = false;
        Animate(Model.CancellationToken).Forget();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        // Takes no token from the hiding, so that cancelling the hiding does not reach the
        // stopping of the music.
        AudioManager?.StopMusic(_music, CancellationToken.None);
        AudioManager?.PlayMusic();
        return base.HideInitiation(token);
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        await base.HideCompletion(token);
        // Must come before the destroying: the token may still be a child of a stone, and it is
        // needed for the next showing.
        _token.SetParent(_cellContainer.Parent);
        foreach (var instance in _instances)
            instance.Destroy();
        _instances.Clear();
        _cellInstances.Clear();
        _checkpoints.Clear();
        _finish?.Destroy();
        _lastCell = null;
        _lastOffset = 0;
        _fittedFor = default;
    }

    protected override void Update()
    {
        // With the minimum at 0, the clouds' alpha equals the scroll position: gone at the
        // ladder's foot, full at its top.
        _playButtonClouds.Alpha = Mathf.Clamp01(_scrollRect.VerticalNormalizedPosition - _minNormalizedHeightForPlayClouds);
        // Both markers start hidden on each frame, so the early return below leaves them off
        // during an animation or without a ladder.
        _markerUp.SetActive(false);
        _markerDown.SetActive(false);
        if (_inAnimation || !HasModel || _finish is null || !_finish.IsAlive())
            return;

        GetWorldCorners(Node, _worldCorners);
        var (bottom, top) = (_worldCorners[0].Y, _worldCorners[1].Y);
        GetWorldCorners(_finish, _worldCorners);
        // Shown only when the finish lies wholly above the window: its lower edge is higher than
        // the window's upper one.
        _markerUp.SetActive(top < _worldCorners[0].Y);
        GetWorldCorners(_token, _worldCorners);
        // The reverse case, with the token wholly below the window. What counts is the token's
        // small root, not the larger gem on it.
        _markerDown.SetActive(bottom > _worldCorners[1].Y);
    }

    // A window that changes its size shows another stretch of the ladder, which may leave the gem out of sight: the
    // ladder is brought round to it again. While the gem climbs or falls the view follows it anyway; the new size is met
    // once it has landed.
    protected override void LateUpdate()
    {
        if (!HasModel || _inAnimation || _fittedFor == default || _scrollRect.Viewport.Size == _fittedFor)
            return;

        _fittedFor = _scrollRect.Viewport.Size;
        if (_lastCell is { } cell)
            _scrollRect.ScrollToCenter(cell).Forget();
        else
            _scrollRect.VerticalNormalizedPosition = 0;
    }

    // The level's start replaces this screen; a refused start closes it, and the wait on it says no play.
    private async Task PlayNext()
    {
        if (await CoreRunner.Play())
            return;

        Model.PlayClicked = false;
        Hide().Forget();
    }

    /// <summary>
    /// Fills the column from the top down and needs at least one checkpoint, since the finish takes
    /// the last one. With win counts of 3 and 4 the order is finish, slots 7 to 4, the stop of
    /// checkpoint 1, slots 3 to 1.
    /// </summary>
    private void BuildLadder()
    {
        var count = Checkpoints.Count;
        var total = WinstreakModel.CalculateCheckpointPosition(count);
        var best = Record.BestResult;
        // The marker is worth showing only for a best result above the current run. A best equal
        // to the total is passed to the finish instead.
        var wantsMarker = best != 0 && best != total && best > WinstreakModel.CalculateCurrentPosition();
        var finish = Instantiator.InjectTree(_progressFinish.Instantiate(_progressContainer));
        finish.Require<WinstreakFinishView>().Initialize(count, Checkpoints[^1], best == total);
        _finish = finish;

        var position = total;
        for (var index = count - 1; index >= 0; index--)
        {
            if (index < count - 1)
            {
                var node = Instantiator.InjectTree(_progressCheckpoint.Instantiate(_progressContainer));
                var view = node.Require<WinstreakCheckpointView>();
                view.Initialize(index + 1, Checkpoints[index], index < Record.CollectedCheckpoints);
                _instances.Add(node);
                _checkpoints.Insert(0, view);
                // Tested before the slots, so a best result that equals a checkpoint's position
                // marks the stop and not the slot just below it. Clearing wantsMarker keeps the
                // marker single.
                if (wantsMarker && position == best)
                {
                    _instances.Add(BestResultMarker(view.BestScoreContainer));
                    wantsMarker = false;
                }
            }

            for (var win = 0; win < Checkpoints[index].WinCount; win++)
            {
                // The first slot of each stretch is its highest win, right under a stop or the
                // finish, and is the one without a rung.
                var slot = (win == 0 ? _emptySlot : _progressSlot).Instantiate(_progressContainer);
                if (slot.Find(WinsLabel)?.Get<Label>() is { } wins)
                    wins.Text = (position - win).ToString(System.Globalization.CultureInfo.InvariantCulture);
                _instances.Add(slot);
                if (wantsMarker && position - win == best)
                {
                    _instances.Add(BestResultMarker(slot));
                    wantsMarker = false;
                }
            }

            // Now the number of wins at the next lower checkpoint, and so the label of that
            // stretch's top slot.
            position -= Checkpoints[index].WinCount;
        }

        // Finish, stops and slots together give the full height; the bar is shorter, as it leaves
        // out the finish and the offsets.
        _ladder.Height = WinstreakFinishView.Height + _checkpointHeight * (count - 1) + _slotHeight * total;
        _progressBar.Node.Height = CalculateTotalHeight();
    }

    // Through the instantiator, or its tag would never learn the words it shows.
    private Node BestResultMarker(Node parent) => Instantiator.InjectTree(_bestResult.Instantiate(parent));

    /// <summary>
    /// Lays stones from the foot up to the last position. With win counts of 3 and 4, a last
    /// position of 5 and LastCheckpoint 1, that is three stones, a checkpoint stone and two more.
    /// With position 3 and LastCheckpoint 0 the checkpoint stone is missing, so the player stands
    /// just below it.
    /// </summary>
    private void CreateCells()
    {
        var below = 0;
        var last = WinstreakModel.CalculateLastPosition();
        for (var index = 0; index < Checkpoints.Count; index++)
        {
            for (var win = 0; win < Checkpoints[index].WinCount; win++)
            {
                if (below + win < last)
                    CreateCell(withAnimation: false);
            }

            if (index < Record.LastCheckpoint)
                CreateCellCheckpoint(withAnimation: false);
            below += Checkpoints[index].WinCount;
        }
    }

    private Node AddCell(Template template, bool withAnimation)
    {
        var cell = template.Instantiate(_cellContainer);
        // The column stacks from the top, so the newest stone goes first to stand highest.
        cell.SiblingIndex = 0;
        _instances.Add(cell);
        _cellInstances.Add(cell);
        _lastCell = cell;
        if (withAnimation)
            cell.Get<Animator>()?.Play(CELL_SHOW);
        return cell;
    }

    /// <summary>
    /// Runs after BuildLadder, as it fills the height worked out from the checkpoints; a ladder no
    /// higher than _minCloudYPosition gets no clouds.
    /// </summary>
    private void GenerateClouds()
    {
        var height = CalculateTotalHeight();
        var width = _decorContainer.Width;
        var x = Rng.Range(-width / 2, width / 2);
        for (var y = _minCloudYPosition; y < height; y += Rng.Range(_minDistanceBetweenClouds, _maxDistanceBetweenClouds))
        {
            var cloud = _clouds[Rng.Range(0, _clouds.Count)].Instantiate(_decorContainer);
            cloud.AnchoredPosition = new Vector2(x, y);
            _instances.Add(cloud);
            // Changes direction each time and moves by at least a quarter of the width, so
            // neighbouring clouds do not stack up. With a width of 1200, a cloud at -200 is
            // followed by one between 100 and 600.
            x = x < 0 ? Rng.Range(x + width / 4, width / 2) : Rng.Range(-width / 2, x - width / 4);
        }
    }

    // Lower left, upper left, upper right, lower right.
    private static void GetWorldCorners(Node node, Vector2[] corners)
    {
        var rect = node.WorldRect;
        (corners[0], corners[1], corners[2], corners[3]) = (rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y));
    }

    // In the token's own parent, whose units the offset is in.
    private Vector2 TokenTarget()
    {
        // The stone's own position is used, not its cell's, because only the stone carries the
        // sideways shift.
        var parent = _token.Parent ?? _ladder;
        return _lastCell is { } cell
            ? parent.InverseTransformPoint(cell.Children[0].Position) + new Vector2(0, _tokenOffset)
            : parent.InverseTransformPoint(_startTokenPosition.Position);
    }

    private void PlaceToken() => _token.LocalPosition = TokenTarget();
}
