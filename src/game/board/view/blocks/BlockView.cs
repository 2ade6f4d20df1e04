namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// One diamond, on the board or in the stash. A board holds thousands, so the component is enabled only while it moves.
/// Each kind of motion has its own cancellation source, and a newer one replaces the older.
/// </summary>
internal sealed partial class BlockView : Component
{
    private const int INTRO_PUNCH_VIBRATO = 4;
    private const float PUNCH_ELASTICITY = 0.6f;

    internal required BlockType _type;
    internal required Node _pivot;
    internal required SpriteRenderer _iconWrong;
    internal required SpriteRenderer _iconRight;
    internal required SpriteRenderer _collapseIcon;
    internal required BlockOrderSorter _sorter;
    internal required StateViewContainer _stateViewContainer;
    internal required BlockFace _face;
    internal required BlockLift _pivotTransition;
    internal float _introPunchStrength = 0.08f;
    internal float _introPunchOffsetY = 0.2f;
    internal float _introPunchOffsetDelay;
    internal float _introPunchDuration = 0.25f;
    internal float _landingPunchStrength = 0.2f;
    internal float _landingPunchOffsetY = 0.3f;
    internal float _landingPunchOffsetDelay;
    internal float _landingPunchDuration = 0.4f;
    internal int _landingPunchVibrato = 6;

    private PivotPose _pivotBase;
    private bool _isActive = true;
    private int _placementsInProgress;
    private CancellationTokenSource? _idleTransitionTokenSource;
    private CancellationTokenSource? _landingPunchTokenSource;

    public BlockType BlockType => _type;

    /// <summary>The view's own copy of the diamond.</summary>
    public BlockModel Model { get; private set; }

    /// <summary>In the world, as it is drawn now.</summary>
    public Vector2 Size => _collapseIcon.Bounds.Size;

    /// <summary>At rest and unscaled.</summary>
    public Vector2 NativeSize => _collapseIcon.LocalBounds.Size;

    public bool IsPremium { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsPlacementActive => _placementsInProgress > 0 || IsMovementActive;

    public Sprite? SpriteWrong => _iconWrong.Sprite;

    public Sprite? SpriteRight => _iconRight.Sprite;

    private GemlaceAudioManager? AudioManager { get; set; }

    private GemlaceHaptic? HapticManager { get; set; }

    private EventDispatcher? EventDispatcher { get; set; }

    public void Setup(bool isPremium, GemlaceAudioManager? audioManager, GemlaceHaptic? hapticManager, EventDispatcher eventDispatcher)
    {
        IsPremium = isPremium;
        AudioManager = audioManager;
        HapticManager = hapticManager;
        EventDispatcher = eventDispatcher;
    }

    public void SetModel(BlockModel model, bool updateView = true)
    {
        StopAmbientIdle();
        Model = model;
        if (updateView || model.IsUnknown)
            SetUnknownState(model.IsUnknown);
        if (updateView)
            UpdateView();
    }

    public void UpdateView()
    {
        SetSelected(Model.BlockState == BlockState.Selected);
        if (Model is { IsUnknown: false, BlockState: BlockState.Collapsed })
            InstantCollapse();
        else if (Model is { IsUnknown: false, BlockState: BlockState.Idle })
            Idle();
    }

    /// <summary>Puts the diamond somewhere at once.</summary>
    public void PlaceAt(Vector2 position)
    {
        Node.Position = position;
        _sorter.Sort();
    }

    /// <summary>Lifts the diamond as the player's pick does, in the white rim of what the player holds; false lowers it.</summary>
    public void SetSelected(bool state) => SetSelected(state, held: state);

    /// <summary>
    /// Lifts the diamond as a pick does, but without the rim: the board's own waves raise every loose diamond, and none
    /// of them is in the player's hand.
    /// </summary>
    public void Raise() => SetSelected(true, held: false);

    private void SetSelected(bool state, bool held)
    {
        var wasRaised = IsSelected || _idleTransitionTokenSource is not null;
        StopPivotMotions();
        IsSelected = state;
        // A diamond on its way down keeps the look it had.
        if (state)
            _face.Held = held;
        if (!state && wasRaised && Model.BlockState == BlockState.Idle)
        {
            ReturnToRest(IBoardItemView.IDLE, playPunch: false, default).Forget();
            return;
        }

        _sorter.Foreground = state || IsMoving;
        _stateViewContainer.State = state ? IBoardItemView.SELECTED
            : Model.IsUnknown || Model.BlockState == BlockState.Idle ? IBoardItemView.IDLE
            : IBoardItemView.COLLAPSED;
    }

    public void ReplaySelection()
    {
        if (!IsSelected)
            return;

        SetSelected(false);
        SetSelected(true);
    }

    public void Idle()
    {
        StopAmbientIdle();
        Cancel(ref _landingPunchTokenSource);
        _stateViewContainer.State = IBoardItemView.IDLE;
    }

    public Task WaitForStateApplied(CancellationToken token = default) => _stateViewContainer.WaitForStateApplied(token);

    /// <summary>
    /// Lands a raised diamond with a small bounce, and answers whether it landed: a wave of landings often cuts the last
    /// of them short, so that ends quietly rather than with a cancellation.
    /// </summary>
    public Task<bool> PlayIntroLanding(string restState, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        StopPivotMotions();
        IsSelected = false;
        return ReturnToRest(restState, playPunch: true, token);
    }

    /// <summary>
    /// Bounces a diamond that has just landed, and answers whether the bounce played out: the next move or a newer motion
    /// often cuts it short, so that ends quietly rather than with a cancellation.
    /// </summary>
    public async Task<bool> PlayLandingPunch(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return false;

        StopPivotMotions();
        using var source = _landingPunchTokenSource = Link(token);
        Enabled = true;
        try
        {
            return await WaitForStateApplied(source.Token).RanToCompletion() && await Punch(
                _landingPunchStrength, _landingPunchOffsetY, _landingPunchOffsetDelay, _landingPunchDuration, _landingPunchVibrato,
                source.Token);
        }
        finally
        {
            Clear(ref _landingPunchTokenSource, source);
        }
    }

    /// <summary>Counts as <see cref="IsPlacementActive"/> until disposed.</summary>
    public IDisposable TrackPlacement()
    {
        _placementsInProgress++;
        return new Disposable(() => _placementsInProgress--);
    }

    public void HapticReact() => HapticManager?.PlayDrop();

    public void OnShelfPlace() => AudioManager?.Play(SoundType.Shelf);

    /// <summary>An inactive diamond lies outside the segment being played, and draws no attention to itself.</summary>
    public void SetActive(bool state)
    {
        if (!state)
            StopAmbientIdle();
        _isActive = state;
    }

    public void SetUiLayer()
    {
        _face.Shelved = true;
        _sorter.SetLayer((int)UILayer.UI);
        _sorter.SetUiSortingLayer();
        _sorter.SetInitialOrder();
    }

    public void SetGameLayer()
    {
        _face.Shelved = false;
        _sorter.SetLayer(0);
        _sorter.SetDefaultSortingLayer();
    }

    protected override void OnBuilt()
    {
        _pivotBase = PivotPose.Of(_pivot);
        _knownSprites = (_iconWrong.Sprite, _iconRight.Sprite, _collapseIcon.Sprite);
        RefreshCollapseEffect();
        Enabled = false;
    }

    protected override void LateUpdate()
    {
        StepFlight();
        Enabled = IsMoving || IsAmbientIdlePlaying || _idleTransitionTokenSource is not null || _landingPunchTokenSource is not null;
    }

    protected override void OnDisable() => StopPivotMotions();

    private static void Cancel(ref CancellationTokenSource? running) => Interlocked.Exchange(ref running, null)?.Cancel();

    /// <summary>False when a newer motion has taken the source's place.</summary>
    private static bool Clear(ref CancellationTokenSource? running, CancellationTokenSource source) =>
        Interlocked.CompareExchange(ref running, null, source) == source;

    private CancellationTokenSource Link(CancellationToken token) => CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);

    private void StopPivotMotions()
    {
        StopAmbientIdle();
        CancelReturnToRest();
        Cancel(ref _landingPunchTokenSource);
    }

    private void CancelReturnToRest()
    {
        if (_idleTransitionTokenSource is null)
            return;

        Cancel(ref _idleTransitionTokenSource);
        _sorter.Foreground = IsMoving;
    }

    /// <summary>
    /// Answers whether the diamond came to rest. Selecting or moving it often cuts this short, which is why that ends
    /// the motion quietly rather than with a cancellation.
    /// </summary>
    private async Task<bool> ReturnToRest(string restState, bool playPunch, CancellationToken token)
    {
        using var source = _idleTransitionTokenSource = Link(token);
        Enabled = true;
        try
        {
            if (source.IsCancellationRequested)
                return false;

            _sorter.Foreground = true;
            SetRestState(restState);
            if (!await WaitForStateApplied(source.Token).RanToCompletion())
                return false;

            _sorter.Foreground = IsMoving;
            return !playPunch || await Punch(
                _introPunchStrength, _introPunchOffsetY, _introPunchOffsetDelay, _introPunchDuration, INTRO_PUNCH_VIBRATO,
                source.Token);
        }
        finally
        {
            if (Clear(ref _idleTransitionTokenSource, source))
                _sorter.Foreground = IsMoving;
        }
    }

    // A tile normally snaps into its cell; one that was raised sinks like a stone.
    private void SetRestState(string restState)
    {
        _pivotTransition.StateOverride = restState == IBoardItemView.COLLAPSED ? IBoardItemView.IDLE : null;
        try
        {
            _stateViewContainer.State = restState;
        }
        finally
        {
            _pivotTransition.StateOverride = null;
        }
    }

    /// <summary>Answers whether the punch played to its end.</summary>
    private async Task<bool> Punch(float strength, float offsetY, float offsetDelay, float duration, int vibrato, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return false;

        var pose = PivotPose.Of(_pivot);
        var punch = new Sequence()
            .Append(_pivot.PunchScale(strength, duration, vibrato, PUNCH_ELASTICITY))
            .Insert(offsetDelay, _pivot.PunchPosition(new Vector2(0, offsetY), duration, vibrato, PUNCH_ELASTICITY));
        try
        {
            await punch.WaitAsync(token, TweenCancel.Kill);
            return !token.IsCancellationRequested;
        }
        finally
        {
            pose.ApplyTo(_pivot);
        }
    }

    private readonly record struct PivotPose(Vector2 Position, Vector2 Scale, float Rotation)
    {
        public static PivotPose Of(Node pivot) => new(pivot.LocalPosition, pivot.LocalScale, pivot.LocalRotation);

        public void ApplyTo(Node pivot) => (pivot.LocalPosition, pivot.LocalScale, pivot.LocalRotation) = (Position, Scale, Rotation);
    }
}
