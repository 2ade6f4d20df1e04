/*
 * Runs the introduction as six steps in fixed order: open the museum, see the progress, see the
 * first object, build it, hear of its reward, build the desk. CheckCanRun asks the action queue
 * for a turn and lets the script start only when CanExecute is set. Steps that need an action wait
 * on completion sources, which the event handlers at the end of the class set. BuildStep and
 * ReleaseBuild form a pair around each build, sharing the hand and its flag. Saving is blocked
 * from Step1 until Step6 ends, or until the script completes or is disposed.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>
/// The museum's introduction: from the tab into the first room, and through building its first object and its desk.
/// Nothing is saved while it runs, so a player who leaves midway starts it again with nothing spent.
/// </summary>
internal sealed class MuseumTutorial(MuseumManager manager, IActionQueue actionQueue) : MuseumTutorialScript<MuseumTutorialConfig>, IQueueControlledTutorial
{
    public const string FirstItem = "museum_first_item";
    public const string DeskItem = "museum_desk_item";

    /// <summary>
    /// Counted from zero, so this is the third object of the room; the first room needs at least
    /// three, in this order.
    /// </summary>
    private const int DeskIndex = 2;
    private const TutorialNoticeModel.Anchor Center = TutorialNoticeModel.Anchor.Center;

    /// <summary>
    /// The last request put in the queue, kept so that repeated checks do not add another while it
    /// stands.
    /// </summary>
    private StartTutorialAction? _action;
    /// <summary>
    /// Set once Step1 truly begins. Without it, the object built in Step4 would make SkipTutorial
    /// true, and Step5 and Step6 would be passed over.
    /// </summary>
    private bool _preventSkipping;
    /// <summary>
    /// True between BuildStep and ReleaseBuild; while false, ShowBuildAdvisor shows no hand.
    /// </summary>
    private bool _handleBuildCursor;
    private HandAdvisorModel? _advisorModel;
    private CompletionSource? _openWindowCompletionSource;
    private CompletionSource? _itemBuildCompletionSource;
    private CompletionSource? _itemRewardedCompletionSource;

    public bool CanExecute { get; set; }

    protected override bool CanRun => CheckCanRun();

    /// <summary>
    /// Has a side effect: the first call that passes the guards queues the start and later ones
    /// only read CanExecute, unless the queue dropped the action. Nothing is queued while a window
    /// is active or the museum is not ready.
    /// </summary>
    public bool CheckCanRun()
    {
        if (Config.Disable || !manager.IsLoaded || !manager.IsActive || WindowManager.AnyActiveComponent())
            return false;

        // A start that the queue dropped, as it does between two states, is asked for again.
        if (_action is null or { Dropped: true })
        {
            _action = new StartTutorialAction(this);
            actionQueue.Enqueue(MuseumActionPriorities.MuseumTutorial, _action);
        }

        return CanExecute;
    }

    /// <summary>A player who has built anything already needs no introduction.</summary>
    public bool SkipTutorial() => !_preventSkipping && manager.Profile.Rooms.Exists(room => room.Items.Exists(item => item.Completed));

    /// <summary>
    /// The order matters: Step4 lights the FirstItem element that Step3 registers, and Step5 speaks
    /// of the reward for what Step4 built.
    /// </summary>
    protected override IEnumerable<TutorialStepData> GetSteps() =>
    [
        (Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true),
        (Step4, nameof(Step4), true), (Step5, nameof(Step5), true), (Step6, nameof(Step6), true),
    ];

    /// <summary>
    /// Lifts the block for a script that completes without reaching the end of Step6.
    /// </summary>
    protected override void OnCompleted() => ProfileSettings.PreventSave = false;

    /// <summary>
    /// Lifts the block when the script is torn down midway; otherwise it would outlast the script
    /// and the profile would stay unsaved.
    /// </summary>
    protected override void OnDisposed() => ProfileSettings.PreventSave = false;

    private async Task Step1(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        _preventSkipping = true;
        // Set after the skip check, so a player who needs no introduction never has saving
        // blocked.
        ProfileSettings.PreventSave = true;
        await Wait.Until(() => !WindowManager.AnyActiveComponent(), token);
        const string button = MuseumSwitchButton.AnchorId;
        using (Lock(button))
        using (ShowVeil(Veil(Config.Step1HighlightAnchors)))
        using (Destroying(ShowHand(button, Config.Step1HandScale)))
        {
            TrackStep("hard_museum_01_01");
            // Ends when the museum window has finished showing, not when the button is pressed.
            await TextHintStep(Config.Step1Hint, WaitWindowShow(token), anchor: TutorialNoticeModel.Anchor.Bottom, offset: 700, clearOf: button);
            TrackStep("hard_museum_01_02");
        }
    }

    private async Task Step2(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        await UntilTheMuseumIsInFront(token);
        using (Lock(MuseumWindow.ProgressAnchor))
        using (ShowVeil(Veil(Config.Step2HighlightAnchors)))
        {
            TrackStep("soft_museum_02_01");
            await TextHintStep(Config.Step2Hint, WaitAnyTap(token), anchor: Center, offset: 400, clearOf: MuseumWindow.ProgressAnchor);
        }
    }

    private async Task Step3(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        await UntilTheMuseumIsInFront(token);
        using (Lock())
        {
            // Window guarantees an active view, but the room must have at least one object.
            var first = Window.ActiveView!.Items[0];
            // Gives the object's node a name that a veil can light, here and again in Step4.
            AddDisplayElement(first.Node, FirstItem);
            using (ShowVeil(Veil([FirstItem])))
            {
                TrackStep("soft_museum_03_01");
                // The words stand off the exhibit that they present, where their usual seat lay over its top.
                await TextHintStep(Config.Step3Hint, WaitAnyTap(token), anchor: Center, offset: 400,
                    spots: () => first.Node.IsAlive() ? [first.Node.WorldRect] : []);
            }
        }
    }

    private async Task Step4(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        await UntilTheMuseumIsInFront(token);
        using (Lock(MuseumBuildController.BuildButton))
        {
            var window = Window;
            // The finally block covers the whole build, so a cancelled step also frees the
            // selection and removes the hand.
            try
            {
                var first = window.ActiveView!.Items[0].Id;
                await BuildStep(window, first, [.. Config.Step4HighlightAnchors, FirstItem], Config.Step4Hint, ("hard_museum_04_01", "hard_museum_04_02"), token);
            }
            finally
            {
                ReleaseBuild(window);
            }
        }
    }

    private async Task Step5(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        // Locked before the wait for the reward, so that nothing can be pressed between the
        // finished build and the notice.
        using (Lock())
        {
            await WaitItemRewarded(token);
            // The reward may bring a window of its own, so the museum is waited for only after it.
            await UntilTheMuseumIsInFront(token);
            using (ShowVeil(Veil(Config.Step5HighlightAnchors)))
            {
                TrackStep("soft_museum_05_01");
                // The words stand off the object whose reward they speak of, where their seat lay over its top.
                var first = Window.ActiveView!.Items[0];
                await TextHintStep(Config.Step5Hint, WaitAnyTap(token), anchor: Center, offset: 0,
                    spots: () => first.Node.IsAlive() ? [first.Node.WorldRect] : []);
            }
        }
    }

    private async Task Step6(CancellationToken token)
    {
        if (SkipTutorial())
            return;

        await UntilTheMuseumIsInFront(token);
        using (Lock(MuseumBuildController.BuildButton))
        {
            var window = Window;
            try
            {
                var desk = window.ActiveView!.Items[DeskIndex];
                // Scrolled to before being lit and selected, since the desk may lie outside the
                // view.
                await window.ScrollTo(desk.Node, 0.2f, Ease.Linear, token);
                AddDisplayElement(desk.Node, DeskItem);
                await BuildStep(window, desk.Id, [.. Config.Step6HighlightAnchors, DeskItem], Config.Step6Hint, ("hard_museum_06_01", "hard_museum_06_02"), token);
            }
            finally
            {
                // The introduction's last step is over, whether done or cancelled, so saving is
                // allowed again.
                ProfileSettings.PreventSave = false;
                ReleaseBuild(window);
            }
        }
    }

    /// <summary>
    /// Selects the object and holds the selection there, points the hand at the build button and waits, under the veil
    /// and the notice, until the object is built. The caller releases the build on every way out.
    /// </summary>
    private async Task BuildStep(
        MuseumWindow window, string itemId, IReadOnlyList<string> highlights, string hint, (string Shown, string Done) steps, CancellationToken token)
    {
        // The selection comes before the lock, so that what is held is this object. It must stay
        // held, because OnItemCompleted does not check which object was completed.
        window.SelectItem(itemId);
        window.LockItemChange = true;
        // Must precede ShowBuildAdvisor, which does nothing while the flag is false.
        _handleBuildCursor = true;
        ShowBuildAdvisor();
        using (ShowVeil(Veil(highlights)))
        {
            TrackStep(steps.Shown);
            // The words leave the object they ask to build in sight, with its price, where their usual seat lay over it.
            var item = window.ActiveView!.Items.First(view => view.Id == itemId).Node;
            // The delegate tests the node each time it is called, so an object destroyed meanwhile
            // yields no spot rather than a stale rectangle.
            await TextHintStep(hint, WaitItemBuild(token), anchor: Center, offset: 400, spots: () => item.IsAlive() ? [item.WorldRect] : []);
            TrackStep(steps.Done);
        }
    }

    private Task WaitWindowShow(CancellationToken token) =>
        WaitSignal(source => _openWindowCompletionSource = source, () => _openWindowCompletionSource = null, token);

    /// <summary>
    /// A new source for each wait keeps the completion of Step4 from ending the wait of Step6.
    /// </summary>
    private Task WaitItemBuild(CancellationToken token) =>
        WaitSignal(source => _itemBuildCompletionSource = source, () => _itemBuildCompletionSource = null, token);

    private Task WaitItemRewarded(CancellationToken token) =>
        WaitSignal(source => _itemRewardedCompletionSource = source, () => _itemRewardedCompletionSource = null, token);

    private void ShowBuildAdvisor()
    {
        if (_handleBuildCursor)
            _advisorModel = ShowHand(MuseumBuildController.BuildButton, Config.Step1HandScale);
    }

    /// <summary>
    /// Also works if BuildStep never ran or the hand is already gone. Clearing the flag keeps a
    /// BUILD_ENDED that comes later from bringing the hand back.
    /// </summary>
    private void ReleaseBuild(MuseumWindow window)
    {
        window.LockItemChange = false;
        _handleBuildCursor = false;
        _advisorModel?.Destroy();
        _advisorModel = null;
    }

    private static IDisposable Destroying(UIModel model) => new Disposable(model.Destroy);

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShow(WindowEvent happening)
    {
        // Other windows raise the same event; only the museum's own ends the wait of Step1.
        if (happening.Model is MuseumWindowModel)
            _openWindowCompletionSource?.TrySetResult();
    }

    [EventHandler(MuseumEvent.ITEM_COMPLETED)]
    private void OnItemCompleted() => _itemBuildCompletionSource?.TrySetResult();

    [EventHandler(MuseumEvent.ITEM_REWARDED)]
    private void OnItemRewarded() => _itemRewardedCompletionSource?.TrySetResult();

    /// <summary>
    /// Takes the hand away while a build is under way. If the build ends without completing the
    /// object, OnBuildEnded shows a new hand; outside a build step neither does anything.
    /// </summary>
    [EventHandler(MuseumEvent.BUILD_STARTED)]
    private void OnBuildStarted()
    {
        if (!_handleBuildCursor || _advisorModel is null)
            return;

        _advisorModel.Destroy();
        _advisorModel = null;
    }

    [EventHandler(MuseumEvent.BUILD_ENDED)]
    private void OnBuildEnded() => ShowBuildAdvisor();
}
