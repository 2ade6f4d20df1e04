namespace Game.MiniGames.Plinko;

/// <summary>
/// The loop's tokens against its thresholds. It counts up to each threshold the tokens have passed, pays it on its
/// reward screen, and starts the next loop once the last is paid.
/// </summary>
internal sealed class PlinkoProgressBarView : Component
{
    /// <summary>The bar's state for the start of a fill segment.</summary>
    public const string EffectState = "Effect";

    private const double PauseSeconds = 0.2;
    private const double HintHandOverSeconds = 0.25;

    internal required ProgressBar _bar;
    internal required Label _text;
    internal required Node _markersRoot;
    internal required AudioReference _soundFill;
    internal Animator? _animator;

    /// <summary>What the words of a refused pull stand under: the round's score box, so that they leave it and the bar in sight.</summary>
    internal Node? _wordsUnder;
    internal float _fillProgressTime = 0.4f;

    // The least room beside a narrow board, in the window's units, in which the words stand rather than over the board.
    private const float BesideRoom = 420;
    private const float BesideMargin = 30;

    [Inject(Optional = true)] private IAudioManager? _audio;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private Container _container = null!;

    private readonly List<PlinkoProgressThresholdView> _markers = [];
    private PlinkoModel? _model;
    private TooltipModel? _hint;
    private Node? _beside;
    private int _said;

    /// <summary>The board's rectangle in world units, beside which the words stand where the window leaves room.</summary>
    public Func<Rect?>? BoardRect { get; set; }

    /// <summary>True while the bar counts or a reward of it is on screen.</summary>
    public bool IsMoving { get; private set; }

    public void Initialize(PlinkoModel model)
    {
        _model = model;
        Draw(model.Record.ProgressLastValue);
    }

    /// <summary>Tells how many points the next reward still needs.</summary>
    public void ShowTooltip()
    {
        if (_model?.NextThreshold is not { } next)
            return;

        var missing = Math.Max(0, next.Value - _model.Record.TokensAmount);
        _tooltipController.Show(TooltipModel.CreateTextTooltip(_bar.Node, new LocalizationText("plinko.main.tooltip", missing), TooltipPosition.Below));
    }

    /// <summary>
    /// A pull that dropped nothing says so under the round's score, clear of it and of the bar. The next pull
    /// within <paramref name="board"/> closes the word and still pulls.
    /// </summary>
    public void ShowPullHint(Node board) => Say(new LocalizationText("plinko.main.pull"), board).SuppressCancellation().Forget();

    /// <summary>
    /// A press on the plunger while a ball is still on the board says that the next pull waits for it: for the ball on
    /// its way, or, once it has landed, for its points to reach the bar.
    /// </summary>
    public void ShowRollingHint(Node board, bool landed = false) =>
        Say(new LocalizationText(landed ? "plinko.main.counting" : "plinko.main.rolling"), board).SuppressCancellation().Forget();

    // Every refused press is answered, also the one that came while its word still showed: that press puts the word
    // away, and asking for the same word while it shows would only close it, so the new one waits for the old to go.
    private async Task Say(LocalizationText text, Node board)
    {
        var turn = ++_said;
        if (_hint is { } shown && !shown.HideInitiationSource.IsCompleted)
        {
            _tooltipController.Hide(shown);
            var since = Time.Elapsed;
            await Wait.Until(() => shown.HideInitiationSource.IsCompleted || Time.Elapsed - since >= HintHandOverSeconds, DestroyToken);
            if (!shown.HideInitiationSource.IsCompleted)
                return;
        }

        await Wait.NextFrame(DestroyToken);
        if (turn != _said)
            return;
        // Beside a narrow board, by its plunger's side, where a wide window leaves room; else under the round's score box,
        // over the board's top, where no ball is while a pull is refused for its landing or for a ball left in its lane.
        var parameters = Beside(board) is var (at, room)
            ? new TooltipParameters(at, TooltipPosition.Right, (int)room) { PassesOnWithin = board }
            : new TooltipParameters(_wordsUnder ?? _bar.Node, TooltipPosition.Below) { PassesOnWithin = board };
        _hint = TooltipModel.CreateTextTooltip(parameters, text);
        _tooltipController.Show(_hint);
    }

    // A point at the board's right edge, a third of the way down, and the room from there to the window's side.
    private (Node At, float Room)? Beside(Node window)
    {
        if (BoardRect?.Invoke() is not { } boardRect || window.WorldRect is not { Width: > 0 } windowRect)
            return null;

        var scale = windowRect.Width / Math.Max(1, window.Size.X);
        var room = (windowRect.Max.X - boardRect.Max.X) / Math.Max(scale, 1e-6f) - BesideMargin * 2;
        if (room < BesideRoom)
            return null;

        _beside ??= new Node("plinko_words_beside").Sized(1, 1);
        _beside.SetParent(window);
        _beside.Position = new Vector2(boardRect.Max.X, boardRect.Max.Y - boardRect.Height / 3);
        return (_beside, room);
    }

    /// <summary>
    /// Counts from what the bar last showed to the tokens, one segment for each threshold on the way, paying each one it
    /// reaches on its reward screen. Tokens that land exactly on a threshold still give the next threshold its empty
    /// segment, so the bar pulses once more before it rests.
    /// </summary>
    public async Task Animate(CancellationToken token)
    {
        if (_model is not { } model)
            return;

        IsMoving = true;
        try
        {
            var target = model.Record.TokensAmount;
            var current = model.Record.ProgressLastValue;
            // Nothing new to show; a threshold the tokens reached and a kill left unpaid still gets its segment.
            if (current >= target && !(model.NextThreshold is { } due && target >= due.Value))
            {
                Draw(current);
                return;
            }

            var thresholds = model.CurrentStagesConfig.RewardThresholds;
            for (var i = model.Record.RewardGrantedIndex; i < thresholds.Count; i++)
            {
                var value = thresholds[i].Value;
                var stop = Math.Min(value, target);
                if (stop < current)
                    continue;

                await Segment(current, stop, token);
                current = stop;
                model.Record.ProgressLastValue = stop;
                Draw(stop);
                await Wait.Seconds(PauseSeconds, token);
                if (model.TryGrantThresholdReward(current) is { } screen)
                    await screen.HideCompletion.SuppressCancellation();
                if (model.CheckLoop())
                    Draw(0);
                else
                    MarkersFrom(model);
                if (target < value)
                    break;
            }

            if (model.CheckLoop())
                Draw(0);
        }
        finally
        {
            IsMoving = false;
        }
    }

    // One fill segment: the bar's effect and its sound, and the count tweened to the stop, however short the way.
    private async Task Segment(int from, int to, CancellationToken token)
    {
        _animator?.Play(EffectState);
        _audio?.PlaySound(_soundFill, token);
        await Tweens.Int(from, to, _fillProgressTime, Draw).SetTarget(this).WaitAsync(token);
        Draw(to);
    }

    /// <summary>
    /// Where a value lies along the bar: every threshold owns an equal share of it, however far apart their values, so
    /// the k-th of n sits at k/n.
    /// </summary>
    public static float GetNormalizedProgress(IReadOnlyList<int> milestones, int value)
    {
        if (milestones.Count == 0)
            return 0;

        var share = 1f / milestones.Count;
        var (previous, sum) = (0, 0f);
        foreach (var milestone in milestones)
        {
            if (value < milestone)
                return sum + share * (value - previous) / Math.Max(1, milestone - previous);
            (previous, sum) = (milestone, sum + share);
        }
        return sum;
    }

    private void Draw(int value)
    {
        if (_model is not { } model)
            return;

        var stages = model.CurrentStagesConfig;
        _bar.UpdateValue(Math.Clamp(GetNormalizedProgress(Steps(model), value), 0, 1));
        _text.Text = value.FormatProgress(stages.PointsCap);
        MarkersFrom(model);
    }

    private static List<int> Steps(PlinkoModel model) => model.CurrentStagesConfig.RewardThresholds.Select(threshold => threshold.Value).ToList();

    private void MarkersFrom(PlinkoModel model)
    {
        var thresholds = model.CurrentStagesConfig.RewardThresholds;
        var steps = Steps(model);
        while (_markers.Count < thresholds.Count)
            _markers.Add(Marker());
        for (var i = 0; i < _markers.Count; i++)
        {
            var marker = _markers[i];
            marker.Node.SetActive(i < thresholds.Count);
            if (i >= thresholds.Count)
                continue;

            marker.Initialize(model);
            marker.SetAnchor(GetNormalizedProgress(steps, thresholds[i].Value));
            marker.UpdateView(thresholds[i].Value, i < model.Record.RewardGrantedIndex, thresholds[i].Reward, isNext: i == model.Record.RewardGrantedIndex);
        }
    }

    private PlinkoProgressThresholdView Marker()
    {
        var reward = Assets.Get<Template>(PlinkoRewardEntryView.MarkerAddress).Instantiate<PlinkoRewardEntryView>();
        // In the upper corner, clear of the prize's amount below the icon.
        var done = Kit.Icon(Icons.Check, 70).Node.At(Anchor.UpperRight, 14, 14).ShownIn(PlinkoProgressThresholdView.OpenedState);
        var look = Kit.Group(Kit.Shape(Tone.Cream.Top, 140, 140, 70).Node, reward.Node, done).Sized(140).Named("Look");
        var button = Kit.Pressable($"Plinko marker {_markers.Count + 1}", look);
        var marker = Kit.Group(button.Node).Sized(140).Named("Marker");
        var animator = marker.Add<Animator>()
            .On(PlinkoProgressThresholdView.OpenTrigger, new Clip(0.3f).Scale(look, [1, 1.25f, 1]), then: "Idle")
            .On(PlinkoProgressThresholdView.CloseTrigger, new Clip(0.01f).Scale(look, 1, 1), then: "Idle");
        var view = marker.Add(new PlinkoProgressThresholdView
        {
            _rewardEntryView = reward,
            _stateViewContainer = marker.WithStates(
                PlinkoProgressThresholdView.DefaultState, PlinkoProgressThresholdView.OpenedState, PlinkoProgressThresholdView.ClosedState),
            _tooltipAnchor = look,
            _animatorWaiter = animator,
        });
        button.OnClick(view.OnClick);
        marker.SetParent(_markersRoot);
        _container.InjectTree(marker);
        return view;
    }
}
