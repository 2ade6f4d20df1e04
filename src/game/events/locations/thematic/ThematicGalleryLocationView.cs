/*
 * Runs the gallery screen from two records of the controller: VisualRecord, the levels as last
 * shown, and Record, the levels as they are. Initialize builds the tiles from the first,
 * PlayProgressUpdate compares the two by level id, animates the differences and then copies Record
 * into VisualRecord, and the reward and the closing scroll come after that. The _levels list links
 * the steps, so the tiles have to be built before a change is played. A tap on a tile comes back
 * through Play, which may start the level, go through an ad or let the tile react.
 */
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// A thematic gallery's screen: a scrolling gallery of level tiles, all open. Each opening shows the tiles as last
/// seen, then plays every change since, one tile after another, scrolled into view.
/// </summary>
internal sealed partial class ThematicGalleryLocationView : AbstractEventLocationView
{
    public const string REACT = "React";
    public const string PlayLevelAnchor = "gallery_play_level_button";

    private const float ScrollSeconds = 1;

    internal StateViewContainer? _stateViewContainer;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal Label? _progressText;
    internal ProgressBar? _progressBar;
    internal Animator? _progressAnimator;
    internal Node? _rewardTooltipAnchor;
    internal AudioReference? _openSound;
    internal AudioReference? _progressSound;
    internal required ScrollRect _scrollRect;
    internal required Node _content;
    internal required string _levelTemplate;
    internal required string _premiumLevelTemplate;
    internal Image? _background;
    internal LocalizationModule? _title;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private EventLocationsManager Manager { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }
    [Inject] private Container Instantiator { get; set; } = null!;

    /// <summary>
    /// Holds the tiles in the order of VisualRecord.Levels; SetupLastShownProgress destroys and
    /// rebuilds them at each Initialize.
    /// </summary>
    private readonly List<ThematicGalleryLocationLevelView> _levels = [];

    public IReadOnlyList<ThematicGalleryLocationLevelView> AllLevels => _levels;

    public override async Task Initialize(AbstractEventLocationController item, Action onHide)
    {
        await base.Initialize(item, onHide);
        AudioManager?.PlaySound(_openSound);
        _background?.Sprite = Controller.Config.Image;
        _title?.UpdateKey(Controller.Config.Id);
        _stateViewContainer?.State = Controller.Status.ToString();
        _progressBar?.Node.SetActive(Controller.Status != EventStatus.Completed);
        // On a free location the energy-ended flag is cleared once there is energy to play the
        // next level.
        if (!Controller.IsPaid && Manager.Profile.EnergyEnded && Controller.Model.NextLevel is { } next && PlayAction.HasEnergyToPlay(Controller, next.Index))
            Manager.SetEnergyEnded(false);

        StartCountdown(_timer, _timerWrapper);
        await SetupLastShownProgress();
        var isUpdated = await PlayProgressUpdate(DestroyToken);
        await TryGiveReward();
        // A played change has already scrolled to its tile, and a second scroll would take the
        // player away from it.
        if (!isUpdated)
            await ScrollToLast(DestroyToken);
    }

    public void SetScrollEnabled(bool enabled) => _scrollRect.Enabled = enabled;

    public void ShowTooltip(bool above)
    {
        TooltipController.Show(RewardTooltip(_rewardTooltipAnchor ?? Node, above ? TooltipPosition.Above : TooltipPosition.Below, Controller.Config.Reward));
    }

    public void ShowRewardTooltip() => ShowTooltip(above: false);

    /// <summary>A tile's tap: a level allowed by the rules starts; a paid one not bought starts through an ad.</summary>
    public void Play(int index, ThematicGalleryLocationLevelView tile)
    {
        if (PlayAction.IsLocked || Controller.Timer.IsExpired || TutorialLocker.Check(PlayLevelAnchor, showAlert: false))
            return;
        // Comes before the rules check, so that an unbought paid gallery offers the ad rather than
        // the locked reaction.
        if (Controller.IsPaid && !Controller.IsPurchased && Controller.CanPlayForRv)
        {
            PlayForAdvertAsync(index).Forget();
            return;
        }

        if (!Controller.CanPlayLevel(index))
        {
            tile.React();
            return;
        }

        // Energy only picks the sound here; the play action is called even when there is too
        // little.
        tile.PlayClickSound();
        PlayAction.Do(Controller, index, null).Forget();
    }

    // The level starts straight through the play action, as a tile's tap starts it.
    protected override Task PlayForAdvertAsync(int index) =>
        WatchAdvertAndPlay(index, (level, source) => PlayAction.Do(Controller, level, source).Forget());

    protected override bool IsNextLevelUnlocked() => IsLevelEntered(Controller.NextLevelIndex);

    private async Task SetupLastShownProgress()
    {
        var visual = Controller.VisualRecord;
        // Starts from the old count, so that PlayProgressUpdate can move the text and bar to the
        // new one.
        ShowProgress(visual.Levels.Count(level => level.IsCompleted));
        foreach (var tile in _levels)
            tile.Node.Destroy();
        _levels.Clear();

        var setups = new List<Task>();
        foreach (var level in visual.Levels)
        {
            var config = Controller.Config.Levels.Single(config => config.Id == level.Id);
            // The tile is created inactive so that its dependencies are injected before it is
            // enabled. Creation is awaited one by one, which keeps _levels in the order of the
            // record.
            var node = await Assets.InstantiateInactiveAsync(config.Premium ? _premiumLevelTemplate : _levelTemplate, _content).ToTask(DestroyToken);
            Instantiator.InjectTree(node);
            node.SetActive(true);
            var tile = node.Require<ThematicGalleryLocationLevelView>();
            _levels.Add(tile);
            // Started without waiting, so the pictures of several tiles can load at once; WhenAll
            // below waits for them.
            setups.Add(tile.Initialize(config, level, Controller, Play));
        }

        await Task.WhenAll(setups);
    }

    private async Task<bool> PlayProgressUpdate(CancellationToken token)
    {
        var visual = Controller.VisualRecord;
        var record = Controller.Record;
        var shown = visual.Levels.Count(level => level.IsCompleted);
        var current = record.Levels.Count(level => level.IsCompleted);
        if (shown != current)
        {
            Log.Info($"[ThematicGalleryLocationView] UpdateProgress: {shown} -> {current}");
            ShowProgress(current);
            if (_progressAnimator is not null)
            {
                AudioManager?.PlaySound(_progressSound, CancellationToken.None);
                _progressAnimator.SetTrigger(REACT);
            }
        }

        var updated = false;
        foreach (var seen in visual.Levels)
        {
            var level = record.Levels.Single(level => level.Id == seen.Id);
            if (level.Status == seen.Status)
                continue;

            Log.Info($"[ThematicGalleryLocationView] Level {seen.Id} status: {seen.Status} -> {level.Status}");
            var tile = _levels.Single(tile => tile.Id == seen.Id);
            // A first try or a win is scrolled to and played, Unknown to Initial passes unseen,
            // and a step back such as Completed to NotCompleted is only logged.
            switch (seen.Status, level.Status)
            {
                case (EventLocationLevelStatus.Unknown, EventLocationLevelStatus.Initial):
                    break;
                case (EventLocationLevelStatus.Unknown or EventLocationLevelStatus.Initial, EventLocationLevelStatus.NotCompleted):
                    updated = await Reveal(tile, token);
                    await tile.PlayNotComplete(level);
                    break;
                case (not EventLocationLevelStatus.Completed, EventLocationLevelStatus.Completed):
                    updated = await Reveal(tile, token);
                    await tile.PlayComplete(level);
                    break;
                default:
                    Log.Error($"Unexpected level status transition from {seen.Status} to {level.Status}");
                    break;
            }
        }

        // Copies are stored, for shared level objects would change along with Record and the next
        // comparison would find nothing. If a wait above is cancelled this line is not reached,
        // and the same changes stay to be played.
        visual.Levels = [.. record.Levels.Select(level => level.Clone())];
        return updated;
    }

    /// <summary>
    /// Returns true whenever it finishes, so a caller can record that the view has moved.
    /// </summary>
    private async Task<bool> Reveal(ThematicGalleryLocationLevelView tile, CancellationToken token)
    {
        await Wait.NextFrame(token);
        await _scrollRect.ScrollToCenter(tile.Node, ScrollSeconds, Ease.InOutCubic, token);
        return true;
    }

    // The first level still to win, passing over premium ones on a free gallery; the last when none is left.
    private Task ScrollToLast(CancellationToken token)
    {
        var levels = Controller.Record.Levels;
        // A level without a config counts as not premium. With premium level 1 and common level 2
        // both unwon, a free gallery scrolls to level 2 and a paid one to level 1.
        var target = levels.FirstOrDefault(level => !level.IsCompleted && (Controller.IsPaid || Controller.GetLevelConfig(level.Index)?.Premium != true))
            ?? levels.LastOrDefault();
        return target is not null && _levels.Find(tile => tile.Id == target.Id) is { } tile
            ? _scrollRect.ScrollToCenter(tile.Node, ScrollSeconds, Ease.InOutCubic, token)
            : Task.CompletedTask;
    }

    private void ShowProgress(int done)
    {
        var total = Controller.Record.Levels.Count;
        _progressText?.Text = $"{done}/{total}";
        // The cast keeps the fraction: 3 of 10 gives 0.3, where whole numbers would give 0. An
        // empty gallery gives 0 with no division.
        _progressBar?.UpdateValue(total == 0 ? 0 : (float)done / total);
    }

    private Task TryGiveReward() => Controller.ShouldGiveReward ? GiveCompletionReward() : Task.CompletedTask;
}
