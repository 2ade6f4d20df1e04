/*
 * Shows one leg of the ladder as a count, a bar and a reward icon. Initialize must come first, as
 * the other methods do nothing without its model. UpdateCheckpoint then jumps to a leg at once,
 * while UpdateProgress animates the wins within the leg that UpdateCheckpoint chose last, so a
 * climb over several legs alternates the two.
 */
namespace Game.Winstreak;

/// <summary>The ladder's panel for the leg being climbed: its wins so far, its reward, and the time left.</summary>
internal sealed class WinstreakMainCurrentCheckpointInfoView : Component
{
    internal required Timer _timer;
    internal required ProgressBar _progressBar;
    internal required Image _rewardIcon;
    internal required Label _progressText;
    internal required Node _tooltipAnchor;
    internal required AssetReference _tooltip;

    private WinstreakModel? _winstreakModel;
    private int _checkpoint;
    /// <summary>
    /// The streak on display, which is where the next count in UpdateProgress starts.
    /// </summary>
    private int _currentStreak;

    [Inject] private TooltipController _tooltipController = null!;

    public void Initialize(WinstreakModel winstreakModel)
    {
        _winstreakModel = winstreakModel;
        // Starts from what the player last saw, not from the current progress, so that the
        // ladder's animation can catch up from there.
        UpdateCheckpoint(winstreakModel.Record.LastCheckpoint, winstreakModel.Record.LastStreak);
        _timer.Countdown(() => winstreakModel.Countdown);
    }

    public void UpdateCheckpoint(int checkpoint, int streak)
    {
        if (_winstreakModel?.Checkpoints is not { Count: > 0 } checkpoints)
            return;

        // Past the last checkpoint the panel stays on the final leg, shown full: with 5
        // checkpoints, 5 becomes index 4 and the streak its whole WinCount.
        if (checkpoint >= checkpoints.Count)
            (checkpoint, streak) = (checkpoints.Count - 1, checkpoints[^1].WinCount);
        (_checkpoint, _currentStreak) = (Math.Max(0, checkpoint), streak);
        var data = checkpoints[_checkpoint];
        _progressText.Text = $"{_currentStreak}/{data.WinCount}";
        // The cast keeps the fraction: 3 wins of 5 fill 0.6 of the bar, where integer division
        // would give 0.
        _progressBar.UpdateValue(_currentStreak / (float)data.WinCount);
        _rewardIcon.Sprite = data.Icon;
    }

    public async Task UpdateProgress(int to, float duration)
    {
        if (_winstreakModel?.Checkpoints is not { Count: > 0 } checkpoints)
            return;

        var total = checkpoints[_checkpoint].WinCount;
        // The field follows the rounded value on display, so a count that is cut short leaves the
        // next one to start from the number last shown.
        var count = Tweens.Float(_currentStreak, to, duration, value =>
        {
            _currentStreak = (int)MathF.Round(value);
            _progressText.Text = $"{_currentStreak}/{total}";
        });
        // Bar and number run side by side for the same duration; the count's wait also ends when
        // the view is destroyed.
        await Task.WhenAll(_progressBar.UpdateValue(to / (float)total, duration), count.WaitAsync(DestroyToken));
        // Sets the exact end value, whatever the last step of the tween rounded to.
        _currentStreak = to;
        _progressText.Text = $"{to}/{total}";
    }

    public void OnRewardClick()
    {
        if (_winstreakModel?.Checkpoints is { Count: > 0 } checkpoints)
        {
            var packs = checkpoints[_checkpoint].Rewards.Packs.ToList();
            _tooltipController.Show(WinstreakTooltipContentInjection.Tooltip(_tooltipAnchor, TooltipPosition.Above, _tooltip, packs));
        }
    }

    public const float Height = 290;

    public static WinstreakMainCurrentCheckpointInfoView Build()
    {
        var timer = Kit.Timer(380, height: 72).At(Anchor.UpperRight, -30, -24);
        var bar = Kit.Bar(700, 80, Tone.Gold);
        var text = bar.AddCaption();
        var icon = Kit.Icon((Sprite?)null, 180);
        var reward = Kit.Pressable("Leg reward", Kit.Group(Kit.Glow(260).Node, icon.Node).Sized(180));
        var row = Kit.Row(30, bar.Node, reward.Node).At(Anchor.LowerCenter, 0, 24);
        var heading = Kit.Text("winstreak.main.next", 56, Ink.Brown).Aligned(Anchor.MiddleLeft).Sized(520, 72).At(Anchor.UpperLeft, 40, -24);
        var panel = Kit.Panel(1000, Height).Node.With(heading.Node, row, timer);
        var view = panel.Add(new WinstreakMainCurrentCheckpointInfoView
        {
            _timer = timer,
            _progressBar = bar,
            _rewardIcon = icon,
            _progressText = text,
            _tooltipAnchor = reward.Node,
            _tooltip = new AssetReference(WinstreakTooltipContent.Address),
        });
        reward.Clicked += view.OnRewardClick;
        return view;
    }
}
