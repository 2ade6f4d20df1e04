/*
 * Draws one progress model as a bar with gifts placed along it. Initialize must run first, because
 * Model and Cap read the model it stores. After that _currentValue, the number on show, moves in
 * two ways: landing icons nudge it through OnTransaction and ObserveAnimation, and
 * AnimateProgressBar then carries it to the model's real points, gift by gift, granting rewards on
 * the way.
 */
namespace Game.WeeklyQuests;

/// <summary>One of the board's two bars: its points, its gifts, and the icons that land in it.</summary>
internal sealed class QuestsProgressView : Component
{
    private const string PROGRESS_BAR_EFFECT = "Effect";

    internal required ProgressBar _dailyProgressBar;
    internal required Animator _progressBarAnimator;
    internal required Label _dailyProgressBarValue;
    internal required ListView _thresholdViews;
    internal required Node _thresholdTrack;
    internal required Core.UI.Targets.Anchor _anchor;
    internal float _fillProgressTime = 0.4f;
    internal required AudioReference _progressSound;

    [Inject] private IAudioManager? AudioManager { get; set; }

    private WeeklyQuestProgressModel? _model;
    private int _currentValue;

    public WeeklyQuestProgressModel Model => _model!;

    /// <summary>
    /// At least 1, so that a cap of zero can't break the divisions; a float, so that they keep
    /// their fraction.
    /// </summary>
    private float Cap => Math.Max(1, Model.PointsCap);

    public async Task Initialize(WeeklyQuestProgressModel model, CancellationToken token)
    {
        _model = model;
        _anchor.SetId(model.PointItem.AssetId);
        await _thresholdViews.Spawn(model.RewardThresholds, token);
        foreach (var (view, threshold) in Thresholds().Zip(model.RewardThresholds))
            // Centred on its value, so that the gift at the cap stands over the bar's end.
            view.Node.At(Anchor.MiddleLeft, (_thresholdTrack.Width * Math.Clamp(threshold.Value / Cap, 0, 1)) - (view.Node.Size.X / 2));
        for (var i = 0; i < model.RewardThresholds.Count; i++)
            UpdateThreshold(i, model.IsThresholdReached(i), instant: true);
        // Starts from the value last shown, not the current points, so that AnimateProgressBar can
        // play what was earned since.
        SetValue(model.ProgressLastValue);
    }

    public async Task AnimateProgressBar(int oldValue, CancellationToken token)
    {
        var points = Model.GetPoints();
        int from;
        // Points gained since oldValue play from there; points earned earlier but not yet shown
        // play from ProgressLastValue. With old 30, last 10 and points 30, the bar starts at 10.
        if (oldValue < points)
            from = oldValue;
        else if (Model.ProgressLastValue < points)
            from = Model.ProgressLastValue;
        else
        {
            SetValue(points);
            return;
        }

        // Landed icons may have carried the bar further already.
        SetValue(Math.Min(Math.Max(from, _currentValue), points));
        var thresholds = Model.RewardThresholds;
        for (var i = Model.GetRewardGrantedIndex(); i < thresholds.Count; i++)
        {
            // Each pass stops at a gift or at the points, whichever is lower. From 10 with gifts
            // at 20 and 50 and points at 30, it fills to 20, then to 30, and returns because 30 is
            // below 50.
            var target = Math.Min(thresholds[i].Value, points);
            // A target behind the bar is passed over, so the bar doesn't run backwards; an equal
            // one goes on, so a gift just reached can be granted.
            if (target < _currentValue)
                continue;

            _progressBarAnimator.Play(PROGRESS_BAR_EFFECT);
            AudioManager?.PlaySound(_progressSound, token);
            await Tweens.Int(_currentValue, target, _fillProgressTime, SetValue).OnComplete(() => SetValue(target)).WaitAsync(token);
            // Stored before the reward's screen is awaited, so a cancellation there doesn't replay
            // this stretch.
            Model.ProgressLastValue = target;
            UpdateThreshold(i, target >= thresholds[i].Value, instant: false);
            await Wait.Seconds(0.2, token);
            if (Model.TryGrantThresholdReward() is { } screen)
                await screen.HideCompletion.WithCancellation(token);
            UpdateThreshold(i, Model.IsThresholdReached(i), instant: true);
            if (points < thresholds[i].Value)
                return;
        }
    }

    // After the icon processor, which registers each flying icon's landing on the context.
    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction(Transaction transaction)
    {
        // The check for at least one landing also guards the division below.
        if (_model is not { Completed: false } model
            || transaction.Packs.FirstOrDefault(pack => pack.Reference == model.PointItem) is not ConsumablePack pack
            || transaction.Context.GetAnimationSources(model.PointItem) is not { Count: > 0 } landings)
            return;

        // Whole division drops the remainder: 10 points over 3 icons show as 3 each, and
        // AnimateProgressBar makes up the last one.
        var share = pack.Amount / landings.Count;
        // The next gift's value, or no limit once none is left.
        var limit = model.RewardThresholds.ElementAtOrDefault(model.GetRewardGrantedIndex())?.Value ?? int.MaxValue;
        foreach (var landing in landings)
            ObserveAnimation(landing, share, limit).Forget();
    }

    private async Task ObserveAnimation(Task landing, int share, int limit)
    {
        await landing.SuppressCancellation();
        var value = _currentValue + share;
        // Icons stop short of the next gift, because only AnimateProgressBar grants it: at 18 with
        // a share of 3 and a limit of 20, the bar stays at 18. The view may also have gone while
        // the icon flew.
        if (value >= limit || !this.IsAlive())
            return;

        _currentValue = value;
        await _dailyProgressBar.UpdateValue(value / Cap, _fillProgressTime / 2).SuppressCancellation();
        UpdateText();
    }

    private IEnumerable<WeeklyQuestThresholdView> Thresholds() => _thresholdViews.ActiveInstances<WeeklyQuestThresholdView>();

    private void UpdateThreshold(int index, bool isReached, bool instant)
    {
        if (Thresholds().ElementAtOrDefault(index) is { } view)
            view.UpdateView(Model.RewardThresholds[index].Value, isReached, Model.RewardThresholds[index].Reward, instant);
    }

    private void SetValue(int value)
    {
        _currentValue = value;
        _dailyProgressBar.UpdateValue(value / Cap);
        UpdateText();
    }

    private void UpdateText() => _dailyProgressBarValue.Text = $"{_currentValue.FormatDigitGrouping()}/{Model.PointsCap}";
}
