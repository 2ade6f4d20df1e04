/*
 * Moves the main screen from the last seen score and purchase to the current ones. AnimateProgress
 * climbs the levels one by one, and AnimateLocalBar takes over past the chest's start score, where
 * it fills the same local bar once per chest reward. AnimateUnlock and AnimateUpgrade wait for the
 * reward screen to begin hiding before they play the purchase. VisualScore and PaidVisual record
 * what has been shown, and _inAnimation is raised while levels or rows are moving. Bar movements
 * go through Tween, which ties them to a target and a token.
 */
namespace Game.Battlepass.Global.UI;

// The catch-up from what the screen opened on to what is true: the paid row unlocking, the levels gained, the chest
// filling, and the pass button.
internal sealed partial class BattlepassMainScreen
{
    /// <summary>
    /// How long AnimateActivateButton waits after the hide trigger before it updates the button.
    /// </summary>
    private const float ButtonHideSeconds = 0.167f;

    public async Task AnimateProgress(CancellationToken token)
    {
        var pass = Battlepass;
        var levels = Levels;
        // Nothing new to show, or the player had already seen the chest's start, where
        // AnimateLocalBar does the work.
        if (Data.VisualScore == pass.GetScore() || Data.VisualScore >= pass.GetChestStartScore())
            return;

        _inAnimation = true;
        var lastSeen = LevelNumber(pass.GetProgress(Data.VisualScore));
        var current = LevelNumber(pass.GetCurrentProgress());
        // Counts level boundaries, not the distance: from 3.4 to 5.2 gives 5 - 3 = 2 steps.
        var steps = (int)current - (int)lastSeen;
        var lines = LineViews();
        for (var i = 0; i < steps; i++)
        {
            var k = (int)lastSeen + i;
            // There is no threshold beyond the last one to climb to.
            if (k + 1 >= levels.Count)
                break;

            var levelScore = levels[k + 1];
            var target = CalculateProgress(levelScore);
            var previous = CalculateProgress(levels[k]);
            // Read once before the tween, because the callback overwrites the bar; reading it
            // there would add each frame's gain on top of the last.
            var globalStart = _globalProgress.Value;
            Play(_fillSfx, token);
            await Tween(_currentLevelProgress, 1, _progressDuration, value =>
            {
                _currentLevelProgress.UpdateValue(value);
                _localProgressText.Text = BattlepassFormat.Points((int)MathF.Floor(previous.PointsOfLevel * value), previous.PointsOfLevel);
                _globalProgress.UpdateValue(globalStart + (Mathf.Clamp01(value) * (target.BarPosition - globalStart)));
            }, token);

            _localProgressLevelText.Text = BattlepassFormat.Number(Math.Min(target.NextLevel + 1, levels.Count));
            // The emptied bar reads as the new level's start, not as the full one just left.
            _currentLevelProgress.UpdateValue(0);
            _localProgressText.Text = BattlepassFormat.Points(0, target.PointsOfLevel);
            foreach (var index in new[] { target.NextLevel - 2, target.NextLevel - 1, target.NextLevel })
            {
                if (index >= 0 && lines.Count > 0)
                    lines[Math.Min(index, lines.Count - 1)].AnimateChangingState(levelScore);
            }

            if (lines.Count > 0)
                await _scrollRect.ScrollToCenter(lines[Math.Min(target.NextLevel, lines.Count - 1)].Node, _scrollLevelDuration, Ease.Linear, token);
            Play(_unlockSfx, token);
        }

        // Set after the steps, so the final part below and the lines are worked out from the
        // current score.
        Data.VisualScore = pass.GetScore();
        _progress = CalculateProgress(Data.VisualScore);

        // A score that stood on a level's threshold gains that level without a step above: the crown and the rows still
        // end where the widget stands.
        _localProgressLevelText.Text = BattlepassFormat.Number(Math.Min(_progress.NextLevel + 1, levels.Count));
        foreach (var line in lines)
            line.UpdateState(Data.VisualScore);
        // What remains after the whole levels: 5.2 leaves 0.2, which also takes 0.2 of the full
        // duration, so the bar keeps an even pace.
        var fraction = current - MathF.Truncate(current);
        var start = _globalProgress.Value;
        Play(_fillSfx, token);
        // The callbacks hold this local, so a later change to the field can't shift their target
        // midway.
        var progress = _progress;
        await Task.WhenAll(
            Tween(_currentLevelProgress, fraction, fraction * _progressDuration, value =>
            {
                _currentLevelProgress.UpdateValue(value);
                _localProgressText.Text = BattlepassFormat.Points((int)MathF.Ceiling(progress.PointsOfLevel * value), progress.PointsOfLevel);
            }, token),
            Tween(this, 1, fraction * _progressDuration,
                value => _globalProgress.UpdateValue(start + (Mathf.Clamp01(value) * (progress.BarPosition - start))), token, from: 0));

        // Writes the exact values, since the animated label rounds up. A level with no points
        // shows as full.
        _currentLevelProgress.UpdateValue(progress.PointsOfLevel > 0 ? progress.PointsInLevel / (float)progress.PointsOfLevel : 1);
        _localProgressText.Text = BattlepassFormat.Points(progress.PointsInLevel, progress.PointsOfLevel);
        _inAnimation = false;
    }

    public async Task AnimateLocalBar(bool forceUpdate, CancellationToken token)
    {
        // Runs only from the chest's start score on, and only for a changed score unless forced.
        // The RewardPoints check also guards the divisions below.
        var pass = Battlepass;
        var score = pass.GetFullScore();
        if (score < pass.GetChestStartScore() || !IsChestAvailable || (!forceUpdate && score == Data.VisualScore)
            || pass.Track.ChestConfig is not { RewardPoints: > 0 } chest)
            return;

        // Ends a run still in progress, so that two runs don't write to the same bar; killing its
        // tween clears what is left on it.
        CancellationUtil.CancelAndDispose(ref _localBarCts);
        _localBarCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        var cancellation = _localBarCts.Token;
        Tweens.Kill(_currentLevelProgress);
        _localProgressCurrencyText.Text = BattlepassFormat.Number(chest.RewardAmount);
        _localProgressContainer?.State = CHEST_STATE;

        var (points, max) = (chest.RewardPoints, chest.MaxPoints);
        var start = Math.Min(pass.GetChestScore(Data.VisualScore), max);
        var end = Math.Min(pass.GetChestScore(score), max);
        // Points inside the current chest reward: with 100 per reward and a maximum of 500, a
        // start of 250 gives 50. At the maximum the remainder would be 0, so a full 100 is used
        // instead.
        var startPoints = start < max ? Math.Max(0, start) % points : points;
        var endPoints = end < max ? Math.Max(0, end) % points : points;
        // Counts whole rewards' worth of points gained, not boundaries crossed: from 130 to 320
        // gives 190 / 100 = 1 step, then a rest of 20.
        var steps = (end - Math.Max(0, start)) / points;
        var added = 0;
        void Show(float value)
        {
            _currentLevelProgress.UpdateValue(value);
            _localProgressText.Text = BattlepassFormat.Points((int)MathF.Floor(points * value), points);
        }

        for (var i = 0; i < steps; i++)
        {
            if (!await Tween(_currentLevelProgress, 1, _progressDuration, Show, cancellation).RanToCompletion())
                return;
            added++;
            // Room is left after this step, so the bar empties for the next reward. From 400 with
            // a maximum of 500, the first step reaches 500 and falls through to the full chest
            // below.
            if (Math.Max(0, start) + (points * (i + 1)) < max)
            {
                _currentLevelProgress.UpdateValue(0);
                if (_chestView is { } chestView && !await chestView.AnimateAddPoint(added, cancellation).RanToCompletion())
                    return;
                continue;
            }

            _currentLevelProgress.UpdateValue(1);
            _localProgressText.Text = BattlepassFormat.Points(points, points);
            // Recorded before the last chest animation, whose cancellation is suppressed, so the
            // score counts as seen either way.
            Data.VisualScore = score;
            if (_chestView is { } full)
                await full.AnimateAddPoint(added, cancellation).SuppressCancellation();
            return;
        }

        // A gain that crosses a chest without filling one only moves forward: the chest itself is brought up to date afterwards.
        var rest = endPoints / (float)points;
        var from = steps < 1 ? startPoints : 0;
        // From 150 to 210 there is no step, and the bar would go from 50 back to 10; the negative
        // time becomes 0, so it does not run slowly backwards.
        var seconds = Math.Max(0, _progressDuration * (endPoints - from) / points);
        if (!await Tween(_currentLevelProgress, rest, seconds, Show, cancellation).RanToCompletion())
            return;
        _currentLevelProgress.UpdateValue(rest);
        _localProgressText.Text = BattlepassFormat.Points(endPoints, points);
    }

    /// <summary>The paid row opens before the player's eyes; rows out of sight switch at once.</summary>
    public async Task AnimateUnlock(bool start)
    {
        // The flag is raised only once the reward screen is on its way out: a purchase that shows none must not leave the
        // screen deaf to its close button.
        if (!start && !await WaitForRewardScreen().RanToCompletion())
            return;

        _inAnimation = true;
        try
        {
            if (Battlepass.IsFullActivated())
                _animatorParticles.SetActive(true);
            // Set before the rows play, so the purchase counts as shown even if the animation is
            // cut short.
            Data.PaidVisual = true;
            AnimateActivateButton().Forget();
            foreach (var line in LineViews())
            {
                // Earlier rows are awaited, and this one may have been destroyed in the meantime.
                if (!line.IsAlive())
                    continue;
                // A line counts as in sight while the absolute TestViewport value is no larger
                // than the line's own height.
                if (line.Node.Height >= MathF.Abs(_scrollRect.TestViewport(line.Node)))
                    await line.AnimatePremiumRewardsUnlock();
                else
                    line.UpdatePremiumRewards();
            }
        }
        finally
        {
            _inAnimation = false;
        }
    }

    /// <summary>
    /// Leaves the rows and PaidVisual alone, unlike AnimateUnlock, and plays the particles, the
    /// button and the upgrade clip.
    /// </summary>
    public async Task AnimateUpgrade()
    {
        if (!await WaitForRewardScreen().RanToCompletion())
            return;

        _inAnimation = true;
        _animatorParticles.SetActive(true);
        AnimateActivateButton().Forget();
        _upgradeAnimator.SetTrigger(UPGRADE_ANIMATOR_TRIGGER);
        _inAnimation = false;
    }

    public async Task AnimateActivateButton()
    {
        // A fully activated pass plays the button's hide clip first; otherwise the button state is
        // updated at once.
        if (Battlepass.IsFullActivated())
        {
            _passButtonAnimator.SetTrigger(HIDE);
            await Wait.Seconds(ButtonHideSeconds);
        }

        // The screen may have been destroyed during the wait.
        if (this.IsAlive())
            UpdateActivateButtonState();
    }

    /// <summary>
    /// Joins level and progress in one number: level 3 with 40 of 100 points gives 3.4. A span of
    /// zero counts as no progress.
    /// </summary>
    private static float LevelNumber((int Level, int Progress, int Span) progress) =>
        progress.Level + (progress.Span > 0 ? progress.Progress / (float)progress.Span : 0);

    /// <summary>
    /// Completes when the reward screen starts to hide, not when it is gone. If the model's token
    /// cancels the wait, the callers return without animating.
    /// </summary>
    private Task WaitForRewardScreen() =>
        Wait.Until(() => WindowManager.IsHideInitiated(nameof(RewardScreen)), Model.CancellationToken);

    private Task Tween(object target, float to, float seconds, Action<float> set, CancellationToken token, float? from = null)
    {
        // Without an explicit start, a bar continues from where it stands and any other target
        // starts at 0.
        var start = from ?? (target is ProgressBar bar ? bar.Value : 0);
        return Tweens.Float(start, to, seconds, set).SetTarget(target).WaitAsync(token);
    }

    private void Play(AudioReference? sound, CancellationToken token)
    {
        // Without a sound or an audio manager, the animation simply runs silently.
        if (sound is not null)
            AudioManager?.PlaySound(sound, token);
    }
}
