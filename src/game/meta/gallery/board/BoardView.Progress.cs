/*
 * Plays one level's change on its tile and returns the tile's task, so that a caller can await the
 * changes in turn. The level methods look the tile up first; without one they log a warning and
 * finish at once. Completing a level runs stars, then the completion animation, then a trail to
 * the page's destination point or, in a custom mode, to a locked mode tab.
 */
using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

// Showing what has changed on one level, for the board's controller.
internal sealed partial class BoardView
{
    private const float TrailArrivalDistance = 0.1f;

    internal required Node _trailFX;
    internal required Node _modesTrailFX;
    internal required StageCompleteView _stageCompleteView;

    /// <summary>In world units a second.</summary>
    internal float _trailSpeed = 1;

    public Task LevelStarsChanged(GalleryLevel level) => FindTile(level)?.PlayStars(level, DestroyToken) ?? Task.CompletedTask;

    public Task LevelUnlock(GalleryLevel level) => FindTile(level)?.PlayUnlock() ?? Task.CompletedTask;

    public Task LevelNotComplete(GalleryLevel level) => FindTile(level)?.PlayNotComplete() ?? Task.CompletedTask;

    public Task LevelUnComplete(GalleryLevel level) => FindTile(level)?.PlayUnComplete() ?? Task.CompletedTask;

    public async Task LevelComplete(GalleryLevel level)
    {
        if (FindTile(level) is not { } tile)
            return;

        var page = Record.GetPage(PageIdOf(level.Id));
        var pageView = GetPage(page.PageId);
        await tile.PlayStars(level, DestroyToken);
        await tile.PlayComplete();

        // Outside a custom mode the trail flies only while the page's visual status is Unlocked,
        // so a page already shown as completed gets none.
        if (_context.IsCustomMode)
            await PresentModeProgress(tile);
        else if (page.VisualStatus == GalleryPageStatus.Unlocked)
            await MoveTrailFx(_trailFX, tile.Node.Position, pageView.TrailDestinationPoint);
    }

    /// <param name="onHideStarted">Called as the banner begins to leave.</param>
    public Task PlayStageComplete(CancellationToken cancellation, Action onHideStarted) =>
        _stageCompleteView.Play(cancellation, onHideStarted);

    private async Task PresentModeProgress(LevelView tile)
    {
        _modeTabs.ShowStarReact();
        if (!_modeTabs.HasUnlockedMode || _modeTabs.GetLockedTabAnchor() is not { } anchor)
            return;

        // The unlock is tried only after the trail has reached the locked tab.
        await MoveTrailFx(_modesTrailFX, tile.Node.Position, anchor.Position);
        _modeTabs.TryShowModeUnlock();
    }

    private async Task MoveTrailFx(Node trail, Vector2 start, Vector2 target)
    {
        trail.Position = start;
        trail.SetActive(true);
        while (Vector2.Distance(trail.Position, target) is > TrailArrivalDistance and var distance)
        {
            // Dividing the step by the distance left keeps the speed constant: at speed 1, a 0.02
            // s frame and 0.5 to go, the fraction is 0.04, a move of 0.02. The cap of 1 prevents
            // overshooting.
            trail.Position = Vector2.Lerp(trail.Position, target, Math.Min(1, _trailSpeed * Time.DeltaTime / distance));
            await Wait.NextFrame(DestroyToken);
        }

        trail.SetActive(false);
    }

    private void HideTrails()
    {
        _trailFX.SetActive(false);
        _modesTrailFX.SetActive(false);
    }

    private LevelView? FindTile(GalleryLevel level)
    {
        if (!TryGetLevelView(level.Id, out var tile))
            Log.Warning($"Level view with ID {level.Id} not found.");
        return tile;
    }
}
