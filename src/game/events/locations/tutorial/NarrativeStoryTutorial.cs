/*
 * Step1 waits until the location tutorials are over, then shows a hint until a tap anywhere; Step2
 * locks input to the offered answers and keeps a hand moving beside its hint until one is clicked.
 * A lock taken in OnRun lasts until completion or disposal. Both hint waits use a token from
 * Linked, which the FULFILLED handler cancels, and ThrowIfEventUnavailable asks CanRun again after
 * each pause. The completion of NarrativeStoryStartTutorial triggers this tutorial.
 */
using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>In a story's window: a word about the story screen, then a hand on a right answer until an answer is picked.</summary>
internal sealed class NarrativeStoryTutorial : EventLocationTutorial<NarrativeStoryTutorialConfig>
{
    private const double ShowDelay = 0.2;

    private bool _eventFulfilled;
    private bool _runLocked;
    /// <summary>
    /// The answers that Step2 accepts; null outside its wait, so that other clicks count for
    /// nothing.
    /// </summary>
    private HashSet<string>? _availableChoiceIds;
    private CompletionSource? _choiceClicked;
    private CancellationTokenSource? _waits;

    /// <summary>
    /// Asked again in the middle of a run, so these are conditions for going on as well as for
    /// starting: a first completed level or another window on top stops the lesson at its next
    /// check.
    /// </summary>
    protected override bool CanRun => ActiveController is { } controller
        && (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)))
        && controller.IsUnlockedByLevel && !controller.IsPaid && controller.Record.StartPopupShown && controller.Timer is { IsExpired: false }
        && controller.Status == EventStatus.InProgress && controller.Model.CompletedLevelsCount == 0;

    /// <summary>
    /// Looked up at each read and null as soon as the window shows something else, so a step that
    /// needs one view throughout must keep it in a local, as Step2 does.
    /// </summary>
    private NarrativeStoryView? ActiveView =>
        WindowManager.TryGet<EventLocationWindow>(out var window) && window.ActiveItemView is NarrativeStoryView view && view.Controller is not null ? view : null;

    private NarrativeStoryController? ActiveController => ActiveView?.NarrativeStoryController;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    protected override void OnRun(CancellationToken cancellationToken)
    {
        _eventFulfilled = false;
        _runLocked = true;
        UITutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
    }

    protected override void OnCompleted() => RemoveRunLock();

    protected override void OnDisposed()
    {
        RemoveRunLock();
        base.OnDisposed();
    }

    private void RemoveRunLock()
    {
        // OnCompleted and OnDisposed both come here; the flag makes sure that the one lock of
        // OnRun is taken back once.
        if (!_runLocked)
            return;

        _runLocked = false;
        UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
    }

    private void ThrowIfEventUnavailable(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (_eventFulfilled || !CanRun)
            throw new OperationCanceledException("The story is no longer on screen.");
    }

    private async Task Step1(CancellationToken token)
    {
        await WaitForLocationTutorials(token);
        ThrowIfEventUnavailable(token);
        using (Lock())
        using (Veil(Config.Step1HighlightAnchors))
        {
            await Wait.Seconds(ShowDelay, token);
            ThrowIfEventUnavailable(token);
            TrackStep("soft_narrative_story_02_01");
            // The words speak of the keeper and his question: they stand beside them, never over them.
            var map = ActiveView?.Map;
            await TextHintStep(Config.Text1Hint, WaitAnyRelease(Linked(token)), TutorialNoticeModel.Anchor.Top, Config.Text1HintOffset,
                spots: map is null ? null : map.SpokenOf);
        }
    }

    private async Task Step2(CancellationToken token)
    {
        ThrowIfEventUnavailable(token);
        var view = ActiveView;
        // Read before the delay and not again, so the locks and ids below belong to the answers
        // offered at this moment.
        var choices = ActiveController?.NarrativeStoryModel.CurrentChoices.ToList() ?? [];
        var anchors = view?.ChoiceListView?.GetActiveChoiceTutorialAnchors() ?? [];
        // Without an answer to click the wait would not end. The hand loop also needs at least one
        // anchor, as it starts at index 0 and divides by the count.
        if (choices.Count == 0 || anchors.Count == 0)
        {
            ForceComplete();
            return;
        }

        await Wait.Seconds(ShowDelay, token);
        ThrowIfEventUnavailable(token);
        // Each answer gets its own lock: three anchors make three, held together until the finally
        // disposes them all.
        var locks = anchors.Select(anchor => Lock(anchor)).ToList();
        _availableChoiceIds = [.. choices.Select(choice => choice.Id)];
        var lit = new List<string>();
        // The item and the bubble are lit only where the map has a non-empty id for them; the list
        // of answers is lit in any case.
        if (view?.Map?.ActiveInteractionTutorialAnchorId is { Length: > 0 } item)
            lit.Add(item);
        if (view?.Map?.BubbleTutorialAnchorId is { Length: > 0 } bubble)
            lit.Add(bubble);
        lit.Add(NarrativeStoryChoiceListView.TUTORIAL_ANCHOR);
        using var handLoop = CancellationTokenSource.CreateLinkedTokenSource(token);
        var veil = Veil(lit);
        // Every offered answer can be picked, but the hand rests only on one worth taking.
        var pointed = view?.ChoiceListView?.GetLessonChoiceTutorialAnchors() is [_, ..] lesson ? lesson : anchors;
        // Started but not awaited, so the hand moves while the step waits for the click, and only
        // the token of handLoop ends it. With two anchors, index 1 is followed by (1 + 1) % 2 = 0,
        // the first again.
        var hand = PlayChoiceHandLoop(pointed, Config.Step2HandScale, Config.Step2HandTargetDuration, handLoop.Token);
        try
        {
            TrackStep("hard_narrative_story_03_01");
            _choiceClicked = new CompletionSource();
            // The words speak of the answers, which the hand goes to: they stand off them, and off the question and the
            // keeper that the answers reply to.
            var spoken = () => (view?.ChoiceListView?.SpokenOf() ?? []).Concat(view?.Map?.SpokenOf() ?? []);
            await TextHintStep(Config.Text2Hint, _choiceClicked.NewWaiter().WithCancellation(Linked(token)), TutorialNoticeModel.Anchor.Top, Config.Text2HintOffset,
                spots: spoken);
            veil.Dispose();
            TrackStep("hard_narrative_story_03_02");
        }
        finally
        {
            // The order matters: the loop is cancelled and then awaited, so it cannot show one
            // more hand after RemoveChoiceHand, and handLoop is not disposed while the loop still
            // uses its token.
            await handLoop.CancelAsync();
            await hand.SuppressCancellation();
            RemoveChoiceHand();
            veil.Dispose();
            locks.ForEach(unlock => unlock.Dispose());
            _availableChoiceIds = null;
            _choiceClicked = null;
        }
    }

    // The waits of a step end early when the story ends under them.
    private CancellationToken Linked(CancellationToken token)
    {
        // Only the newest source can be cancelled by the FULFILLED handler. That is enough because
        // the steps wait one after the other, and the former wait is over when the next asks for a
        // token.
        _waits?.Dispose();
        _waits = CancellationTokenSource.CreateLinkedTokenSource(token);
        return _waits.Token;
    }

    [EventHandler(EventLocationEvent.FULFILLED)]
    private void OnEventLocationFulfilled(AbstractEventLocationController? controller)
    {
        // With a story on screen only its own end counts; with none, the end of any story does.
        if (controller is not NarrativeStoryController || (ActiveController is { } active && !ReferenceEquals(active, controller)))
            return;

        // The flag is for the checks between waits, the cancellation for a wait that is under way.
        _eventFulfilled = true;
        _waits?.Cancel();
    }

    [EventHandler(NarrativeStoryEvent.CHOICE_CLICKED)]
    private void OnChoiceClicked(NarrativeStoryChoiceConfig choice)
    {
        // Compares ids, not objects, with the answers noted by Step2, and ignores a click while
        // there is no such set.
        if (_availableChoiceIds?.Contains(choice.Id) == true)
            _choiceClicked?.TrySetResult();
    }

    [EventHandler(TutorialEvent.COMPLETED)]
    private void OnTutorialCompleted(TutorialScriptDescriptor? descriptor)
    {
        if (descriptor?.Config.ScriptType == typeof(NarrativeStoryStartTutorial))
            Trigger();
    }
}
