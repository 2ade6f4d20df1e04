/*
 * Plays the difference between the progress last shown and the record. Animate locks the touch
 * zone, starts the camera and picks AnimateRaising or AnimateFalling; these run the progress bar,
 * the cells with the token, and the leg panel in parallel, using one duration per cell to keep
 * them together. The cell methods change _cellInstances and the token jumps to the target read at
 * that moment, so cells must change before the jump. Rewards are claimed during the climb, leg by
 * leg.
 */
namespace Game.Winstreak;

// Catching the ladder up with the record: the climb, the claims on the way, and the fall after a loss.
internal sealed partial class WinstreakMainScreen
{
    private const float CameraSmoothTime = 0.1f;

    public async Task Animate(CancellationToken cancellation)
    {
        _inAnimation = true;
        _touchZone.RaycastTarget = false;
        using var camera = new CancellationTokenSource();
        // The camera runs beside the animation on its own token, which the finally block cancels.
        Follow(camera.Token).Forget();
        // However the animation ends, the screen can be used and closed again.
        try
        {
            if (WinstreakModel.CalculateCurrentPosition() > WinstreakModel.CalculateLastPosition())
                await AnimateRaising(Record.CurrentCheckpoint, Record.CurrentStreak, cancellation);
            else if (WinstreakModel.IsProgressLower())
                await AnimateFalling(cancellation);

            // Reached only when the animation ran to its end; a cancellation or an error skips it.
            WinstreakModel.SaveProgress();
        }
        finally
        {
            await camera.CancelAsync();
            _inAnimation = false;
            _touchZone.RaycastTarget = true;
        }
    }

    public async Task AnimateRaising(int targetCheckpoint, int targetStreak, CancellationToken cancellation)
    {
        var streak = Record.LastStreak;
        var index = Record.LastCheckpoint;
        using var scope = ListScope<Task>.Create(out var leg);
        // One pass for each checkpoint crossed. From checkpoint 1 with 2 wins to checkpoint 2 with
        // 1 win, where leg 1 needs 5: the pass adds 3 cells and the checkpoint's own, then the
        // step after the loop adds 1.
        while (index + 1 <= targetCheckpoint)
        {
            var data = Checkpoints[index];
            var cells = data.WinCount - streak;
            var duration = _oneCellAppearDuration * cells;
            leg.Clear();
            leg.Add(AnimateProgressBar(GetProgressValue(index + 1, 0), duration));
            leg.Add(AnimateCellAppearing(cells, checkpoint: true, cancellation));
            leg.Add(_currentCheckpointInfo.UpdateProgress(data.WinCount, duration));
            await Task.WhenAll(leg);
            _currentCheckpointInfo.UpdateCheckpoint(index + 1, 0);
            // The climb pauses until the reward screen is hidden; a null claim goes straight on.
            // The stop is ticked only afterwards.
            if (WinstreakModel.ClaimReward(index) is { } claim)
                await claim.HideCompletion.WithCancellation(cancellation);
            // A checkpoint index beyond the stop views has nothing to tick.
            if (index < _checkpoints.Count)
            {
                AudioManager?.PlaySound(_checkPointSound, cancellation);
                _checkpoints[index].Reach();
            }

            index++;
            streak = 0;
        }

        // Wins in the leg still open; 0 when the climb ends exactly on a checkpoint.
        var final = targetStreak - streak;
        if (final >= 1)
        {
            var duration = _oneCellAppearDuration * final;
            leg.Clear();
            leg.Add(AnimateProgressBar(GetProgressValue(targetCheckpoint, targetStreak), duration));
            leg.Add(AnimateCellAppearing(final, checkpoint: false, cancellation));
            leg.Add(_currentCheckpointInfo.UpdateProgress(targetStreak, duration));
            await Task.WhenAll(leg);
        }

        PlaceToken();
    }

    public async Task AnimateFalling(CancellationToken cancellation)
    {
        // When losses drop below checkpoints, a rise that was not shown yet is played up to its
        // highest point first, so the player sees what was lost.
        if (!WinstreakModel.SaveOnCheckpoints && WinstreakModel.CalculateLastPosition() < WinstreakModel.CalculateMaxPosition())
            await AnimateRaising(Record.MaxCheckpoint, Record.MaxStreak, cancellation);

        AudioManager?.PlaySound(_moveDownSound, cancellation);
        // With checkpoints kept, only the leg's lost wins go: 4 down to 1 removes 3 cells.
        // Otherwise MaxCheckpoint is added, because every checkpoint crossed put in a cell of its
        // own.
        var cells = WinstreakModel.SaveOnCheckpoints
            ? Record.LastStreak - Record.CurrentStreak
            : WinstreakModel.CalculateMaxPosition() + Record.MaxCheckpoint;
        var duration = _oneCellAppearDuration * cells;
        await Task.WhenAll(
            AnimateProgressBar(GetCurrentProgressValue(), duration),
            AnimateCellDisappearing(cells, cancellation),
            _currentCheckpointInfo.UpdateProgress(Record.CurrentStreak, duration));
        PlaceToken();
        AudioManager?.PlaySound(_landingSound, cancellation);
    }

    public async Task AnimateCellAppearing(int cellCount, bool checkpoint, CancellationToken cancellation)
    {
        for (var i = 0; i < cellCount; i++)
        {
            AudioManager?.PlaySound(_moveUpSound, cancellation);
            CreateCell(withAnimation: true);
            // The jump comes a frame after the cell is created, and only then is its target read.
            await Wait.NextFrame(cancellation);
            JumpUpToken().Forget();
            await Wait.Seconds(_oneCellAppearDuration, cancellation);
        }

        if (checkpoint)
        {
            AudioManager?.PlaySound(_moveUpSound, cancellation);
            CreateCellCheckpoint(withAnimation: true);
            await Wait.NextFrame(cancellation);
            JumpUpToken().Forget();
        }
    }

    public async Task AnimateCellDisappearing(int cellCount, CancellationToken cancellation)
    {
        // Stops early when the cells run out, so the count may exceed what is there.
        for (var i = 0; i < cellCount && _cellInstances.Count > 0; i++)
        {
            var cell = _cellInstances[^1];
            _cellInstances.RemoveAt(_cellInstances.Count - 1);
            // The list and _lastCell already point to the cell below when the token jumps, while
            // the removed node stays until its animation time is over.
            _lastCell = _cellInstances.Count > 0 ? _cellInstances[^1] : null;
            cell.Get<Animator>()?.SetTrigger(DESTROY);
            JumpDownToken().Forget();
            await Wait.Seconds(_cellDestroyAnimationDuration, cancellation);
            _instances.Remove(cell);
            cell.Destroy();
            await Wait.Seconds(_oneCellAppearDuration, cancellation);
        }
    }

    public Task JumpUpToken()
    {
        _tokenAnimator.SetTrigger(JUMP);
        // The move runs unawaited; the returned task times the whole jump animation instead.
        MoveToken(TokenTarget(), _jumpMoveDuration).Forget();
        return Wait.Seconds(_jumpAnimationDuration, DestroyToken);
    }

    public async Task JumpDownToken()
    {
        _tokenAnimator.SetTrigger(JUMP);
        await Wait.Seconds(_jumpMoveDuration, DestroyToken);
        await MoveToken(TokenTarget(), _jumpFallDuration);
        // Waits out the rest of the animation: 0.5 in all, less 0.2 and 0.2, leaves 0.1. Max keeps
        // the wait from going negative when the two parts take longer.
        await Wait.Seconds(Math.Max(0, _jumpAnimationDuration - _jumpMoveDuration - _jumpFallDuration), DestroyToken);
    }

    public Task AnimateProgressBar(float progressTo, float duration) => _progressBar.UpdateValue(progressTo, duration);

    /// <summary>Keeps the top of the bar in the middle of the view.</summary>
    public async Task Follow(CancellationToken cancellation)
    {
        var view = _scrollRect.Viewport ?? _scrollRect.Node;
        while (!cancellation.IsCancellationRequested && _progressFill.IsAlive())
        {
            var bounds = _progressFill.TransformBoundsTo(view);
            var top = bounds.Center.Y + bounds.Height / 2;
            // Negative when the bar's top is above the middle of the view, which raises the goal
            // and scrolls up; Clamp01 holds it at the ends of the ladder.
            var distance = _scrollRect.NormalizeScrollDistance(Axis.Vertical, view.Rect.Y + view.Rect.Height * 0.5f - top);
            var goal = Mathf.Clamp01(_scrollRect.VerticalNormalizedPosition - distance);
            _scrollRect.VerticalNormalizedPosition =
                Mathf.SmoothDamp(_scrollRect.VerticalNormalizedPosition, goal, ref _scrollSpeed, CameraSmoothTime, Time.DeltaTime);
            // Turns a cancelled wait into a plain return, so stopping the camera throws nothing.
            if (!await Wait.NextFrame(cancellation).RanToCompletion())
                return;
        }
    }

    private async Task MoveToken(Vector2 target, float duration)
    {
        var start = _token.LocalPosition;
        // The curve, not the elapsed share itself, sets how far along the line the token is.
        await Tweens.Float(0, 1, duration, value => _token.LocalPosition = Vector2.Lerp(start, target, _jumpAmplitude.Evaluate(value)))
            .WaitAsync(DestroyToken);
    }
}
