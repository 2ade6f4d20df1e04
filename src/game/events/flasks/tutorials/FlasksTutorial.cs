/*
 * Leads the player through the main window in the order GetSteps lists. OnRun turns saving off,
 * and completion, failure or disposal turns it back on. The steps lean on each other: Step1_2_3
 * names the flasks and holds the full shelf, Step4_5 lets it go and returns its flasks, and Step6
 * leaves open the rewards window that Step7 closes. A placed flask reaches the waiting step
 * through a completion source, which the ENTRY_PLACED handler completes.
 */
using System.Globalization;
using Game.Tutorials;
using Game.Gallery;

namespace Game.Flasks;

/// <summary>
/// The introduction, in the main window: every flask of the row placed under a hand, the check explained on the first
/// stage's fixed order, the rewards window, the currency counter and a flask. Nothing is saved while it runs, so a
/// player who leaves midway finds the row as it was and the introduction again.
/// </summary>
internal sealed class FlasksTutorial(FlasksManager flasksManager) : MetaTutorial<FlasksTutorialConfig>
{
    /// <summary>
    /// The number is the position among the active views, from 0, so "flask_main_bucket_2" is the
    /// third flask of the row.
    /// </summary>
    public const string BucketId = "flask_main_bucket_{0}";
    public const string ShelfId = "flask_main_shelf_{0}";
    public const string RewardsFirst = "flask_rewards_first";

    private const float HintOffset = 850;
    private const double PlacedPause = 0.3;
    private const TutorialNoticeModel.Anchor Top = TutorialNoticeModel.Anchor.Top;

    /// <summary>
    /// Hands now on the screen, kept so that Release can destroy one whose step was cancelled
    /// before it removed it.
    /// </summary>
    private readonly List<HandAdvisorModel> _hands = [];
    /// <summary>
    /// Set only while a step waits for a flask to be placed; when it is null, the placed event
    /// passes without effect.
    /// </summary>
    private CompletionSource? _waitForEntryPlacedSource;

    protected override bool CanRun => flasksManager.HasActiveEvent;

    protected override IEnumerable<TutorialStepData> GetSteps() =>
    [
        (Step1_2_3, nameof(Step1_2_3), true), (Step4_5, nameof(Step4_5), true), (Step6, nameof(Step6), true),
        (Step7, nameof(Step7), true), (Step8, nameof(Step8), true), (Step9, nameof(Step9), true),
    ];

    protected override void OnRun(CancellationToken cancellationToken)
    {
        ProfileSettings.PreventSave = true;
        if (WindowManager.TryGet<FlasksMainWindow>(out var window))
            StopOnClose(window.Model.HideInitiation).Forget();
    }

    protected override void OnCompleted() => ProfileSettings.PreventSave = false;

    // However a run ends, saving comes back and no hand is left on the screen.
    protected override void OnFailed() => Release();

    protected override void OnDisposed() => Release();

    // An event that ends while its window is open closes the window, and the introduction can't go on without it.
    private async Task StopOnClose(Task hiding)
    {
        // A cancelled wait counts as a close too: with the cancellation suppressed, Stop is
        // reached either way.
        await hiding.SuppressCancellation();
        Stop();
    }

    private static FlasksMainWindow MainWindow(WindowManager windows) =>
        windows.TryGet<FlasksMainWindow>(out var window) ? window : throw new InvalidOperationException("The Flasks main window is not open.");

    private async Task Step1_2_3(CancellationToken token)
    {
        var window = MainWindow(WindowManager);
        var visual = window.EventModel.Visual;
        List<string> lit = [FlasksMainWindow.CounterElement];
        IDisposable? veil = null;
        try
        {
            using (Lock())
            {
                // Keeps the filled shelf standing, so that the next step can explain its places
                // one by one; Step4_5 lifts this before it returns the shelf.
                window.PreventShelfCompletion = true;
                foreach (var (segment, i) in window.GetShelfView(0)?.GetAllActiveInstances().Select((view, i) => (view, i)) ?? [])
                {
                    var id = string.Format(CultureInfo.InvariantCulture, ShelfId, i);
                    AddDisplayElement(segment.Node, id);
                    lit.Add(id);
                }

                foreach (var (flask, i) in window.EntriesListView.GetAllActiveInstances().Select((view, i) => (view, i)))
                {
                    var id = string.Format(CultureInfo.InvariantCulture, BucketId, i);
                    // One id serves three uses: Select checks it against the lock, the hand points
                    // at its anchor, and the veil lights the element of that name. They have to
                    // stay equal, or a lit flask might not take the tap.
                    flask.TutorialKey = id;
                    flask.Node.AddAnchor(id);
                    AddDisplayElement(flask.Node, id);
                    lit.Add(id);
                }
            }

            var flasks = window.EntriesListView.GetAllActiveInstances();
            using (Lock(FlasksShelfSegmentView.TutorialTarget))
            {
                veil = ShowVeil(new TutorialVeilModel(lit));
                for (var i = 0; i < flasks.Count; i++)
                {
                    // One flask at a time is open to taps, from left to right in the list, and the
                    // shelf's own places stay open through the outer lock.
                    using (Lock(flasks[i].TutorialKey))
                    {
                        // The wait is set up before the hand and the words, so a flask placed
                        // while they appear is still noticed.
                        var placed = WaitForEntryPlaced(token);
                        var hand = Hand(flasks[i].TutorialKey);
                        if (i == 0)
                        {
                            TrackStep("hard_magicflasks_01_01");
                            await TextHintStep(visual.Step1Hint, placed, Top, HintOffset, spots: StagesWon(window));
                        }
                        else
                        {
                            // Only the first flask comes with words. The others have a hand alone
                            // and are tracked by position: the second flask, i = 1, gives
                            // "hard_magicflasks_02_01".
                            TrackStep(string.Format(CultureInfo.InvariantCulture, "hard_magicflasks_02_0{0}", i));
                            await placed;
                        }

                        RemoveHand(hand);
                        await Wait.Seconds(PlacedPause, token);
                    }
                }
            }

            using (Lock())
            {
                TrackStep("hard_magicflasks_03_01");
                await TextHintStep(visual.Step3Hint, WaitAnyTap(token), Top, HintOffset, spots: StagesWon(window));
            }
        }
        finally
        {
            // Reached on cancellation as well, so the veil never outlives the step and a late
            // placed event finds no source to complete.
            veil?.Dispose();
            _waitForEntryPlacedSource = null;
        }
    }

    private async Task Step4_5(CancellationToken token)
    {
        using (Lock())
        {
            var window = MainWindow(WindowManager);
            var visual = window.EventModel.Visual;
            var segments = window.GetShelfView(0)?.GetAllActiveInstances() ?? [];
            using (ShowVeil(new TutorialVeilModel([string.Format(CultureInfo.InvariantCulture, ShelfId, 0)])))
            {
                TrackStep("soft_magicflasks_04_01");
                await TextHintStep(visual.Step4Hint, WaitAnyTap(token), Top, HintOffset, spots: StagesWon(window));
            }

            // All places but the first, which had its own words. Three segments give ids 1 and 2;
            // with none, Math.Max turns -1 into 0, since Range throws on a negative count.
            var rest = Enumerable.Range(1, Math.Max(0, segments.Count - 1)).Select(i => string.Format(CultureInfo.InvariantCulture, ShelfId, i)).ToList();
            using (ShowVeil(new TutorialVeilModel(rest)))
            {
                TrackStep("soft_magicflasks_05_01");
                await TextHintStep(visual.Step5Hint, WaitAnyTap(token), Top, HintOffset, spots: StagesWon(window));
            }

            // The lit flasks go back to their place in the window's drawing.
            foreach (var flask in window.EntriesListView.Instances)
                flask.Node.Get<TutorialVeilDisplayElement>()?.Destroy();

            window.PreventShelfCompletion = false;
            // The view's position in the window is not taken for the shelf's number: the model's
            // ShelfIndex is what the two calls below get.
            var shelf = window.GetShelfView(0)?.Model.ShelfIndex ?? 0;
            window.ReturnShelf(shelf);
            // Not awaited, so the step can end and the rewards step begin while the flasks are
            // still on their way back.
            window.ReturnShelfAnimate(shelf, token).Forget();
        }
    }

    private async Task Step6(CancellationToken token)
    {
        using (Lock(FlasksMainWindow.RewardElement))
        {
            var window = MainWindow(WindowManager);
            // Held without a using because it has to go midway, once the rewards window starts to
            // show. The finally covers a cancelled wait, so on the normal path Dispose is called
            // twice.
            var veil = ShowVeil(new TutorialVeilModel([FlasksMainWindow.RewardElement]));
            var hand = Hand(FlasksMainWindow.RewardElement);
            try
            {
                TrackStep("hard_magicflasks_06_01");
                // The words speak of the stage's box and its prize, so they keep off it as well as off the button.
                await TextHintStep(
                    window.EventModel.Visual.Step6Hint, WaitWindowShowInitiation<FlasksRewardsWindow>(token), Top, HintOffset, FlasksMainWindow.StageAnchor, StagesWon(window));
                TrackStep("hard_magicflasks_06_02");
                veil.Dispose();
                RemoveHand(hand);
                // Step7 looks the rewards window up and throws if it is not there, so this step
                // lasts until the window is fully shown.
                await WaitWindowShowCompletion<FlasksRewardsWindow>(token);
            }
            finally
            {
                veil.Dispose();
            }
        }
    }

    private async Task Step7(CancellationToken token)
    {
        using (Lock())
        {
            if (!WindowManager.TryGet<FlasksRewardsWindow>(out var rewards))
                throw new InvalidOperationException("The Flasks rewards window is not open.");

            // The list must not scroll while its first stage is lit; the finally gives scrolling
            // back even if the wait is cancelled.
            rewards.ScrollView.Enabled = false;
            try
            {
                if (rewards.StagesListView.ActiveInstances().FirstOrDefault() is { } first)
                    AddDisplayElement(first.Node, RewardsFirst);
                using (ShowVeil(new TutorialVeilModel([FlasksRewardsWindow.PanelElement, RewardsFirst])))
                {
                    TrackStep("soft_magicflasks_07_01");
                    await WaitAnyTap(token);
                }
            }
            finally
            {
                rewards.ScrollView.Enabled = true;
            }

            WindowManager.Hide<FlasksRewardsWindow>();
        }
    }

    private async Task Step8(CancellationToken token)
    {
        // The press that put the rewards away, in this frame or still held, must not read these words away unseen.
        do
            await Wait.NextFrame(token);
        while (Input.GetButton());

        using (Lock())
        {
            var window = MainWindow(WindowManager);
            using (ShowVeil(new TutorialVeilModel([FlasksMainWindow.CounterElement])))
            {
                TrackStep("soft_magicflasks_08_01");
                await TextHintStep(window.EventModel.Visual.Step8Hint, WaitAnyTap(token), Top, HintOffset, spots: StagesWon(window));
            }
        }
    }

    private async Task Step9(CancellationToken token)
    {
        // Points at the third flask through the anchor that Step1_2_3 added. This step takes no
        // lock or veil of its own, and any tap ends it.
        var hand = Hand(string.Format(CultureInfo.InvariantCulture, BucketId, 2));
        TrackStep("soft_magicflasks_09_01");
        await WaitAnyTap(token);
        RemoveHand(hand);
    }

    // The count of stages won, which every step's words leave in sight: in a short wide window they stood over it.
    private static Func<IEnumerable<Rect>> StagesWon(FlasksMainWindow window) =>
        () => window.StageProgressView.Node.ActiveInHierarchy ? [window.StageProgressView.Node.WorldRect] : [];

    /// <summary>
    /// Each call replaces the source, so only the latest wait can be completed by a placed flask;
    /// one wait at a time is the rule.
    /// </summary>
    private Task WaitForEntryPlaced(CancellationToken token)
    {
        _waitForEntryPlacedSource = new CompletionSource();
        return _waitForEntryPlacedSource.NewWaiter().WithCancellation(token);
    }

    /// <summary>
    /// The window is looked up by its class's short name, so T has to be the window class itself.
    /// </summary>
    private Task WaitWindowShowInitiation<T>(CancellationToken token) => WaitWindow(WindowManager.IsShowInitiated, typeof(T).Name, token);

    private Task WaitWindowShowCompletion<T>(CancellationToken token) => WaitWindow(WindowManager.IsShowCompleted, typeof(T).Name, token);

    /// <summary>
    /// Asks once a frame and returns without waiting if the state is already reached; cancellation
    /// is left to the frame wait.
    /// </summary>
    private static async Task WaitWindow(Func<string, bool> reached, string window, CancellationToken token)
    {
        while (!reached(window))
            await Wait.NextFrame(token);
    }

    /// <summary>
    /// Hands are shown through here rather than by ShowHand directly, or Release would not know of
    /// them.
    /// </summary>
    private HandAdvisorModel Hand(string anchor)
    {
        var hand = ShowHand(anchor, Config.HandScale);
        _hands.Add(hand);
        return hand;
    }

    private void RemoveHand(HandAdvisorModel hand)
    {
        hand.Destroy();
        _hands.Remove(hand);
    }

    /// <summary>
    /// Failure and disposal both lead here, so it has to bear a second run: the emptied list leaves
    /// no hand to destroy twice.
    /// </summary>
    private void Release()
    {
        ProfileSettings.PreventSave = false;
        foreach (var hand in _hands)
            hand.Destroy();
        _hands.Clear();
        _waitForEntryPlacedSource = null;
    }

    /// <summary>
    /// The exchange takes the source away as it completes it, so a second placed event before the
    /// next wait does nothing.
    /// </summary>
    [EventHandler(LoadableFlasksEvent.ENTRY_PLACED)]
    private void OnEntryPlaced() => Interlocked.Exchange(ref _waitForEntryPlacedSource, null)?.TrySetResult();
}
