namespace Game.Cascades;

/// <summary>
/// The current stage: the currency, a bar with its count and the stage's reward. Its progress walk animates the stages
/// crossed since the points last seen and gathers the rewards of those it completes.
/// </summary>
internal sealed class CascadesStageProgressView : Component
{
    public const string FULL = "Full", FILL = "Fill", GIFT_HIDE = "Gift_Hide", GIFT_SHOW = "Gift_Show";
    public const string REACTED = "Reacted", FILLED = "Filled", HIDDEN = "Hidden", SHOWED = "Showed";

    private const float FinalPause = 0.5f;

    internal required ItemView _currencyItemView;
    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal required AnimatorWaiter _animator;
    internal required CascadesStageRewardView _stageRewardView;

    [Inject] private CascadesTracker CascadesTracker { get; set; } = null!;

    private LoadableCascadesModel? _model;
    private int _currentValue;
    private int _targetValue;

    /// <summary>
    /// Raised as a walked stage fills, before the bar goes on: the first and the last stage completed in this walk and
    /// the prizes of all of them.
    /// </summary>
    public event Action<int, int, Reward>? StagesCompleted;

    /// <summary>The payload of the last progress walk, which its stage rewards carry.</summary>
    public string CurrentPayload { get; private set; } = "";

    public string Text => _progressText.Text;

    public void Initialize(LoadableCascadesModel model, bool lastSeen, CancellationToken token)
    {
        InitializeWithoutReward(model, lastSeen);
        InitializeReward(model.GetCurrentStage(lastSeen), token).Forget();
    }

    public void InitializeWithoutReward(LoadableCascadesModel model, bool lastSeen)
    {
        _model = model;
        _currencyItemView.Item = model.CurrencyReference;
        _targetValue = model.GetCurrentStage(lastSeen).Points;
        _currentValue = model.GetCurrentStageProgress(lastSeen);
        _progressBar.UpdateValue(Ratio(_currentValue, _targetValue));
        UpdateText();
    }

    public Task InitializeReward(CascadesStageConfig stage, CancellationToken token) => _stageRewardView.Initialize(stage.Reward, token);

    public void UpdateText() => _progressText.Text = $"{_currentValue}/{_targetValue}";

    /// <summary>Walks the crossed stages; the rewards of those completed, together, or none.</summary>
    public async Task<Reward?> UpdateProgress(CancellationToken token)
    {
        var model = _model ?? throw new InvalidOperationException("The progress view has no event.");
        CurrentPayload = PayloadGenerator.Generate();
        var entries = new List<RewardEntry>();
        var delta = model.GetProgressDelta();
        int? firstCompleted = null;
        foreach (var (k, stage) in delta.Index())
        {
            if (k > 0)
            {
                _currentValue = 0;
                _progressBar.UpdateValue(0);
            }

            (_currentValue, _targetValue) = (stage.Current, stage.Target);
            _animator.SetTrigger(FILL);
            UpdateText();
            await _progressBar.UpdateValue(Ratio(stage.Current, stage.Target), instantly: false, cancellationToken: token);
            if (stage.Completed)
            {
                firstCompleted ??= stage.StageIndex;
                StagesCompleted?.Invoke(firstCompleted.Value, stage.StageIndex, new Reward([.. entries, .. model.Stages[stage.StageIndex].Reward.Entries]));
                await Play(FULL, REACTED, token);
                entries.AddRange(model.Stages[stage.StageIndex].Reward.Entries);
                CascadesTracker.TrackStage(model, stage.StageIndex + 1, CurrentPayload);
                if (stage.StageIndex + 1 < model.Stages.Count)
                {
                    await Play(GIFT_HIDE, HIDDEN, token);
                    await InitializeReward(model.Stages[stage.StageIndex + 1], token);
                    await Play(GIFT_SHOW, SHOWED, token);
                }
            }

            UpdateText();
        }

        await Wait.Seconds(FinalPause, token);
        return entries.Count > 0 ? new Reward(entries) : null;
    }

    public Task Play(string trigger, string end, CancellationToken token)
    {
        _animator.SetTrigger(trigger);
        return _animator.WaitState(end, token: token);
    }

    private static float Ratio(int current, int target) => target <= 0 ? 1 : Math.Clamp((float)current / target, 0, 1);

    /// <summary>
    /// The bar, its count and the reward, as wide as asked. A prize taller than the row shows its icon and amount at a
    /// size that reads as the prize, where the row itself is slim.
    /// </summary>
    public static CascadesStageProgressView Compose(float width, float height = 150, float? prize = null)
    {
        var seat = prize ?? height;
        var icon = Kit.ItemIcon(height);
        var bar = Kit.Bar(width - height - seat * 1.4f, height * 0.45f, Tone.Neutral, Palette.Ink);
        var reward = CascadesStageRewardView.Compose(seat);
        var gift = Kit.Group(reward.Node).Sized(seat * 1.4f, seat);
        var root = Kit.Row(12, icon.Node, bar.Node, gift).Named("Stage progress");
        return Assemble(root, icon, bar, reward, gift);
    }

    /// <summary>The shelf's square look: the gift above, the bar and its count below.</summary>
    public static CascadesStageProgressView ComposeCompact(float width)
    {
        var icon = Kit.ItemIcon(60);
        var bar = Kit.Bar(width - 70, 40, Tone.Gold, Palette.Ink);
        var reward = CascadesStageRewardView.Compose(64);
        var root = Kit.Group(reward.Node.At(Anchor.UpperRight, -2, -6), Kit.Row(4, icon.Node, bar.Node).At(0, -30)).Sized(width, width);
        return Assemble(root, icon, bar, reward, reward.Node);
    }

    // Every look raises the states that the progress walk waits for.
    private static CascadesStageProgressView Assemble(Node root, ItemView icon, ProgressBar bar, CascadesStageRewardView reward, Node gift)
    {
        var text = bar.AddCaption();
        Animate(root, bar.Node, gift);
        return root.Add(new CascadesStageProgressView
        {
            _currencyItemView = icon,
            _progressBar = bar,
            _progressText = text,
            _animator = root.Add<AnimatorWaiter>(),
            _stageRewardView = reward,
        });
    }

    private static void Animate(Node root, Node bar, Node gift) =>
        root.Add<Animator>()
            .Default("Idle")
            .On(FILL, new Clip(0.3f).Scale(bar, [1, 1.04f, 1]), then: FILLED)
            .State(FILLED)
            // The full bar swells and then holds a moment, so that the stage's completion is read before the bar
            // starts on the next stage.
            .On(FULL, new Clip(1.1f).During(0, 0.45f).Scale(bar, [1, 1.12f, 0.96f, 1]).Scale(gift, [1, 1.25f, 1]), then: REACTED)
            .State(REACTED)
            .On(GIFT_HIDE, new Clip(0.3f).Scale(gift, [1, 0]).Alpha(gift, 1, 0), then: HIDDEN)
            .State(HIDDEN, new Clip(0.01f).Scale(gift, [0, 0]))
            .On(GIFT_SHOW, new Clip(0.35f).Scale(gift, [0, 1.15f, 1]).Alpha(gift, 0, 1), then: SHOWED)
            .State(SHOWED);
}
