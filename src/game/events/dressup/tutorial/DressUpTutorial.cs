using Core.Animation;
using Game.EventLocations;
using Game.Tutorials;

namespace Game.DressUp;

/// <summary>
/// Teaches a free event's main window: the figure, the play button of a type still to win, the list of its levels,
/// and a level started from it. The tutorial counts as done only once a level has been started.
/// </summary>
internal sealed class DressUpTutorial : DressUpTutorialScript<DressUpTutorialConfig>
{
    public const string PlayTarget = "dressup_play";
    public const string HandElement = "tutorial_hand";
    // The list of a piece's levels, which the lesson's words speak of and stand clear of.
    private const string LevelViews = "dressup_level_views";
    private const string PlayMark = "dressup_play_mark";

    private const float SegmentDuration = 0.5f;
    private const float EndPause = 0.25f;

    private CompletionSource? _selectClickCompletionSource;
    private CompletionSource? _selectOpenCompletionSource;
    private CompletionSource? _playClickCompletionSource;

    /// <summary>Where the hand of the last step stands as it sweeps over the levels.</summary>
    public Vector2 HandAdvisorPosition { get; private set; }

    protected override bool PreventsSave => true;

    // The counter of the energy that the levels cost, where the player sees it: in the energy's place over a free
    // event's screen, else on the gallery's shelf.
    private string EnergyCounterId =>
        WindowManager.TryGet<DressUpEventMainWindow>(out var main) && main.CountsEventEnergyInEnergysPlace
            ? EventEnergyWidget.InEnergyPlaceId
            : EventEnergyWidget.AnchorId;

    protected override bool CanRun => DressUpManager.HasActiveEvent && AreEventsOpen
        && WindowManager.TryGet<DressUpEventMainWindow>(out var window)
        && window.View.Controller is not { IsPaid: true } and not { IsFulfill: true } and not { IsAllItemsAcquired: true };

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true), (Step3, "Step3", true), (Step4, "Step4", true)];

    private async Task Step1(CancellationToken token)
    {
        using (Lock(PlayTarget))
        {
            var tap = WaitVeilTap(token);
            using (TappableVeil("dressup_person", "dressup_person_overlay"))
            {
                TrackStep("soft_dressup_01_01");
                // Her seat's height lies on her face in a short window: the words keep off her there.
                await TextHintStep(Config.Text1Hint, TutorialNoticeModel.Anchor.Top, tap, Config.Text1HintOffset, clearOf: "dressup_person");
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        using (Lock(PlayTarget))
        {
            await Wait.Seconds(StepDelay, token);
            var clicked = Signal(ref _selectClickCompletionSource, token);
            var opened = Signal(ref _selectOpenCompletionSource, token);
            var view = MainView ?? throw new InvalidOperationException("There is no dress-up main window.");
            var (_, itemType, itemIndex) = view.TryGetFirstDisplayedLockedItem();
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            using (TappableVeil(string.Format(culture, DressUpEventMap.ItemElementFormat, itemType), string.Format(culture, DressUpEventMap.VisualItemElementFormat, itemIndex), HandElement))
            using (HandOnPlayMark(string.Format(culture, DressUpEventMap.PlayAnchorFormat, itemType)))
            {
                TrackStep("hard_dressup_02_01");
                // The words speak of what she wears: they keep off her, as the first step's do.
                await TextHintStep(Config.Text2Hint, TutorialNoticeModel.Anchor.Top, clicked, Config.Text2HintOffset, clearOf: "dressup_person");
                await opened;
                TrackStep("hard_dressup_02_02");
            }
        }
    }

    private async Task Step3(CancellationToken token)
    {
        using (Lock())
        {
            var tap = WaitAnyReleaseAndPause(token);
            using (TappableVeil("dressup_level_header", LevelViews))
            {
                TrackStep("soft_dressup_03_01");
                await TextHintStep(Config.Text3Hint, TutorialNoticeModel.Anchor.Bottom, tap, Config.Text3HintOffset, clearOf: LevelViews);
            }
        }
    }

    private async Task Step4(CancellationToken token)
    {
        using var path = new PathPingPongAnimation(position => HandAdvisorPosition = position);
        using (Lock(PlayTarget))
        {
            var played = Signal(ref _playClickCompletionSource, token);
            using (TappableVeil("dressup_level_header", LevelViews, EnergyCounterId))
            {
                if (!WindowManager.TryGet<DressUpEventSelectWindow>(out var select))
                    throw new InvalidOperationException("There is no dress-up select window.");

                var points = select.GetAnchors().Select(anchor => anchor.Node.Position).ToList();
                var hand = HandAdvisorModel.ForTarget(new AnimationTargetFunc(() => HandAdvisorPosition), UILayer.UI);
                hand.UpdateContinuously = true;
                hand.OverrideSorting = true;
                hand.SortingOrder = 1100;
                hand.Scale = Config.Step4HandScale;
                path.Play(points, SegmentDuration, static t => Ease.InOutSine.Evaluate(t), EndPause);
                AdvisorController.Show(hand);
                try
                {
                    TrackStep("hard_dressup_04_01");
                    await TextHintStep(Config.Text4Hint, TutorialNoticeModel.Anchor.Bottom, played, Config.Text4HintOffset, clearOf: LevelViews);
                    path.Stop();
                    TrackStep("hard_dressup_04_02");
                }
                finally
                {
                    path.Stop();
                    AdvisorController.Hide(hand);
                }
            }
        }
    }

    /// <summary>
    /// Points at the play mark on the bubble of the play anchor: on the bubble's middle the glove would hide the piece that
    /// the words ask the player to choose. At the bubble itself where it shows no mark.
    /// </summary>
    private IDisposable HandOnPlayMark(string playAnchor)
    {
        var mark = AnchorManager.FindAnchor(playAnchor)?.GetInParent<DressUpEventMapItem>()?._cost?.Node.Children.FirstOrDefault(node => node.ActiveSelf);
        if (mark is null)
            return Hand(playAnchor, Config.Step2HandScale);

        var anchor = mark.AddAnchor(PlayMark);
        var hand = Hand(PlayMark, Config.Step2HandScale);
        return new Disposable(() =>
        {
            hand.Dispose();
            anchor.Destroy();
        });
    }

    [EventHandler(DressUpEvent.SELECT_CLICKED)]
    private void OnSelectClicked() => Complete(ref _selectClickCompletionSource);

    [EventHandler(DressUpEvent.SELECT_SHOW)]
    private void OnSelectOpened() => Complete(ref _selectOpenCompletionSource);

    [EventHandler(DressUpEvent.PLAY_CLICKED, priority: int.MaxValue)]
    private void OnPlayClicked() => Complete(ref _playClickCompletionSource);
}
