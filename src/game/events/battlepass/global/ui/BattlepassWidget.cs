namespace Game.Battlepass.Global.UI;

/// <summary>
/// The season pass on the gallery's shelf: its countdown, the level worked towards with its bar (or the chest's, past
/// the last level), and a badge for the rewards waiting. Locked, it counts the levels still to win. After a level the
/// bar catches up, level by level. Reached too late in its season, it says that the next season is coming.
/// </summary>
internal sealed partial class BattlepassWidget : WidgetModule<BattlepassWidgetModel>
{
    public const string ACTIVE_STATE = "active", LOCKED_STATE = "locked";
    public const string LEVEL_STATE = "level", CHEST_STATE = "chest";

    private const double LevelPauseSeconds = 0.1;
    private const string NextSeasonKey = "battlepass.widget.next";
    private const string NextSeasonTooltipKey = "battlepass.widget.next.tooltip";

    internal required StateViewContainer _stateViewContainer;
    internal StateViewContainer? _progressStateViewContainer;
    internal required Timer _timer;
    internal required Node _notification;
    internal required Label _notificationText;
    internal required ProgressBar _fill;
    internal required Label _progressText;
    internal required Label _localProgressLevelText;
    internal required Label _localProgressCurrencyText;
    internal required LocalizationModule _lockedStatusText;
    internal required Node _tooltipAnchor;
    internal required string _completeLevelsLocaleKey;
    internal required string _completeLevelLocaleKey;
    internal float _progressDuration = 0.5f;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;

    public BattlepassGlobalModel Battlepass => Injection.Model;

    public bool IsChestState => ReachesChest(Battlepass.Data.WidgetVisualScore);

    private int LevelsLeft => Battlepass.Config.GlobalVisual.LevelsToUnlock - ProgressionManager.GlobalLevelID;

    // Reached with too little of its season left, the pass stays shut, as its opening's conditions say, and the next
    // season opens in its place. A pass whose conditions hold is only a moment from opening.
    private bool WaitsForNextSeason =>
        Battlepass.Status == BattlepassStatus.Unknown && LevelsLeft <= 0 && !Checker.Check(Battlepass.Config.Settings?.PrepareRequirements);

    public void UpdateView()
    {
        var pass = Battlepass;
        var locked = pass.Status == BattlepassStatus.Unknown;
        SetLock(locked);
        _stateViewContainer.State = locked ? LOCKED_STATE : ACTIVE_STATE;
        var visualScore = pass.Data.WidgetVisualScore;
        RecalculateNotification(pass.GetProgress(visualScore).Level);

        var left = LevelsLeft;
        if (left >= 2)
            _lockedStatusText.UpdateKey(_completeLevelsLocaleKey, left);
        else if (left == 1)
            _lockedStatusText.UpdateKey(_completeLevelLocaleKey, 1);
        else if (WaitsForNextSeason)
            _lockedStatusText.UpdateKey(NextSeasonKey);

        var chest = IsChestState;
        _progressStateViewContainer?.State = chest ? CHEST_STATE : LEVEL_STATE;
        if (pass.Status == BattlepassStatus.Active && chest && pass.Segment?.Config.ChestConfig is { RewardPoints: > 0 } config)
        {
            var points = pass.GetChestScore(visualScore);
            var shown = points < config.MaxPoints ? points % config.RewardPoints : config.RewardPoints;
            _fill.UpdateValue(shown / (float)config.RewardPoints);
            _progressText.Text = BattlepassFormat.Points(shown, config.RewardPoints);
            _localProgressCurrencyText.Text = BattlepassFormat.Number(config.RewardAmount);
        }
        else if (pass.Status == BattlepassStatus.Active)
        {
            var (_, score, span) = pass.GetProgress(visualScore);
            _fill.UpdateValue(span > 0 ? score / (float)span : 1);
            _progressText.Text = BattlepassFormat.Points(score, span);
        }
        else
        {
            _fill.UpdateValue(0);
            _progressText.Text = "";
        }

        var levels = pass.Levels;
        var next = FirstAbove(levels, visualScore);
        _localProgressLevelText.Text = BattlepassFormat.Number(next < 0 ? levels.Count : Math.Min(next + 1, levels.Count));
    }

    public void RecalculateNotification(int level)
    {
        var count = Battlepass.Status == BattlepassStatus.Active ? Battlepass.CalculateUnclaimedRewardsCount(level) : 0;
        _notification.SetActive(count > 0);
        _notificationText.Text = BattlepassFormat.Number(count);
    }

    public Task Animate() => IsChestState ? Task.CompletedTask : AnimateRewardLine();

    /// <summary>The bar climbs from what it last showed to the score, filling once for each level gained.</summary>
    public async Task AnimateRewardLine()
    {
        var pass = Battlepass;
        if (pass.Data.WidgetVisualScore == pass.GetScore())
            return;

        var old = pass.GetProgress(pass.Data.WidgetVisualScore);
        pass.Data.WidgetVisualScore = pass.GetScore();
        var current = pass.GetCurrentProgress();
        var steps = (int)(Fraction(current) + current.Level) - (int)(Fraction(old) + old.Level);
        var level = old.Level;
        for (var i = 0; i < steps; i++)
        {
            await _fill.UpdateValue(1, _progressDuration, cancellationToken: DestroyToken);
            _progressText.Text = BattlepassFormat.Points(current.Span, current.Span);
            await Wait.Seconds(LevelPauseSeconds, DestroyToken);
            _fill.UpdateValue(0);
            _progressText.Text = "";
            level++;
            _localProgressLevelText.Text = BattlepassFormat.Number(Math.Min(level + 1, pass.Levels.Count));
            RecalculateNotification(level);
        }

        await _fill.UpdateValue(current.Span > 0 ? current.Progress / (float)current.Span : 1, _progressDuration, cancellationToken: DestroyToken);
        _progressText.Text = BattlepassFormat.Points(current.Progress, current.Span);
        // Past the end of the track the widget turns to the chest, which counts the points beyond it.
        if (ReachesChest(pass.GetFullScore()))
            pass.Data.WidgetVisualScore = pass.GetFullScore();
        UpdateView();
    }

    public void OnClick()
    {
        if (TutorialLocker.Check(showAlert: true))
            return;

        if (Battlepass.Status != BattlepassStatus.Unknown)
        {
            Battlepass.Show("user");
            return;
        }

        var parameters = new TooltipParameters(_tooltipAnchor, TooltipPosition.Below, 650, 0, 3);
        if (WaitsForNextSeason)
        {
            TooltipController.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(NextSeasonTooltipKey, Timer.Short(Battlepass.Countdown))));
            return;
        }

        // Between the win that reaches the count and the pass's opening the count is spent; it never reads below one.
        var left = Math.Max(1, LevelsLeft);
        TooltipController.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(left > 1 ? _completeLevelsLocaleKey : _completeLevelLocaleKey, left)));
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _stateViewContainer.State = ACTIVE_STATE;
        var pass = Battlepass;
        _timer.Countdown(() => pass.Countdown);
        UpdateView();
        return Task.CompletedTask;
    }

    /// <summary>The first threshold above the score, or -1.</summary>
    private static int FirstAbove(IReadOnlyList<int> levels, int score)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] > score)
                return i;
        }

        return -1;
    }

    private static float Fraction((int Level, int Progress, int Span) progress) =>
        progress.Span > 0 ? progress.Progress / (float)progress.Span : 0;

    // Judged by the score itself, so that the first catch-up past the track already shows the chest's points.
    private void CatchUp() =>
        Battlepass.Data.WidgetVisualScore = ReachesChest(Battlepass.GetFullScore()) ? Battlepass.GetFullScore() : Battlepass.GetScore();

    private bool ReachesChest(int score) => Battlepass.Segment?.Config.ContainsChest == true && score >= Battlepass.GetChestStartScore();

    [EventHandler(BattlepassEvent.ACTIVATED)]
    private void OnBattlepassActivated(BattlepassModel battlepass)
    {
        if (ReferenceEquals(battlepass, Battlepass))
            UpdateView();
    }

    [EventHandler(BattlepassEvent.REWARD_CLAIMED)]
    [EventHandler(BattlepassEvent.CHEST_CLAIMED)]
    private void OnRewardClaimed(BattlepassModel battlepass)
    {
        if (!ReferenceEquals(battlepass, Battlepass))
            return;
        CatchUp();
        UpdateView();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (transaction.Source != TransactionSource.ADMIN || Battlepass.IsDisposed)
            return;
        CatchUp();
        UpdateView();
    }

    [EventHandler(TransitionEvent.HIDE_COMPLETION)]
    private void OnTransitionEnd()
    {
        if (Battlepass.Status == BattlepassStatus.Active)
            Animate().Forget();
    }
}
