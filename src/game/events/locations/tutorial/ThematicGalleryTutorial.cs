/*
 * Runs two steps in order over the thematic gallery that the event location window has as its
 * active view. Step1 stops the gallery's scrolling, takes over the click handler of its tiles and
 * waits for a release or a tile's tap; its finally block ends both changes, on cancellation too.
 * Step1 and OnTileClick share _tileTapped, which is null outside that wait.
 */
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Shows a thematic gallery's tiles and progress, then what its configuration names, in two hints.</summary>
internal sealed class ThematicGalleryTutorial : EventLocationTutorial<ThematicGalleryTutorialConfig>
{
    private const double ShowDelay = 0.2;

    private CompletionSource? _tileTapped;

    /// <summary>
    /// View is null when the active item is another kind of view, and the pattern then fails, so
    /// the tutorial stays off for it.
    /// </summary>
    protected override bool CanRun =>
        (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)))
        && View?.Controller is { IsPaid: false } controller && controller.Config.Group == Config.Group
        && !controller.Timer.IsExpired && controller.Status == EventStatus.InProgress;

    private ThematicGalleryLocationView? View =>
        WindowManager.TryGet<EventLocationWindow>(out var window) ? window.ActiveItemView as ThematicGalleryLocationView : null;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    private async Task Step1(CancellationToken token)
    {
        await WaitForLocationTutorials(token);
        var view = View ?? throw new InvalidOperationException("There is no thematic gallery on screen.");
        view.SetScrollEnabled(false);
        var lit = new List<string>();
        foreach (var tile in view.AllLevels)
        {
            // A tile that already carries the element keeps it, so a repeated run adds no second
            // one. The tile's id serves both as the element's key and as its entry in the lit
            // list.
            if (tile.Node.Get<TutorialVeilDisplayElement>() is null)
                Container.AddComponent<TutorialVeilDisplayElement>(tile.Node, tile.Id);
            lit.Add(tile.Id);
            // Set before the delay below: until _tileTapped exists, a tile's tap does nothing.
            tile.OnClick = OnTileClick;
        }

        lit.Add(ThematicGalleryLocationView.ProgressAnchor);
        try
        {
            using (SilentLock())
            {
                await Wait.Seconds(ShowDelay, token);
                using var veil = Veil(lit);
                _tileTapped = new CompletionSource();
                // Whichever comes first closes the hint. Unwrap passes on the winner's
                // cancellation or failure, which WhenAny by itself would leave unseen.
                var tap = Task.WhenAny(WaitAnyRelease(token), _tileTapped.NewWaiter().WithCancellation(token)).Unwrap();
                await TextHintStep(ThematicGalleryTutorialConfig.Step1Hint, tap, TutorialNoticeModel.Anchor.Top, 1070);
            }
        }
        finally
        {
            _tileTapped = null;
            // The gallery can be destroyed during the wait, and then there is nothing left to
            // restore.
            if (view.IsAlive())
            {
                view.SetScrollEnabled(true);
                foreach (var tile in view.AllLevels)
                    tile.OnClick = null;
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        using (SilentLock())
        {
            await Wait.Seconds(ShowDelay, token);
            using var veil = Veil(Config.Step2HighlightAnchors);
            await TextHintStep(ThematicGalleryTutorialConfig.Step2Hint, WaitAnyRelease(token), TutorialNoticeModel.Anchor.Center, 0);
        }
    }

    // A tile's tap during the first hint only closes the hint.
    private void OnTileClick() => _tileTapped?.TrySetResult();
}
