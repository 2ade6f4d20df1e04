using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Explains a fresh big picture: its pieces, first the premium and then the common ones marked on the picture, then a
/// hand on Play, beside the first piece that it starts, until the player presses it.
/// </summary>
internal sealed class BigPictureTutorial : EventLocationTutorial<BigPictureTutorialConfig>
{
    public const string StartLevelAnchor = "big_picture_start_level";
    public const string MarkedPieceAnchor = "big_picture_marked_piece";

    private CompletionSource? _playClickCompletionSource;

    protected override bool CanRun =>
        (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)))
        && View?.Controller is { IsPaid: false } controller && controller.Config.Group == Config.Group
        && !controller.Timer.IsExpired && controller.Status == EventStatus.InProgress && controller.Model.CompletedLevelsCount == 0;

    private BigPictureView? View => WindowManager.TryGet<EventLocationWindow>(out var window) ? window.ActiveItemView as BigPictureView : null;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true), (Step3, "Step3", true), (Step4, "Step4", true)];

    /// <summary>Switches the pieces of the picture, the premium ones, the common ones or both.</summary>
    public void SetInteractable(bool state, bool includePremium, bool includeCommon) =>
        ForEachItem(includePremium, includeCommon, item => item.SetInteractable(state));

    public void SetOverlay(bool state, bool includePremium, bool includeCommon) =>
        ForEachItem(includePremium, includeCommon, item => item.SetOverlay(state));

    private void ForEachItem(bool includePremium, bool includeCommon, Action<EventLocationMapItem> act)
    {
        if (View is not { } view)
            return;

        foreach (var level in view.Controller.Config.Levels.Where(level => level.Premium ? includePremium : includeCommon))
            act(view.Map.GetItem(level.Index) ?? throw new InvalidOperationException($"Level {level.Index} not found"));
    }

    private async Task Step1(CancellationToken token)
    {
        await WaitForLocationTutorials(token);
        await HintOverPieces("hard_bigpicture_01_01", Config.Step1Hint, Config.Step1HighlightAnchors, null, 400, TutorialNoticeModel.Anchor.Top, token);
    }

    private Task Step2(CancellationToken token) =>
        HintOverPieces("hard_bigpicture_02_01", Config.Step2Hint, Config.Step2HighlightAnchors, premium: true, 70, TutorialNoticeModel.Anchor.Bottom, token);

    private Task Step3(CancellationToken token) =>
        HintOverPieces("hard_bigpicture_03_01", Config.Step3Hint, Config.Step3HighlightAnchors, premium: false, 40, TutorialNoticeModel.Anchor.Bottom, token);

    // One page of the tour: the pieces stay still, the marked ones glow, until a tap anywhere. The bubble keeps off the
    // picture that it explains, which a wide window brings down to its foot; on a page that marks some pieces, off the
    // row of those that it speaks of, whose glow it would otherwise hide.
    private async Task HintOverPieces(
        string step, string hint, IReadOnlyList<string> lit, bool? premium, float offset, TutorialNoticeModel.Anchor anchor, CancellationToken token)
    {
        using (Lock())
        using (Veil(lit))
        {
            var marked = premium is { } kind ? MarkPiece(kind) : null;
            try
            {
                if (premium is { } shown)
                    SetOverlay(true, shown, !shown);
                SetInteractable(false, true, true);
                TrackStep(step);
                await TextHintStep(hint, WaitAnyRelease(token), anchor, offset, clearOf: marked is not null ? MarkedPieceAnchor : lit.Count > 0 ? lit[0] : null);
            }
            finally
            {
                if (premium is not null)
                    SetOverlay(false, true, true);
                SetInteractable(true, true, true);
                marked?.Destroy();
            }
        }
    }

    // An anchor on the first piece of the kind, with its cost badge; the pieces of one kind share its row.
    private Core.UI.Targets.Anchor? MarkPiece(bool premium) =>
        View is { } view && view.Controller.Config.Levels.FirstOrDefault(level => level.Premium == premium) is { } level
            && view.Map.GetItem(level.Index) is { } item
            ? item.Node.AddAnchor(MarkedPieceAnchor)
            : null;

    private async Task Step4(CancellationToken token)
    {
        using var playOnly = Lock(AbstractEventLocationView.PlayAnchor);
        if (!WindowManager.TryGet<EventLocationWindow>(out var window) || window.ActiveItemView is not BigPictureView view)
            throw new OperationCanceledException("The big picture is gone.");
        var first = view.Map.GetItem(1) ?? throw new InvalidOperationException("Level 1 not found");
        var display = Container.AddComponent<TutorialVeilDisplayElement>(first.Node, StartLevelAnchor);
        var anchor = first.Node.AddAnchor(StartLevelAnchor);
        var image = first.Node.Get<Graphic>();
        var imageWasEnabled = image?.Enabled ?? false;
        try
        {
            image?.Enabled = true;
            using (Hand(Config.Step4HandAnchor, new Vector2(Config.Step4HandScale.X, Config.Step4HandScale.Y)))
            // The first piece is the one that Play starts, and Play is what takes the tap: both stand clear of the veil.
            using (Veil(StartLevelAnchor, AbstractEventLocationView.PlayAnchor))
            {
                TrackStep("hard_bigpicture_04_01");
                _playClickCompletionSource = new CompletionSource();
                // The hint speaks of Play, of the first piece and its badge and of the pieces after it: it covers none of
                // them, where kept off Play alone it lay over the picture's lower pieces.
                await TextHintStep(
                    Config.Step4Hint, _playClickCompletionSource.NewWaiter().WithCancellation(token), TutorialNoticeModel.Anchor.Bottom, 70,
                    clearOf: AbstractEventLocationView.PlayAnchor, spots: PricedStops(window));
            }

            TrackStep("hard_bigpicture_04_02");
        }
        finally
        {
            _playClickCompletionSource = null;
            // The piece's picture goes back to how the tour found it.
            if (image is not null && image.IsAlive())
                image.Enabled = imageWasEnabled;
            display.Destroy();
            anchor.Destroy();
        }
    }

    [EventHandler(EventsHubEvent.PLAY_CLICKED)]
    private void OnPlayClicked() => _playClickCompletionSource?.TrySetResult();
}
