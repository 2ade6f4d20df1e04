/*
 * Drives the event system with simulated mouse input and checks which handlers hear down, up,
 * click and drag, what raycasts hit and how controls change state. Tests build panels under the
 * canvas of PointerStage, work the pointer with its helpers, and read the calls that the private
 * recorder components collected. Panel and the pointer helpers step the loop, so their order is
 * also the order of frames. A panel added later lies in front of its earlier siblings, which some
 * tests use to cover a target.
 */
namespace Gemlace.Engine.Tests;

public sealed class EventSystemTests : PointerStage
{
    [Fact]
    public void PressAndReleaseInOneFrameIsAClickThatBubblesAndIsStillPolled()
    {
        var outer = Panel(0, 0, 200, 200);
        var heard = outer.Add<Clickable>();
        // The inner panel has no handler, so the press at (50, 50) lands on it and climbs to the
        // Clickable of the outer one.
        Panel(0, 0, 100, 100, outer);

        Click(50, 50);

        Assert.Equal(["down", "up", "click -1"], heard.Calls);
        // Both edges show in the one frame that held the whole click, while GetButton is already
        // false; the next step clears them.
        Assert.True(Input.GetButtonDown() && Input.GetButtonUp() && !Input.GetButton());
        Loop.Step();
        Assert.False(Input.GetButtonDown());
    }

    [Fact]
    public void ReleaseReachesThePressedNodeUnderANewCoverButDoesNotClick()
    {
        var heard = Panel(0, 0, 200, 200).Add<Clickable>();
        Press(50, 50);
        // Panel steps a frame, so the cover is in place before the release. The up goes to the
        // node that was pressed, but a click also needs the release to land there.
        Panel(0, 0, 200, 200);
        Release();

        Assert.Equal(["down", "up"], heard.Calls);
    }

    [Fact]
    public void ANodeHiddenAndShownAgainDuringAPressHearsTheReleaseButTakesNoClick()
    {
        var panel = Panel(0, 0, 200, 200);
        var heard = panel.Add<Clickable>();
        Press(50, 50);
        // No frame runs between the two calls, so the node is active again by the release, yet the
        // hiding has already cost it the click. The full click further down shows that nothing of
        // this lingers.
        panel.SetActive(false);
        panel.SetActive(true);
        Release();
        Assert.Equal(["down", "up"], heard.Calls);

        heard.Calls.Clear();
        Click(50, 50);
        Assert.Equal(["down", "up", "click -1"], heard.Calls);
    }

    // What comes up while the player has had nothing live to aim at since their click answers that click; once the game
    // has taken input on a later frame, what comes up came by itself. A press that clicks nothing answers nothing.
    [Fact]
    public void TheGameWasLiveSinceTheLastAnswerOnlyOnceItTookInputOnALaterFrame()
    {
        var events = EventSystem.Current;
        Panel(0, 0, 200, 200).Add<Clickable>();
        Assert.True(events.WasLiveSinceAnswer);

        Input.MovePointer(new Vector2(50, 50));
        Input.PressButton();
        Input.ReleaseButton();
        Loop.Step();
        Assert.False(events.WasLiveSinceAnswer);

        // Frames with input off do not count as live: two of them leave the flag false, and the
        // first one after Enabled returns sets it.
        events.Enabled = false;
        Loop.Step();
        Loop.Step();
        Assert.False(events.WasLiveSinceAnswer);
        events.Enabled = true;
        Loop.Step();
        Assert.True(events.WasLiveSinceAnswer);

        // (300, 300) lies outside the 200 by 200 panel, so this click hits no handler and the flag
        // stays true.
        Click(300, 300);
        Assert.True(events.WasLiveSinceAnswer);
    }

    [Fact]
    public void AGuardUsesOnePressWholeAndEndsWithItsOwner()
    {
        var heard = Panel(0, 0, 200, 200).Add<Clickable>();
        var owner = Panel(300, 300, 10, 10);
        var asked = 0;
        // The callback returns true on every call, so the guard takes the press, and asked counts
        // how often it was consulted.
        using (EventSystem.Current.GuardNextPress(owner, _ => ++asked > 0))
        {
            Press(50, 50);
            // The move and the release belong to the guarded press, so they are used up with it
            // and the panel does not even hear an up.
            Move(150, 50);
            Release();
            Assert.Empty(heard.Calls);

            // Spent by the press it used: the next one is the panel's.
            Click(50, 50);
            Assert.Equal(["down", "up", "click -1"], heard.Calls);
        }

        heard.Calls.Clear();
        using (EventSystem.Current.GuardNextPress(owner, _ => true))
        {
            // Hiding the owner ends the guard before its using block does, so the press reaches
            // the panel although the callback would have taken it.
            owner.SetActive(false);
            Click(50, 50);
        }

        Assert.Equal(["down", "up", "click -1"], heard.Calls);
        // Still 1 from the first press: the spent guard was not asked about the click that
        // followed, and the second guard has a callback that does not count.
        Assert.Equal(1, asked);
    }

    // A bubble of the game left under a sheet that took the input, such as a full-screen ad, spent the press on the
    // sheet's close button to put itself away. A guard of the sheet's own still has its press.
    [Fact]
    public void APressOnAModalSheetIsTheSheetsAndNotAGuardsOfWhatLiesUnder()
    {
        var under = Panel(300, 300, 10, 10);
        var sheet = Panel(0, 0, 200, 200);
        sheet.Add<ModalInput>();
        var close = Panel(0, 0, 100, 100, sheet);
        var heard = close.Add<Clickable>();
        var asked = 0;
        // The owner lies outside the modal sheet, so this guard is not even asked about a press on
        // the sheet.
        using (EventSystem.Current.GuardNextPress(under, _ => ++asked > 0))
        {
            Click(50, 50);
            Assert.Equal(["down", "up", "click -1"], heard.Calls);
            Assert.Equal(0, asked);
        }

        heard.Calls.Clear();
        // Here the owner is inside the sheet, so the guard is asked once and uses the press before
        // the button hears of it.
        using (EventSystem.Current.GuardNextPress(close, _ => ++asked > 0))
        {
            Click(50, 50);
            Assert.Empty(heard.Calls);
            Assert.Equal(1, asked);
        }
    }

    [Fact]
    public void AHoldKeepsInputOffUntilItsMomentOrUntilItsOwnerGoes()
    {
        var heard = Panel(0, 0, 200, 200).Add<Clickable>();
        var owner = Panel(300, 300, 10, 10);
        var events = EventSystem.Current;
        var until = Time.UnscaledElapsed + 0.5;
        events.HoldUntil(owner, until);
        Click(50, 50);
        Assert.Empty(heard.Calls);
        Assert.False(events.Enabled);

        // The limit of 600 frames keeps a hold that never ends from hanging the test; the click
        // after the loop would then fail it.
        for (var frame = 0; frame < 600 && !events.Enabled; frame++)
            Loop.Step();
        Assert.True(Time.UnscaledElapsed >= until, "The hold let go early.");
        Click(50, 50);
        Assert.Equal(["down", "up", "click -1"], heard.Calls);

        heard.Calls.Clear();
        // A minute is far longer than the test steps, so only the owner's going can end this hold.
        events.HoldUntil(owner, Time.UnscaledElapsed + 60);
        owner.SetActive(false);
        Click(50, 50);
        Assert.Equal(["down", "up", "click -1"], heard.Calls);
    }

    [Fact]
    public void ADragTakesThePressAwayOnlyWhenSomethingHandlesIt()
    {
        var list = Panel(0, 0, 400, 400);
        var button = Panel(0, 0, 300, 300, list).Add<Clickable>();
        Press(50, 50);
        // With no drag handler above the button, a move of 100 pixels that stays inside its 300
        // still ends in a click.
        Move(150, 50);
        Release();
        Assert.Equal(["down", "up", "click -1"], button.Calls);

        button.Calls.Clear();
        var drags = list.Add<Draggable>();
        Press(50, 50);
        // Three pixels are too few to begin a drag, so the list hears nothing yet.
        Move(53, 50);
        Assert.Empty(drags.Calls);
        Move(150, 50);
        Release();
        Assert.Equal(["down", "up"], button.Calls);
        // The delta counts from the last pointer position and not from the press: 150 - 53 = 97.
        // Begin and the first drag come from the same move.
        Assert.Equal(["begin", "drag 97", "end"], drags.Calls);
    }

    [Fact]
    public void WhileDisabledNothingBeginsOrClicksButPollingGoesOn()
    {
        var heard = Panel(0, 0, 200, 200).Add<Clickable>();
        Press(50, 50);
        EventSystem.Current.Enabled = false;
        // The press began while input was on, so its up is still delivered, but without a click.
        // The whole click after it adds no call at all.
        Release();
        Click(50, 50);

        Assert.Equal(["down", "up"], heard.Calls);
        Assert.True(Input.GetButtonDown());
    }

    [Fact]
    public void CollidersAndGraphicsShareOneOrder()
    {
        var camera = Scene.Add(new Node()).Add(new Camera { Size = 5 });
        var canvas = Root.Require<Canvas>();
        canvas.Camera = camera;
        canvas.SortingOrder = 1;
        var hud = Panel(0, 0, 540, 960);
        var board = Scene.Add(new Node()).Add(new BoxCollider { Size = new Vector2(2) });
        // The sort key of -1 puts this collider behind the board although it is the board's child;
        // the lid has no key of its own and comes out in front of its parent.
        var behind = new Node().Add(new BoxCollider { Size = new Vector2(40), Sorting = new SortKey(0, -1) });
        var lid = new Node().Add(new MeshCollider { Mesh = new Mesh() });
        lid.Mesh!.AddQuad(new Rect(-1, -1, 2, 2), default);
        board.With(behind, lid);
        var centre = new Vector2(270, 480);

        // Peels the stack from front to back: each round checks what is hit at the centre and then
        // hides it to bare the next one. The last entry has nothing left to uncover, so its action
        // is empty.
        foreach (var (front, hide) in new (Node, Action)[]
                 { (hud, () => hud.SetActive(false)), (lid.Node, () => lid.Enabled = false), (board.Node, () => board.Enabled = false),
                   (behind.Node, () => { }) })
        {
            Assert.Same(front, EventSystem.Raycast(centre)?.Node);
            hide();
        }

        hud.SetActive(true);
        lid.Enabled = true;
        // A canvas order of -5 puts the panel behind the colliders. At the centre the lid now
        // wins; at (10, 10) the wide collider does, although the panel covers that point too.
        canvas.SortingOrder = -5;
        Assert.Same(lid, EventSystem.Raycast(centre)?.Target);
        Assert.Same(behind, EventSystem.Raycast(new Vector2(10, 10))?.Target);
    }

    [Fact]
    public void AButtonFollowsThePointerAndItsGroups()
    {
        var group = Root.Add<CanvasGroup>();
        var toggle = Panel(0, 0, 100, 100).Add<Toggle>();
        var states = new List<ControlState>();
        toggle.StateChanged += states.Add;

        Click(50, 50);
        Move(300, 300);
        group.Interactable = false;
        Loop.Step();
        Click(50, 50);

        // One click turned the toggle on. Had the click on the disabled group counted as well, it
        // would be off again.
        Assert.True(toggle.IsOn);
        Assert.Equal("Hovered Pressed Hovered Normal Disabled", string.Join(' ', states));
    }

    // A group that holds input for a moment, as a window does while it opens, keeps its buttons from clicks without
    // their looking disabled; one that disables them both blocks and greys them, whatever holds beside it.
    [Fact]
    public void AGroupThatHoldsInputBlocksClicksWithoutTheDisabledLook()
    {
        var group = Root.Add<CanvasGroup>();
        var button = Panel(0, 0, 100, 100).Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        var states = new List<ControlState>();
        button.StateChanged += states.Add;

        group.HoldsInput = true;
        Loop.Step();
        Click(50, 50);
        Move(300, 300);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable);
        Assert.False(button.IsDisabled);
        Assert.DoesNotContain(ControlState.Disabled, states);

        // Both flags are set now, and the disabled look wins over the hold.
        group.Interactable = false;
        Loop.Step();
        Assert.Equal(ControlState.Disabled, button.State);
        group.Interactable = true;
        group.HoldsInput = false;
        Loop.Step();
        Click(50, 50);

        Assert.Equal(1, clicks);
        Assert.Equal(ControlState.Hovered, button.State);
        // The list starts with Disabled, so the click made under the hold did not even bring a
        // Hovered. Clearing both flags gives Normal, and the last click the other three.
        Assert.Equal("Disabled Normal Hovered Pressed Hovered", string.Join(' ', states));
    }

    [Fact]
    public void APointerThatStandsStillIsTestedAgainWhenSomethingUnderItChanges()
    {
        var node = new Node().At(Anchor.LowerLeft, 0, 0).Sized(100, 100);
        var ground = node.Add(new CountingGraphic());
        Root.With(node);
        var cover = Panel(200, 0, 100, 100);
        var button = cover.Add<Button>();
        var group = cover.Add<CanvasGroup>();
        Move(50, 50);
        // The pointer rests on the ground and the cover stands aside at x = 200. Two frames let
        // hover settle before the count is taken.
        Loop.Step(2);

        // Nothing moves: the last answer stands.
        var tests = ground.Tests;
        Loop.Step(Redraw.AmbientInterval / 2);
        Assert.Equal(tests, ground.Tests);

        // Something moves under the pointer, or stops taking it without a change on screen: hover follows at once.
        cover.Position = node.Position;
        Loop.Step();
        Assert.Equal(ControlState.Hovered, button.State);
        group.BlocksRaycasts = false;
        Loop.Step();
        Assert.Equal(ControlState.Normal, button.State);
        Assert.True(ground.Tests > tests);

        // Under another parent, a button follows the groups above it there.
        group.BlocksRaycasts = true;
        var locked = Panel(0, 200, 100, 100);
        locked.Add<CanvasGroup>().Interactable = false;
        // Takes the pointer off the button, so that hover has no part in the states that follow.
        Move(450, 450);
        Assert.Equal(ControlState.Normal, button.State);
        // The cover's own group still allows input; the one on the new parent alone disables the
        // button.
        cover.SetParent(locked);
        Loop.Step();
        Assert.Equal(ControlState.Disabled, button.State);
    }

    [Fact]
    public void ARestingScreenAllocatesNothing()
    {
        var list = Panel(0, 0, 400, 400);
        var content = new Node().AsColumn().FitContent();
        list.With(content).Add(new ScrollRect { Content = content });
        Panel(0, 0, 400, 900, content).Add<Button>();
        Root.With(new Node().Add<BoxCollider>());
        Move(50, 50);
        // Warms up first, so that layout and anything made on first use is done before allocations
        // are counted.
        Loop.Step(120);

        // The counter is for this thread alone, which is also the one that steps the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Tests { get; private set; }

        /// <summary>
        /// Each call is one hit test that reached this graphic. The base answer is passed on, so
        /// counting does not change what is hit.
        /// </summary>
        protected override bool ContainsLocal(Vector2 point)
        {
            Tests++;
            return base.ContainsLocal(point);
        }
    }

    /// <summary>
    /// Writes calls down in order, so a test can compare the whole sequence and notice a missing,
    /// extra or misplaced one.
    /// </summary>
    private sealed class Clickable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Calls.Add($"click {pointer.PointerId}");
    }

    private sealed class Draggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Calls.Add("begin");

        /// <summary>
        /// Keeps only the horizontal delta, as the drags here run along x.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Calls.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEvent pointer) => Calls.Add("end");
    }
}
