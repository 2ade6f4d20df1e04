/*
 * Shows a stage of the ladder with its reward, progress bar, padlock and claim state. Compose
 * builds the view, both for the list's template and for the last stage that the window keeps
 * apart. OnInitialize then fills it from its StageViewModel, which goes by the score already shown
 * to the player. When the window raises that score it calls AnimateProgress, and after a purchase
 * it calls Unlock. A tap ends in OnClick, which claims the stage or shakes the padlock.
 */
namespace Game.Offers;

/// <summary>One rung of the ladder. A tap claims it once it is reached and the offer is bought.</summary>
internal sealed class GoldProgressOfferStageView : ListViewComponent<StageViewModel>
{
    public const string Address = "offers/GoldProgressStage";

    private const string LOCK_OPEN = "open";
    private const string LOCK_TAP = "lock";
    private const string STAGE_COMPLETE = "Complete";
    private const string STAGE_CLAIM = "Claim";

    internal required RewardListView _rewards;
    internal required StateViewContainer _rewardContainer;
    internal required LocalizationModule _description;
    internal required Node _lock;
    internal required Node _plus;
    internal required Animator _lockAnimator;
    internal required Label _progressText;
    internal required ProgressBar _progressBar;
    internal required Animator _animator;

    [Inject] private TooltipController _tooltipController = null!;

    /// <summary>
    /// The state last drawn. UpdateState compares it with the model's to learn of a change.
    /// </summary>
    private StageState _state;

    private int Target => Model.StageConfig.Points;

    /// <summary>
    /// Capped at the target: a score of 120 on a stage of 100 points reads as 100 and fills the bar
    /// to 1, not 1.2.
    /// </summary>
    private int Current => Math.Min(Model.GetScore(), Target);

    public static GoldProgressOfferStageView Compose(Tone tone)
    {
        const string idle = "Idle";
        var description = Kit.Caption(size: 58).Sized(440, 80).At(Anchor.UpperLeft, 40, -22);
        var bar = Kit.Bar(440, 62, Tone.Gold, Palette.Ink).At(Anchor.LowerLeft, 40, 34);
        var rewards = Kit.Row(0).Add(new RewardListView { _element = new PrefabReference(GoldRewardView.Template) });
        var plus = Kit.Icon(Icons.Plus, 50);
        // Two rewards shrink together into the room between the bar and the padlock.
        var prize = Kit.Group(rewards, plus).Sized(320, 200).At(175, 0);
        prize.Add(new ScaleToFit { Content = rewards, Margin = Vector2.Zero });
        var padlock = Kit.Icon(Icons.Lock, 130).Node;
        var seat = Kit.Group(padlock).At(410, 0);
        // ShownIn goes by the names of StageState, the same names that the root's states are made
        // from, so renaming a member must keep both in step.
        var tick = Kit.Icon(Icons.Check, 130).At(410, 0).ShownIn(nameof(StageState.Claimed));
        var gift = Kit.Glow(320).At(175, 0).ShownIn(nameof(StageState.Available));
        var card = Kit.Card(tone, OfferKit.Width - 44, 210).Node.With(gift, description, bar, prize, seat, tick);
        card.Add(new StateViewTone { Default = tone, [nameof(StageState.Available)] = Tone.Go, [nameof(StageState.Claimed)] = Tone.Muted });

        var button = Kit.Pressable("Stage", card);
        var body = Kit.Group(button);
        var root = Kit.Group(body).Sized(OfferKit.Width, 220);
        var view = root.Add(new GoldProgressOfferStageView
        {
            _rewards = rewards,
            _rewardContainer = root.WithStates(Enum.GetNames<StageState>()),
            _description = description.Localized(),
            _lock = seat,
            _plus = plus,
            _progressBar = bar,
            _progressText = bar.AddCaption(),
            _lockAnimator = seat.Add(new Animator
            {
                Controller = new AnimatorController()
                    .Default(idle, new Clip(0.01f).Scale(padlock, 1, 1))
                    .On(LOCK_TAP, Motion.Refuse(padlock), then: idle)
                    .On(LOCK_OPEN, new Clip(0.4f).Scale(padlock, [1, 1.3f, 0])),
            }),
            _animator = root.Add<Animator>()
                .On(STAGE_COMPLETE, Motion.Bump(body, 1.04f), then: idle)
                .On(STAGE_CLAIM, Motion.Bump(body, 0.95f), then: idle),
        });
        // Tied to this instance here, so a stage composed outside the list, such as the window's
        // last one, also answers taps.
        button.Clicked += view.OnClick;
        return view;
    }

    /// <summary>
    /// The visual score must be raised before the call, while the bar and _state still hold the old
    /// one. With 100 points and a score going from 80 to 120, the bar runs from 0.8 to 1, the state
    /// turns from NotReached to Available, and the stage bumps.
    /// </summary>
    public async Task AnimateProgress(CancellationToken token)
    {
        await _progressBar.UpdateValue((float)Current / Target, instantly: false, cancellationToken: token);
        UpdateText();
        // UpdateState stands first because it must run in either case; the bump needs both a
        // change and Available, so a stage that was already reached stays still.
        if (UpdateState() && _state == StageState.Available)
            _animator.SetTrigger(STAGE_COMPLETE);
    }

    public void Unlock()
    {
        // The pattern also fails on a null model, and a second call does not replay the opening.
        if (Model is not { IsLocked: true })
            return;

        _lockAnimator.SetTrigger(LOCK_OPEN);
        Model.IsLocked = false;
    }

    public void OnClick()
    {
        // Read before the lock is checked, since a locked stage that is already reached also
        // explains why it can't be claimed.
        var isAvailable = Model.GetState() == StageState.Available;
        if (Model.IsLocked)
        {
            _lockAnimator.SetTrigger(LOCK_TAP);
            if (isAvailable)
                ExplainLock();
        }
        else if (isAvailable)
        {
            // The rewards' position goes along as the context of the claim. UpdateState must
            // follow it, as it reads the claim back from the offer.
            Model.Claim(new PositionTransactionContext(_rewards.Node.Position));
            UpdateState();
            _animator.SetTrigger(STAGE_CLAIM);
        }
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        var entries = Model.StageConfig.Reward.Entries;
        await _rewards.Spawn(entries, token);
        UpdateState();
        _lock.SetActive(Model.IsLocked);
        _description.UpdateKey(Target == 1 ? "offer.peak.stage.one" : "offer.peak.stage", Target);
        // The plus stands between two rewards, so a single one goes without it.
        _plus.SetActive(entries.Count > 1);
        _progressBar.UpdateValue((float)Current / Target);
        UpdateText();
    }

    private void ExplainLock() => _tooltipController.Show(
        TooltipModel.CreateTextTooltip(new TooltipParameters(_lock, TooltipPosition.Below), "offer.peak.locked").SetLayer(UILayer.Overlay));

    private void UpdateText() => _progressText.Text = Current.FormatProgress(Target);

    /// <summary>Answers whether the state has changed.</summary>
    private bool UpdateState()
    {
        (var previous, _state) = (_state, Model.GetState());
        // The container knows its states by name, so the enum member is passed as text.
        _rewardContainer.State = _state.ToString();
        return _state != previous;
    }

    [Template(Address)]
    private static Node Build() => Compose(Tone.Plum);
}
