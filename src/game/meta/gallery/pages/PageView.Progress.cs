/*
 * Drives the page's progress bar, which counts stars or finished levels depending on
 * UsesStarProgression. On set-up, Initialize places the star marker and writes what a locked page
 * still needs, then ShowLook fills the bar from the visual counts. Later updates come in through
 * the two public progression methods and meet in UpdateProgression, which sets text, bar and
 * padlock together. All of it reads _record and _config, so Initialize must have set them first.
 */
using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

// The progress bar, its star marker, and what is still needed to open the page.
internal sealed partial class PageView
{
    /// <summary>
    /// Shared by the bar's fill and by the swell clip that PROGRESS_TRIGGER plays, so the two end
    /// together.
    /// </summary>
    private const float ProgressSeconds = 0.5f;

    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal required Node _starProgressIcon;
    internal required Node _starUnlockMarker;
    internal required Node _starUnlockLock;
    internal required Label _starUnlockStars;
    internal required Node _starProgressTooltipAnchor;
    internal required LocalizationModule _levelsToUnlockText;

    public ProgressBar ProgressBar => _progressBar;

    /// <summary>
    /// The status passed in decides just whether the bar swells; the count and the record's number
    /// of levels set the fill.
    /// </summary>
    public Task UpdateLevelsProgression(GalleryPageStatus status, int completedLevels, bool instant) =>
        UpdateProgression(status, completedLevels, _record.Levels.Count, instant);

    public Task UpdateStarsProgression(int achievedStars, bool instant) =>
        UpdateProgression(Status, achievedStars, _progressionManager.GetPageMaxStars(_record), instant);

    /// <param name="levelsToUnlock">Stars, while those are what opens pages.</param>
    public Task UpdateLevelsToUnlock(int levelsToUnlock)
    {
        // With no star missing the page opens as soon as its unlock plays: "Collect 0 more" would tell the player nothing.
        if (UsesStarProgression && levelsToUnlock < 1)
        {
            _levelsToUnlockText.UpdateText("");
            return Task.CompletedTask;
        }

        var key = UsesStarProgression ? "main.hud.tab.completed.locked" : "main.hud.page.locked";
        // The custom-mode difference from SetLevelsToUnlock can fall below zero, so the number
        // shown stops at 0.
        _levelsToUnlockText.UpdateKey(key, Math.Max(0, levelsToUnlock));
        return Task.CompletedTask;
    }

    /// <summary>Says how many more stars of this page open the next.</summary>
    public void ShowStarProgressTooltip()
    {
        // IsInitialized is tested first because _record is null until the first Initialize. The
        // marker is active just when this page has a star goal within its reach.
        var hasGoal = IsInitialized && !_record.IsLocked() && _starUnlockMarker.ActiveSelf;
        if (!hasGoal || _context.IsCustomMode || !_progressionManager.IsMetaStarProgressionEnabled)
            return;

        var stars = _progressionManager.GetProgressToUnlockNext(_record, visual: true);
        if (stars == 0)
            return;

        var parameters = new TooltipParameters(_starProgressTooltipAnchor, TooltipPosition.Above) { UpdatePosition = true };
        _tooltipController.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText("meta.progress.stars", stars)));
    }

    private Task UpdateVisualProgression()
    {
        _starProgressIcon.SetActive(UsesStarProgression);
        return UsesStarProgression
            ? UpdateStarsProgression(_progressionManager.GetVisualAchievedStars(_record), instant: true)
            : UpdateLevelsProgression(_record.VisualStatus, _record.VisualLevelsCompleted(), instant: true);
    }

    private Task UpdateProgression(GalleryPageStatus status, int progress, int maximum, bool instant)
    {
        // A completed page can still gather stars, so it swells too while stars are counted; an
        // instant update sets the bar without the swell.
        if (!instant && (status == GalleryPageStatus.Unlocked || (status == GalleryPageStatus.Completed && UsesStarProgression)))
            _animator.SetTrigger(PROGRESS_TRIGGER);

        _progressText.Text = $"{progress} / {maximum}";
        if (UsesStarProgression)
            ShowStarUnlockReached(progress);
        // A page with nothing to count gets 0 instead of a division by zero. The cast keeps the
        // fraction: 3 of 12 gives 0.25, where whole numbers would give 0.
        return _progressBar.UpdateValue(maximum < 1 ? 0 : (float)progress / maximum, ProgressSeconds, instant, null, DestroyToken);
    }

    private void InitializeStarUnlockMarker()
    {
        // Without stars, or on the last page, both are 0, which fails the test below and hides the
        // marker.
        var (need, max) = UsesStarProgression && !string.IsNullOrEmpty(_config.NextPageId)
            ? (_progressionManager.GetStarsToUnlockNext(_config), _progressionManager.GetPageMaxStars(_record))
            : (0, 0);
        // Needing no more than the page holds keeps the anchor between 0 and 1 and the divisor
        // above zero: 20 of 30 stands two thirds along the bar, while 40 of 30 is hidden.
        _starUnlockMarker.SetActive(need > 0 && max >= need);
        if (!_starUnlockMarker.ActiveSelf)
            return;

        (_starUnlockMarker.AnchorMin, _starUnlockMarker.AnchorMax) = (new Vector2((float)need / max, 0), new Vector2((float)need / max, 1));
        _starUnlockStars.Text = need.FormatDigitGrouping();
        ShowStarUnlockReached(_progressionManager.GetVisualAchievedStars(_record));
    }

    // The padlock stands for a page still shut; once the bar reaches its stars the next page opens, and it goes.
    private void ShowStarUnlockReached(int stars)
    {
        var reached = stars >= _progressionManager.GetStarsToUnlockNext(_config);
        _starUnlockLock.SetActive(!reached);
    }

    private void SetLevelsToUnlock()
    {
        if (string.IsNullOrEmpty(_config.PreviousPageId) || _record.VisualStatus != GalleryPageStatus.Locked)
            return;

        var previous = _progressionManager.Record.GetPage(_config.PreviousPageId);
        // The need is measured on the page before this one. In a custom mode it is the threshold
        // less the levels done there: 10 asked and 7 done leaves 3.
        var needed = _context.IsCustomMode
            ? _pagesConfig.GetLevelsToUnlockNext(previous.PageId) - previous.VisualLevelsCompleted()
            : _progressionManager.GetProgressToUnlockNext(previous, visual: true);
        UpdateLevelsToUnlock(needed).Forget();
    }
}
