/*
 * Drives windows, notices, the HUD and its widgets through a launched game. WindowManager takes a
 * model either at once or through a queue, and the model's tasks tell when showing and hiding
 * start and end, or that they were cancelled. Tests wait on those tasks, or step frames to catch a
 * window in mid-animation. Small windows, a counter widget and two recorders at the end of the
 * class stand in where a test needs its own behaviour, and Dispose ends the game.
 */
using Core.Quit;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly Journey _game = UIBench.Launch();

    private WindowManager Windows => _game.Get<WindowManager>();

    /// <summary>
    /// Counts only veils that can be seen; one with a fully transparent image is left out.
    /// </summary>
    private static int DimmingVeils => Scene.FindAll<UIVeil>().Count(veil => veil.Node.Require<Image>().Color.A > 0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void QueuedWindowsComeOneAfterAnotherInOneReusedView()
    {
        // Injected before the first window is queued, so that the log also gets its
        // SHOW_PREPARATION.
        var events = DiContext.Instance.Container!.Inject(new EventLog());
        var (first, second) = (Alert("First"), Alert("Second"));
        Windows.ShowQueued(first);
        Windows.ShowQueued(second);

        var view = _game.Sees<AlertWindow>();
        // Input is off while the window opens, which is why the test waits for ShowCompletion
        // before it clicks.
        Assert.False(EventSystem.Current.Enabled);
        _game.Finish(first.ShowCompletion);
        Assert.True(Windows.IsLastActiveComponent(nameof(AlertWindow)));
        // The first window is fully open by now, and the second has not even started.
        Assert.False(second.ShowInitiation.IsCompleted);

        _game.Click("OK");
        _game.SeesText("Second");
        Assert.Same(view, _game.Find<AlertWindow>());
        _game.Back();
        _game.Finish(second.HideCompletion);

        Assert.Equal((AlertResult.Success, AlertResult.Cancel), (first.Result, second.Result));
        string[] life = ["SHOW_PREPARATION", "SHOW_INITIATION", "SHOW_COMPLETION", "HIDE_INITIATION", "HIDE_COMPLETION"];
        // Two whole rounds in a row: the second window begins only after the first has ended, with
        // no step mixed in.
        Assert.Equal([.. life, .. life], events.Steps);
        Assert.False(Windows.AnyActiveComponent());
        // Whatever blocked input while the windows moved has let go of it again.
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);
    }

    [Fact]
    public void StackedWindowsShareOneVeilAndTheBackKeyClosesTheTopOne()
    {
        var lower = _game.Open(Alert("Lower"));
        var upper = _game.Open(new PromptWindowModel("Upper", "Text"));
        Assert.Equal(1, DimmingVeils);

        _game.Back();
        _game.Finish(upper.HideCompletion);
        Assert.False(lower.HideInitiation.IsCompleted);
        Assert.Equal(1, DimmingVeils);

        // A point near the corner, outside the dialog: the click lands on the veil, which now
        // belongs to the lower window.
        _game.ClickAt(new Vector2(10, 10));
        _game.Finish(lower.HideCompletion);
    }

    // A cross or a title under a veil would stand beside or behind the top window's own: they go while a veiled window
    // lies over their window and come back as that one starts to close, unless their window had put them away itself.
    [Fact]
    public void OnlyTheTopVeiledWindowShowsItsCloseButtonAndItsTitle()
    {
        var lower = _game.Open(Alert("Lower"));
        var cross = _game.Sees<AlertWindow>().Close!.Node;
        var title = ((WindowShell)_game.Sees<AlertWindow>().Node.Get<UIContainer>()!).Title.Node;
        var upper = _game.Open(new PromptWindowModel("Upper", "Text"));
        var prompt = _game.Sees<PromptWindow>();
        var upperTitle = ((WindowShell)prompt.Node.Get<UIContainer>()!).Title.Node;
        Assert.Equal((false, false), (cross.ActiveInHierarchy, title.ActiveInHierarchy));
        Assert.Equal((true, true), (prompt.Close!.Node.ActiveInHierarchy, upperTitle.ActiveInHierarchy));
        _game.Back();
        // Waits only for the start of the hide, as the cross and the title are due back then and
        // not at its end.
        _game.Finish(upper.HideInitiation);
        Assert.Equal((true, true), (cross.ActiveInHierarchy, title.ActiveInHierarchy));
        _game.Finish(upper.HideCompletion);

        // Put away here by hand, so the next window above must not bring it back, unlike the
        // title.
        cross.SetActive(false);
        upper = _game.Open(new PromptWindowModel("Again", "Text"));
        Assert.False(title.ActiveSelf);
        _game.Back();
        _game.Finish(upper.HideCompletion);
        Assert.Equal((false, true), (cross.ActiveSelf, title.ActiveSelf));

        _game.Back();
        _game.Finish(lower.HideCompletion);
    }

    [Fact]
    public void ADestroyedModelLeavesNeitherVeilNorBackKeyBehind()
    {
        var lower = _game.Open(Alert("Lower"));
        var upper = _game.Open(new PromptWindowModel("Upper", "Text"));

        // Takes effect at once: the checks below run with no frame in between, and HideCompletion
        // ends as cancelled, not as completed.
        upper.Destroy();
        Assert.True(upper.HideCompletion.IsCanceled);
        Assert.False(_game.Shows<PromptWindow>());
        Assert.Equal(1, DimmingVeils);

        // Reaches the lower window, which shows that the destroyed one no longer takes the key.
        _game.Back();
        _game.Finish(lower.HideCompletion);
    }

    [Fact]
    public void AWindowEndedInMidAnimationGivesInputBackAndItsViewServesTheNext()
    {
        var doomed = Alert("Doomed");
        // Not awaited: the hide below has to arrive while the window is still opening.
        Windows.ShowImmediate(doomed);
        _game.Sees<AlertWindow>();
        Windows.Hide(doomed);
        _game.Step(2);

        var next = _game.Open(Alert("Next"));
        // Time for anything left of the first window's animations to run out; it must not close or
        // block the view that the next one uses.
        _game.Wait(1);
        Assert.True(doomed.HideCompletion.IsCompleted);
        _game.Click("OK");
        _game.Finish(next.HideCompletion);
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);
    }

    // While it pops in a window takes no click, but its buttons look as they will once it has opened, not disabled.
    [Fact]
    public void AnOpeningWindowHoldsItsButtonsWithoutGreyingThem()
    {
        var alert = Alert("Opening");
        Windows.ShowImmediate(alert);
        var view = _game.Sees<AlertWindow>();
        // The hold on input marks that the opening has begun; four frames later it is still under
        // way.
        _game.Until(() => view.CanvasGroup.HoldsInput, "the window to start opening");
        _game.Step(4);
        Artifacts.SaveScreen("ui/window-opening");
        Assert.False(alert.ShowCompletion.IsCompleted);

        var ok = view._parts.ConfirmButton;
        Assert.False(ok.IsInteractable);
        // A held button refuses clicks through IsInteractable, while its State, which decides its
        // look, must not be Disabled.
        Assert.All(view.Root!.GetAllInChildren<Control>(), control => Assert.NotEqual(ControlState.Disabled, control.State));

        _game.Finish(alert.ShowCompletion);
        _game.Click("OK");
        _game.Finish(alert.HideCompletion);
        Assert.Equal(AlertResult.Success, alert.Result);
    }

    [Fact]
    public void TheLastWindowIsTheNewestOneWhateverClosedBefore()
    {
        // Two windows are opened and destroyed first, so that the order of the later ones is
        // tested with gaps left behind.
        WindowModel[] closed = [_game.Open(Alert("A")), _game.Open(Alert("B"))];
        Array.ForEach(closed, model => model.Destroy());

        _game.Open(Alert("C"));
        _game.Open(new PromptWindowModel("D", "Text"));
        Assert.True(Windows.IsLastComponent(nameof(PromptWindow)));
    }

    [Theory]
    [InlineData("test/Missing", "test/Missing")]
    [InlineData(AlertWindowModel.Address, "not found on path")]
    public void AWindowThatCannotBeMadeIsCancelledAndFreesTheQueue(string address, string error)
    {
        // Two ways to fail: an address with no template, and the alert's own address asked for
        // with a plain WindowModel.
        _game.Expect(error);
        var broken = new WindowModel(address);
        Windows.ShowQueued(broken);
        // Opens only if the broken window has given up its place in the queue.
        _game.Finish(Windows.ShowQueued(Alert("Next")).ShowCompletion);

        // Both ends are cancelled, so code that waits for the window to show or to hide is not
        // left waiting.
        Assert.True(broken.ShowInitiation.IsCanceled && broken.HideCompletion.IsCanceled);
        Assert.True(_game.Log.Contains(error));
        Assert.Equal(1, Windows.ActiveComponentsCount());
    }

    [Fact]
    public void UnderATutorialLockTheBackKeyOnlyShowsOneNotice()
    {
        var alert = _game.Open(Alert("Stay"));
        _game.Get<UITutorialLocker>().SetLock();
        _game.Back();
        // The second press comes while the notice of the first is up and must not add another.
        _game.Back();
        _game.Picture("ui/framework/notice");

        Assert.True(_game.ShowsText("alert.locked"));
        Assert.Single(Scene.FindAll<TextNotice>());
        Assert.False(alert.HideInitiation.IsCompleted);
        _game.SeesNo<TextNotice>();
    }

    [Fact]
    public void ANoticeLeavesWhenAWindowOpensOverItButNotOneShownOverTheWindow()
    {
        var notices = _game.Get<NoticeController>();
        notices.Show(new TextNoticeModel("Before"));
        _game.SeesText("Before");
        _game.Open(Alert("Over it"));
        // Frames enough for the old notice to leave; the window itself stays open for the second
        // half of the test.
        _game.Step(90);
        Assert.False(_game.ShowsText("Before"));

        notices.Show(new TextNoticeModel("After"));
        _game.Step(30);
        Assert.True(_game.ShowsText("After"));
    }

    // A notice comes in over two seconds and leaves over one, and holds its place, in sight, until it has gone: one asked
    // for while it leaves is dropped, one asked for after it has gone shows. A line that vanished on its way out ended it
    // early, and let the next one in before its time.
    [Fact]
    public void ANoticeLeavesOverItsWholeSecondInSightAndTheNextComesOnlyOnceItHasGone()
    {
        var notices = _game.Get<NoticeController>();
        var first = new TextNoticeModel("Before");
        notices.Show(first);
        _game.Finish(first.ShowInitiation);
        var shownAt = Time.Elapsed;
        // HideInitiation marks the start of the way out, so the time since ShowInitiation covers
        // the way in.
        _game.Finish(first.HideInitiation);
        var leftAt = Time.Elapsed;
        Assert.InRange(leftAt - shownAt, 1.9, 2.2);

        // Also stops if the notice ends too soon, so that the next check can report the time at
        // which it went.
        _game.Until(() => Time.Elapsed - leftAt >= 0.95 || first.HideCompletion.IsCompleted, "the notice's way out to near its end");
        Assert.False(first.HideCompletion.IsCompleted, $"The notice was gone {Time.Elapsed - leftAt:0.00} s into its way out.");
        Assert.True(_game.ShowsText("Before"), "The notice keeps its place out of sight.");
        var dropped = new TextNoticeModel("Dropped");
        notices.Show(dropped);
        // Dropped within the call to Show: its task is cancelled before another frame runs.
        Assert.True(dropped.ShowInitiation.IsCanceled);

        _game.Finish(first.HideCompletion);
        // One second, with some room for the length of a frame.
        Assert.InRange(Time.Elapsed - leftAt, 0.95, 1.15);
        Assert.False(_game.ShowsText("Before"));
        notices.Show(new TextNoticeModel("After"));
        _game.SeesText("After");
    }

    [Fact]
    public void ANoticeThatCannotBeMadeDoesNotSilenceLaterOnes()
    {
        _game.Expect("test/Missing");
        var notices = _game.Get<NoticeController>();
        notices.Show(new TextNoticeModel("Lost", "test/Missing"));
        // Lets the failed load run its course before the next notice is asked for.
        _game.Step(3);

        notices.Show(new TextNoticeModel("Found"));
        _game.SeesText("Found");
        // Show drops a notice while another is up; ShowNext sends the present one away and then
        // shows its own.
        _game.Finish(notices.ShowNext(new TextNoticeModel("Replaced")));
        _game.SeesText("Replaced");
        Assert.False(_game.ShowsText("Found"));
    }

    [Fact]
    public void ANoticeWaitingForTheLastToHideIsDroppedWhenItsScreenGoes()
    {
        var notices = _game.Get<NoticeController>();
        notices.Show(new TextNoticeModel("Before"));
        _game.SeesText("Before");

        // Still waiting for "Before" to hide when the screen is cleared. The task must end all the
        // same, and the notice must not show afterwards.
        var next = notices.ShowNext(new TextNoticeModel("After"));
        ((IGameStateContainer)_game.Get<IUIManager>()).Clear();
        _game.Finish(next);
        _game.Step(30);
        Assert.False(_game.ShowsText("After"));
    }

    [Fact]
    public void TheHudCountsItsShowsAndTakesTheBackKeyLast()
    {
        var quit = new QuitLog();
        // Bound before the HUD is made, so that its request to quit reaches the log.
        DiContext.Instance.Container!.BindInstance<IQuitManager>(quit);
        _game.ShowHud(() => Kit.Hud().Add<HUD>());
        var huds = _game.Get<IHUDManager>();
        // The second show, as ShowHud made the first. The hide below leaves one, so the HUD stays
        // until the last hide of the test.
        _game.Finish(huds.Show());
        _game.Finish(huds.Hide());

        var alert = _game.Open(Alert("Over"));
        // The window lies over the HUD and takes this press; the log stays empty until the next
        // one.
        _game.Back();
        _game.Finish(alert.HideCompletion);
        Assert.Empty(quit.Sources);
        _game.Back();
        Assert.Equal([nameof(HUD)], quit.Sources);

        _game.Finish(huds.Hide());
        Assert.False(_game.Shows<HUD>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHudFadesInUnlessShownUnseen(bool unseen)
    {
        var huds = _game.Get<IHUDManager>();
        _game.Finish(huds.CreateHUD<HUD>(BenchExtensions.Provide("test/HUD", () => Kit.Hud(new Node("Counter")).Add<HUD>())));
        // Not awaited, so that the checks see the state before a frame has passed.
        var showing = unseen ? huds.ShowUnseen() : huds.Show();
        var hud = _game.Find<HUD>()!;
        var body = hud.Node.Children[0].Require<CanvasGroup>();

        // Unseen, the task is complete and the body opaque at once; otherwise the body starts at 0
        // and fades in.
        Assert.Equal(unseen, showing.IsCompleted);
        Assert.Equal(unseen ? 1 : 0, body.Alpha);
        _game.Finish(showing);
        Assert.Equal(1, body.Alpha);
        Assert.True(hud.CanvasGroup is { Interactable: true, HoldsInput: false });
    }

    [Fact]
    public void WidgetsFollowTheNewestControllerUnlessLocked()
    {
        // Its requirement is not met, so it keeps the locked state whatever a controller asks of
        // it.
        var (coins, locked) = (new Counter("coins"), new Counter("locked") { _lockedState = WidgetState.Inactive });
        _game.Expect("Checker not found");
        locked._requirements = [new Unmet()];
        _game.ShowHud(() => Holding(Kit.Hud(new Node().Add(coins), new Node().Add(locked)),
            ("coins", WidgetState.BackgroundPart), ("locked", WidgetState.BackgroundFull)).Add<HUD>());
        Assert.Equal((WidgetState.BackgroundPart, WidgetState.Inactive), (coins.State, locked.State));

        var window = _game.Open(new WindowModel(BenchExtensions.Provide(
            "test/Shop", () => Holding(Kit.Dialog("Shop").Node, ("coins", WidgetState.ForegroundFull)).Add<PlainWindow>())));
        // The window's controller is newer than the HUD's and wins while the window is open;
        // closing it hands the widget back.
        Assert.Equal(WidgetState.ForegroundFull, coins.State);

        _game.Click("Close");
        _game.Finish(window.HideCompletion);
        Assert.Equal(WidgetState.BackgroundPart, coins.State);
    }

    // The events list's controller: one widget follows the template's switch at once, the listed ones their settings.
    [Fact]
    public void TheEventsListsControllerSwitchesOneWidgetAndHoldsTheListedOnes()
    {
        var (energy, coins) = (new Counter("energy"), new Counter("coins"));
        _game.ShowHud(() => Holding(Kit.Hud(new Node().Add(energy), new Node().Add(coins)),
            ("energy", WidgetState.BackgroundFull), ("coins", WidgetState.BackgroundFull)).Add<HUD>());
        // Filled in when the template is built, which happens as the window opens.
        Module.Game.EventsHub.EventLocationWidgetController? controller = null;
        _game.Open(new WindowModel(BenchExtensions.Provide("test/Events", () =>
        {
            var dialog = Kit.Dialog("Events").Node;
            controller = dialog.Add(new Module.Game.EventsHub.EventLocationWidgetController
            {
                Settings = [new WidgetSettings("coins", WidgetState.ForegroundPart)],
                _enabledSettings = new WidgetSettings("energy", WidgetState.ForegroundFull),
                _disabledSettings = new WidgetSettings("energy", WidgetState.Hidden),
            });
            dialog.Add<PlainWindow>();
            return dialog;
        })));
        // The switch starts off, so energy takes the disabled setting, while coins follows the
        // list.
        Assert.Equal((WidgetState.Hidden, WidgetState.ForegroundPart), (energy.State, coins.State));

        // Setting it applies the state directly; the check follows without a frame in between.
        controller!.IsEnabled = true;
        Assert.Equal((WidgetState.ForegroundFull, WidgetState.ForegroundPart), (energy.State, coins.State));
        controller.IsEnabled = false;
        Assert.Equal(WidgetState.Hidden, energy.State);
    }

    /// <summary>Holds the widgets in these states while the node is active.</summary>
    private static Node Holding(Node node, params (string ID, WidgetState State)[] widgets)
    {
        node.Add(new WidgetController { Settings = [.. widgets.Select(widget => new WidgetSettings(widget.ID, widget.State))] });
        return node;
    }

    [Fact]
    public void AWindowIsNotDrawnWhileOneThatItListsIsFullyOpen()
    {
        _game.Open(new WindowModel(BenchExtensions.Provide("test/Hub", () => Kit.Screen("Hub").Add(new CoveredWindow()))));
        var hub = _game.Sees<CoveredWindow>();
        var cover = _game.Open(Alert("Cover"));
        // Open has waited for the alert to open fully, which is when the hub may stop being drawn.
        Assert.False(hub.Canvas.Enabled);

        Windows.Hide(cover);
        // Drawn again as soon as the hide is asked for, since the cover no longer fills in for it
        // while it leaves.
        Assert.True(hub.Canvas.Enabled);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ATallDialogIsScaledOntoTheScreen(int width, int height)
    {
        _game.Resize(width, height);
        // The content is 3000 units high, far taller than either screen, so it fits only if it is
        // scaled.
        _game.Open(new WindowModel(BenchExtensions.Provide("test/Tall", () => Kit.Dialog("Tall", Kit.Well(1000, 3000)).Add(new PlainWindow()))));
        _game.Picture($"ui/framework/tall-dialog-{width}");

        var frame = _game.Sees<DialogFrame>();
        // The title is added to the frame's rect, as it too must stay on the screen.
        Assert.True(frame.Node.GetCamera().WorldRect.Contains(frame.Node.WorldRect.Union(frame.Title.Node.WorldRect)));
    }

    [Fact]
    public void AHeldWindowIgnoresTheBackKeyTheVeilAndItsCloseButtonUntilLetGo()
    {
        // Made outside the template, so that the test can change Held on the window that is shown.
        var view = new HeldWindow { Held = true };
        var model = _game.Open(new WindowModel(BenchExtensions.Provide("test/Held", () => Kit.Dialog("Held", Kit.Well(600, 400)).Add(view))));

        _game.Back();
        _game.ClickAt(new Vector2(10, 10));
        _game.Click("Close");
        // Time for a hide to start, had one of the three attempts got through.
        _game.Wait(1);
        Assert.False(model.HideInitiation.IsCompleted);

        view.Held = false;
        _game.Click("Close");
        _game.Finish(model.HideCompletion);
    }

    private static AlertWindowModel Alert(string title) => new(title, "Something has happened.");

    private sealed class PlainWindow : Window<WindowModel>;

    private sealed class HeldWindow : Window<WindowModel>
    {
        public bool Held { get; set; }

        /// <summary>
        /// Reads the property anew, so letting go takes effect while the window is open.
        /// </summary>
        protected override bool IsHeld => Held;
    }

    private sealed class CoveredWindow : Window<WindowModel>
    {
        /// <summary>
        /// Names the windows that cover this one; the test opens AlertWindow for that.
        /// </summary>
        protected override IEnumerable<string> CanvasDisablingWindowNames => [nameof(AlertWindow)];
    }

    /// <summary>
    /// No checker exists for this type, which gives the error that the widget test expects and
    /// leaves the requirement unmet.
    /// </summary>
    private sealed class Unmet : IRequirement;

    private sealed class Counter(string id) : Widget
    {
        public override string ID => id;
    }

    private sealed class QuitLog : IQuitManager
    {
        public List<string> Sources { get; } = [];

        public Task Show(string source)
        {
            // Notes who asked and completes at once, so nothing opens over the HUD.
            Sources.Add(source);
            return Task.CompletedTask;
        }
    }

    private sealed class EventLog
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// The event type is two words joined by a dot, and the log keeps the second, such as
        /// SHOW_PREPARATION.
        /// </summary>
        [EventHandler(WindowEvent.SHOW_PREPARATION)]
        [EventHandler(WindowEvent.SHOW_INITIATION)]
        [EventHandler(WindowEvent.SHOW_COMPLETION)]
        [EventHandler(WindowEvent.HIDE_INITIATION)]
        [EventHandler(WindowEvent.HIDE_COMPLETION)]
        private void Note(WindowEvent step) => Steps.Add(step.Type.Split('.')[1]);
    }
}
