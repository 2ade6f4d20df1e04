using Core.UI;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.Gallery;
using Game;
using Game.LevelEditor;
using Game.Tricks;
using Gemlace.Server;
using Module.Game.EventsHub;
using LevelView = Module.Game.MetaGallery.Runtime.UI.LevelView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

/// <summary>Hands that know nothing of the game do whatever they like to it.</summary>
public sealed partial class MonkeyDrill
{
    private const int CheckEvery = 50;

    private static readonly Vector2Int[] Sizes = [new(540, 960), new(400, 640), new(960, 540), new(720, 1280), new(320, 1000)];

    [Theory]
    [InlineData(5151)]
    [InlineData(6262)]
    public void RandomHandsLogNoExceptionAndNeverLeaveTheInputLocked(int seed)
    {
        var random = new Random(seed);
        using var game = Journey.Launch(Forgetful(Player.AtLevel(6)));

        // The stand-in store's sheet has a button that declines the card, and a monkey presses it.
        game.Expect("[Purchase] Failure with reason: PaymentDeclined");
        Drive(game, random, Drill.Rounds(400, 50_000), () => Act(game, random), $"faults/monkey-{seed}");
    }

    [Theory]
    [InlineData(7373)]
    [InlineData(8484)]
    public void RandomHandsAtEveryLiveEventLogNoExceptionAndNeverLeaveTheInputLocked(int seed)
    {
        var random = new Random(seed);
        using var game = Journey.Launch(Forgetful(Player.AtLevel(50).WithEvents()));
        game.Expect("[Purchase] Failure with reason: PaymentDeclined");
        var windows = WindowsSeen.Listen();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();

        // Every so often the hands go back to the hub and take one of its rows into an event's own windows, or tap a
        // widget of the gallery's shelf, one not yet taken first, so that every event's windows get their share.
        var taken = new Taken();
        Drive(game, random, Drill.Rounds(300, 40_000), () =>
        {
            switch (random.Next(100))
            {
                case < 8:
                    TapAHubRow(game, random, taken);
                    break;
                case < 12:
                    TapAWidget(game, random, taken);
                    break;
                default:
                    Act(game, random);
                    break;
            }

            windows.Look(game);
            AnswerTheForm(game, random, windows);
        }, $"faults/monkey-events-{seed}");

        // In the long form the hands then come back for a week's last day and win level after level in it, up into the
        // next league.
        if (Drill.IsLong)
            HaveAKeenLastDay(game, random, taken, windows);

        // The events' start pop-ups come one a visit to the gallery, the others waiting their turns, so the hands come
        // back to it from a level until none is left, and press on what each brings; a pop-up's start button is what
        // lists most events in the hub.
        MeetWhatTheGalleryBrings(game, random, taken, windows);

        // Then each row of the hub and each widget of the shelf that the hands have not taken yet gets its turn, with a
        // few random actions inside, more of them on buttons, which lead on to the event's further windows.
        for (var turn = 0; turn < 60; turn++)
        {
            BackToTheHub(game);
            if (Untaken(game, taken) is not [])
                TapAHubRow(game, random, taken);
            else if (BackToTheGallery(game) && UntakenWidgets(game, taken) is not [])
                TapAWidget(game, random, taken);
            else
                break;

            ExploreWhatOpened(game, random, taken, windows, Drill.Rounds(12, 120));
        }

        // Then they play on for days as a player does, so that the events they joined pay, lose, end and say goodbye.
        PlayOnToTheEnds(game, random, taken, windows);

        // In the long form they then play the flasks as a player who wants their new round does, through every stage.
        if (Drill.IsLong)
            PlayTheFlasksToANewRound(game, random, windows);

        // The days played on can bring back to the shelf a widget that stood out of reach before, such as one that a
        // day's end had put away: it gets its turn too.
        for (var turn = 0; turn < 3 && BackToTheGallery(game) && UntakenWidgets(game, taken) is not []; turn++)
        {
            TapAWidget(game, random, taken);
            ExploreWhatOpened(game, random, taken, windows, Drill.Rounds(12, 120));
        }

        BackToTheHub(game);
        var untaken = Untaken(game, taken) ?? throw game.Failure("The hands could not get back to the hub.");
        Assert.True(untaken.Count == 0, $"The hands never took these events of the hub: {string.Join(", ", untaken)}.");
        if (!BackToTheGallery(game))
            throw game.Failure("The hands could not get back to the gallery.");
        var widgets = UntakenWidgets(game, taken);
        Assert.True(widgets.Count == 0, $"The hands never tapped these widgets of the gallery: {string.Join(", ", widgets)}.");

        MeetTheMissions(game, random, taken, windows);
        var unseen = Missing(windows);
        Assert.True(unseen.Count == 0, $"The hands never saw these event windows: {string.Join(", ", unseen)}.");
    }

    // The leaders of everyone, which come only to a player among the first three of the whole week's board, whose house
    // players end a week near 1,500 points: a hundred levels or so won in that one week, far more than the hands
    // have time for. It has journeys of its own that open it.
    // And the example event's window, which no shipped schedule runs, so that no player meets it.
    private static readonly HashSet<string> HandsDoNotReach = new(StringComparer.Ordinal)
    {
        "LeaguesLeadersScreen", "ExampleEventWindow",
    };

    // The event windows that come of a button the hands may or may not press in a start window, and the rules behind
    // those, or of an event that they may or may not have joined, played to a win or a loss, and seen to its end in the
    // few days that the short form plays on, so that its few hundred actions reach them by chance; the rules of the daily
    // quests, of the win streak and of the pass's chest, behind a window busy with its payout and at the end of a long
    // list; the thanks for an address, which needs one typed right and the consent ticked; the coupon that three levels
    // won bring; the dress-up events' start window, which the gallery brings only for an event not yet opened, where the
    // hands may have opened every one of them first, from the hub's rows or by buying one in the shop; the flasks' new
    // round, which comes only once every stage has been guessed right, a round that only the long form plays through; and
    // the league that a week won among the promoted moves up to, which only the long form's
    // keen last day of a week reaches. The long form must see them all.
    private static readonly HashSet<string> ShortFormMayMiss = new(StringComparer.Ordinal)
    {
        "BattlepassChestInfoWindow", "CascadesMainWindow", "CascadesProgressScreen", "CoinsRushInfoWindow", "CoinsRushLoseWindow",
        "CoinsRushMainWindow", "CouponReceivedWindow", "DailyQuestInfoWindow", "DressUpEventSelectWindow", "DressUpEventStartWindow",
        "EmailCollectionSuccessWindow", "FlasksInfoWindow", "FlasksMainWindow", "FlasksRestartWindow", "FlasksRewardsWindow",
        "LavaQuestInfoWindow", "LavaQuestMainWindow", "LeaguesLeagueScreen", "LeaguesResultScreen", "NarrativeStoryFinishWindow",
        "PerfectLevelLoseWindow", "PerfectLevelResultScreen", "WinstreakInfoWindow", "WinstreakMainScreen",
    };

    /// <summary>
    /// The events whose rows the hands have taken, by name, where a later run of one counts as the same event, and the
    /// widgets of the gallery's shelf that they have tapped, by kind.
    /// </summary>
    private sealed partial class Taken
    {
        public HashSet<string> Rows { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Widgets { get; } = new(StringComparer.Ordinal);

        /// <summary>The buttons pressed on their turns, by the window they lie in and their place in it.</summary>
        public HashSet<string> Buttons { get; } = new(StringComparer.Ordinal);

        public static string EventOf(IEventHubItem item) => RunDate().Replace(item.Id, "");

        // A widget is known by the game's own view on its root, as its node is named only by its place.
        public static string KindOf(Node widget) =>
            (widget.Components.FirstOrDefault(component => component.GetType().Name.EndsWith("Widget", StringComparison.Ordinal))
                ?? widget.Components.FirstOrDefault(component => IsGames(component) && component.GetType().Name.EndsWith("Button", StringComparison.Ordinal))
                ?? widget.Components.FirstOrDefault(IsGames))?.GetType().Name
            ?? widget.Name;

        private static bool IsGames(Component component) => component.GetType().Assembly == typeof(WidgetShelf).Assembly;

        [System.Text.RegularExpressions.GeneratedRegex(@"_\d{12}$")]
        private static partial System.Text.RegularExpressions.Regex RunDate();
    }

    // The events that the open hub lists and the hands have not taken; null while the hub is not open.
    private static List<string>? Untaken(Journey game, Taken taken) =>
        game.Find<EventsHubWindow>() is { } hub
            ? [.. hub.Views.Select(view => Taken.EventOf(view.Item)).Where(name => !taken.Rows.Contains(name)).Order(StringComparer.Ordinal)]
            : null;

    // The kinds of the gallery's widgets in reach that the hands have not tapped.
    private static List<string> UntakenWidgets(Journey game, Taken taken) =>
        [.. WidgetsInReach(game).Select(Taken.KindOf).Where(kind => !taken.Widgets.Contains(kind)).Distinct().Order(StringComparer.Ordinal)];

    // The widgets of the gallery's shelf, and the leagues' tab below, that a click would reach now.
    private static List<Node> WidgetsInReach(Journey game)
    {
        List<Node> widgets = game.Find<WidgetShelf>() is { } shelf ? [.. shelf.Items.Where(game.CanClick)] : [];
        if (game.Find<Game.Leagues.LeaguesSwitchButton>() is { } leagues && game.CanClick(leagues.Node))
            widgets.Add(leagues.Node);
        return widgets;
    }

    [Theory]
    [InlineData(9595)]
    [InlineData(1717)]
    public void RandomHandsInTheLevelEditorLogNoExceptionAndNeverLeaveTheInputLocked(int seed)
    {
        var random = new Random(seed);
        using var game = Journey.Launch(Forgetful(Player.New.AsDeveloper()));
        foreach (var refusal in EditorRefusals)
            game.Expect(refusal);
        OpenEditor(game);
        game.Sees<LevelEditorHUD>();
        var sagaOrder = new SagaOrderWatch(game);

        // The back key or a stray button may leave the editor; the hands go straight back to it.
        Drive(game, random, Drill.Rounds(600, 40_000), () =>
        {
            sagaOrder.Check();
            // The console is the developer's own switchboard (its cheats log errors and cut the network on purpose):
            // the hands that open it by its corner button find it closed again.
            if (game.Find<LevelEditorHUD>() is null)
                OpenEditor(game);
            else if (game.Find<Core.Cheats.DebugConsole>() is { IsOpen: true })
                game.Press(Key.F1);
            ActInEditor(game, random);
        }, $"faults/monkey-editor-{seed}");
    }

    // The editor logs an error for a step that it refuses (a selection on a hole, a picture converted before one is
    // uploaded, segments asked of the slicer that the free cells cannot hold), and the level service's client logs a
    // request that the service turns down (a level moved onto its own name) before the editor shows it in a dialog; a
    // save that could not create its group or level (a group name cleared before saving) logs that too. Any other
    // error, or a failure of the service itself, still fails the drill.
    private static readonly string[] EditorRefusals =
    [
        "Empty cell selected.", "Area is not valid.", "Color is not selected.", "Image is not loaded", "Width or height must be set",
        "does not fit selected segment sizes.", "Layout cannot be sliced", "Segment count must be positive.",
        "[LevelServer] ", "[LevelEditor] Failed to create ",
        "HTTP/1.1 400 Bad Request", "HTTP/1.1 403 Forbidden", "HTTP/1.1 404 Not Found", "HTTP/1.1 409 Conflict",
    ];

    // The saga order's record, its hidden group and the default group it follows are in the catalog like any other, so
    // the hands may rename, move or delete them. The update after a new level then stops and logs why, which is its
    // job: the game's saga never reads the record, and one that gets its place back catches up at the next new level.
    // Each line is accepted only while what it names is missing on the service, and for one round after it is back,
    // in case an update that read the catalog just before is still to log.
    private sealed class SagaOrderWatch(Journey game)
    {
        private readonly Absence _main = new(game, "Default group not found");
        private readonly Absence _group = new(game, "Saga group not found.");
        private readonly Absence _record = new(game, "Saga level not found.");

        public void Check()
        {
            var catalog = game.Server.Get<LevelService>().Catalog;
            var group = catalog.Find(LevelsGroupEditorManager.SagaGroupId);
            _main.Note(catalog.Find(LevelsGroupEditorManager.DefaultGroupId) is null);
            _group.Note(group is null);
            _record.Note(group is not null && !group.Levels.Contains(LevelsGroupEditorManager.SagaLevelId));
        }

        private sealed class Absence(Journey game, string line)
        {
            private IDisposable? _accepting;
            private bool _wasMissing;

            public void Note(bool missing)
            {
                if (missing)
                    _accepting ??= game.Expecting(line);
                else if (!_wasMissing && _accepting is not null)
                {
                    _accepting.Dispose();
                    _accepting = null;
                }

                _wasMissing = missing;
            }
        }
    }

    // Acts for the given rounds with a few frames between, checks that input comes back now and then, and takes a
    // picture at the usual size at the end.
    private static void Drive(Journey game, Random random, int rounds, Action act, string picture)
    {
        for (var action = 1; action <= rounds; action++)
        {
            act();
            game.Step(random.Next(0, 12));
            if (action % CheckEvery == 0)
                game.UntilInputIsOn();
        }

        game.Resize(540, 960);
        game.UntilInputIsOn();
        game.Picture(picture);
    }

    // A look around the window that a row or widget opened, then a few random actions inside it, more of them on
    // buttons, which lead on to the event's further windows.
    private static void ExploreWhatOpened(Journey game, Random random, Taken taken, WindowsSeen windows, int actions)
    {
        game.Wait(1);
        windows.Look(game);
        LookAround(game, random, taken, windows);
        for (var action = 0; action < actions; action++)
        {
            if (random.Next(100) < 30)
                PressAButton(game, random, taken.Buttons);
            else
                Act(game, random);
            windows.Look(game);
            game.Step(random.Next(0, 12));
        }

        game.UntilInputIsOn();
    }

    // The hands never relaunch the game, so a journey that kept every log line and every request its server hears
    // would grow by gigabytes over the long form's tens of thousands of actions; errors are still caught as they come.
    private static Player Forgetful(Player player) => player with { KeepsRecords = false };

    private const string HubTab = Journey.HubTab;

    // The way home from a level won, from a level under way, and from a purchase that waits on the store.
    private static readonly string[] WaysBack = ["win.home", "level.settings.exit", PurchaseAbort];

    private const string PurchaseAbort = "purchase.purchasing.button";

    // Takes the way out of an ad, a store's sheet, a purchase under way or a level, where one is in reach. A window that
    // came over a purchase under way, such as an event's end, hides its way out: the hands close that window first.
    private static bool TakeAWayBack(Journey game)
    {
        if (game.ShowsAd)
            LeaveTheAd(game);
        else if (game.Billing.Sheet is not null)
            game.CancelPurchase();
        // A system sheet, such as a banner's landing page, over a purchase under way hides its way out.
        else if (game.Find<ModalInput>() is not null)
            game.Press(Key.Escape);
        else if (TopWindow(game) is TimeoutScreen && !game.CanClick(PurchaseAbort))
            WaitForTheAbort(game);
        else if (WaysBack.FirstOrDefault(name => game.CanClick(name)) is { } way)
            game.Click(way);
        // The wand out holds the screen and its banner does not hear the back key: its cross puts it away.
        else if (game.Find<WandTrickHint>() is { } wand && game.CanClick("Put away", wand.Root))
            game.Click("Put away", wand.Root);
        else
            return false;
        return true;
    }

    // A purchase under way may be given up only after a while, as a player who waits for it finds.
    private static void WaitForTheAbort(Journey game)
    {
        for (var wait = 0; wait < 120 && TopWindow(game) is TimeoutScreen && !game.CanClick(PurchaseAbort); wait++)
            game.Wait(0.5);
    }

    // Goes back to the hub as a player who wants it does: closes what covers it, and leaves a level under way from its
    // settings, where the back key takes the hands.
    private static void BackToTheHub(Journey game)
    {
        for (var step = 0; step < 20 && game.Find<EventsHubWindow>() is null; step++)
        {
            if (TakeAWayBack(game))
                game.Step();
            else if (game.Find<Component>(component => component is IWindow) is not null || game.Find<LevelBoard>() is not null)
                game.Press(Key.Escape);
            else if (game.CanClick(HubTab))
                game.Click(HubTab);
            game.Wait(1);
            game.UntilNotLoading();
        }
    }

    // Goes back to the gallery with nothing over it, as BackToTheHub goes to the hub, and answers whether it is there.
    private static bool BackToTheGallery(Journey game)
    {
        for (var step = 0; step < 20 && !AtTheGallery(game); step++)
        {
            if (!TakeAWayBack(game))
                game.Press(Key.Escape);
            game.Wait(1);
            game.UntilNotLoading();
        }

        return AtTheGallery(game);
    }

    // Comes back to the gallery from the next level again and again, until a few visits in a row bring nothing, and
    // presses the buttons of what comes, a few a window, those not pressed before first.
    private static void MeetWhatTheGalleryBrings(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        for (int visit = 0, quiet = 0; visit < Drill.Rounds(40, 120) && quiet < 3; visit++)
        {
            var came = TakeWhatComes(game, random, taken, windows);
            quiet = came ? 0 : quiet + 1;
            if (!BackToTheGallery(game))
                break;

            // A window that came while the hands looked for the tile has its turn first.
            if (TileInReach(game, game.LevelToPlay) is not { } tile)
                continue;
            game.Click(tile);
            game.Wait(2);
            game.UntilNotLoading();
            PlayOrLeave(game, random);
        }
    }

    // Waits for what the gallery shows on arrival and presses on it, and answers whether anything came. The gallery
    // shows its pop-up after its rewards and progress, and hands that left sooner would cut it short.
    private static bool TakeWhatComes(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        var came = false;
        for (var press = 0; press < 12; press++)
        {
            for (var wait = 0; wait < 16 && !Drill.IsWindowOpen(game) && !game.ShowsAd; wait++)
                game.Wait(0.5);
            windows.Look(game);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (Drill.IsWindowOpen(game))
            {
                // A few presses on what came, then the back key, so that the next visit's pop-up has its turn.
                came = true;
                game.Wait(1);
                if (press % 3 == 2 || game.Find<Component>(component => component is IWindow) is EventsHubWindow || !LookAround(game, random, taken, windows))
                    game.Press(Key.Escape);
            }
            else
                break;
            game.UntilNotLoading();
        }

        return came;
    }

    // Leaves a level, or whatever a button led to, for the gallery, without closing what the gallery shows on arrival.
    private static void LeaveTheLevel(Journey game)
    {
        for (var step = 0; step < 20 && !game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>(); step++)
        {
            if (!TakeAWayBack(game))
                game.Press(Key.Escape);
            game.Wait(1);
            game.UntilNotLoading();
        }
    }

    // The tile of a level, scrolled into reach, or else any tile in reach.
    private static LevelView? TileInReach(Journey game, int level)
    {
        var id = $"Saga_{level:D4}";
        for (var turn = 0; turn < 60 && !Drill.IsWindowOpen(game); turn++)
        {
            if (game.Find<LevelView>(tile => tile.IsListenerActive && tile.Id == id && game.CanClick(tile)) is { } tile)
                return tile;
            // The hands may have left the gallery on its tab of finished stages, or on another tab of the menu.
            if (turn % 10 == 5 && (turn % 20 == 5 ? "main.hud.tab.available" : "main.hud.tab.home") is var tab && game.CanClick(tab))
            {
                game.Click(tab);
                game.Wait(1);
            }

            var tiles = game.Find<LevelView>(tile => tile.IsListenerActive && tile.Id.StartsWith("Saga_", StringComparison.Ordinal) && game.CanClick(tile));
            game.Scroll(tiles is null ? (turn < 40 ? 2 : -2) : string.CompareOrdinal(tiles.Id, id) > 0 ? 2 : -2);
            game.Wait(0.4);
        }

        return Drill.IsWindowOpen(game) ? null : game.Find<LevelView>(tile => game.CanClick(tile));
    }

    // Closes an ad, or first the landing page that its "Learn more" opened over it, which the back key closes.
    private static void LeaveTheAd(Journey game)
    {
        if (game.CanClick(Gemlace.Platform.HouseAdScreen.CloseName))
            game.CloseAd();
        else
            game.Press(Key.Escape);
    }

    private static bool AtTheGallery(Journey game) =>
        game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>() && !Drill.IsWindowOpen(game) && !game.ShowsAd;

    // Taps a widget of the gallery's shelf if one is in reach, one not tapped before if there is one; else leaves the
    // game be.
    private static void TapAWidget(Journey game, Random random, Taken taken)
    {
        if (WidgetsInReach(game) is not { Count: > 0 } widgets)
            return;
        var widget = widgets.FirstOrDefault(widget => !taken.Widgets.Contains(Taken.KindOf(widget))) ?? widgets[random.Next(widgets.Count)];
        taken.Widgets.Add(Taken.KindOf(widget));
        game.Click(widget);
    }

    // Opens the hub if its tab is in reach, and taps a row of it if one is in reach, one not taken before if there is
    // one; else leaves the game be.
    private static void TapAHubRow(Journey game, Random random, Taken taken)
    {
        if (game.Find<EventsHubWindow>() is null && game.CanClick(HubTab))
        {
            game.Click(HubTab);
            game.Wait(1);
        }

        if (game.Find<EventsHubWindow>() is not { Views.Count: > 0 } hub)
            return;
        var view = hub.Views.FirstOrDefault(view => !taken.Rows.Contains(Taken.EventOf(view.Item))) ?? hub.Views[random.Next(hub.Views.Count)];
        var row = ((Component)view).Node;
        if (row.GetInParent<ScrollRect>() is not null)
            game.ScrollTo(row);
        if (!game.CanClick(row))
            return;
        taken.Rows.Add(Taken.EventOf(view.Item));
        game.Click(row);
    }

    // Through the developer console, when it can be reached.
    private static void OpenEditor(Journey game)
    {
        game.UntilInputIsOn();
        if (!game.CanClick("Level Editor"))
            game.Press(Key.F1);
        if (game.CanClick("Level Editor"))
            game.Click("Level Editor");
        game.Wait(1);
    }

    private static readonly Key[] EditorKeys = [Key.Escape, Key.Z, Key.X, Key.Enter, Key.Backspace, Key.Tab, Key.Delete];

    private static void ActInEditor(Journey game, Random random)
    {
        Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        switch (random.Next(100))
        {
            case < 40:
                game.ClickAt(Anywhere());
                break;
            case < 50:
                PressAButton(game, random);
                break;
            case < 68:
                // Strokes of paint over the board, and drags of whatever else is under the pointer.
                game.Drag(Anywhere(), Anywhere(), frames: random.Next(1, 15));
                break;
            case < 76:
                game.Press(Key.Control, random.Next(2) == 0 ? Key.Z : Key.X);
                break;
            case < 84:
                game.Press(EditorKeys[random.Next(EditorKeys.Length)]);
                break;
            case < 89:
                game.Type(random.Next(3) switch { 0 => "Saga_0002", 1 => "42", _ => "../x" });
                break;
            case < 94:
                var size = Sizes[random.Next(Sizes.Length)];
                game.Resize(size.X, size.Y);
                break;
            default:
                game.Wait(random.NextDouble() * 2);
                break;
        }
    }

    // A click on one of the buttons in reach, which a click anywhere finds only now and then on a window with small ones;
    // with the buttons pressed so far, one not pressed before where there is one, so that a window's every button has
    // its turn.
    private static bool PressAButton(Journey game, Random random, HashSet<string>? pressed = null)
    {
        if (KeepTheProgress(game))
            return true;
        var buttons = Scene.Roots.SelectMany(root => root.GetAllInChildren<Button>()).Where(button => game.CanClick(button.Node)).ToList();
        if (pressed is not null && buttons.Where(button => !pressed.Contains(PlaceOf(button.Node))).ToList() is { Count: > 0 } fresh)
            buttons = fresh;
        if (buttons.Count == 0)
            return false;

        var chosen = buttons[random.Next(buttons.Count)].Node;
        pressed?.Add(PlaceOf(chosen));
        game.ClickAt(Journey.PointOf(chosen));
        return true;
    }

    // A button is known by the names of its node and its parents, up to the window or screen that holds it.
    private static string PlaceOf(Node node)
    {
        var names = new List<string>();
        for (var at = node; at is not null; at = at.Parent)
        {
            names.Add(at.Name);
            if (at.Components.FirstOrDefault(component => component is IWindow) is { } window)
            {
                names[^1] = window.GetType().Name;
                break;
            }
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static void Act(Journey game, Random random)
    {
        if (KeepTheProgress(game))
            return;
        Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        switch (random.Next(100))
        {
            case < 45:
                game.ClickAt(Anywhere());
                break;
            case < 55:
                PressAButton(game, random);
                break;
            case < 70:
                game.Drag(Anywhere(), Anywhere(), frames: random.Next(1, 15));
                break;
            case < 80:
                game.Press(Key.Escape);
                break;
            case < 85:
                var size = Sizes[random.Next(Sizes.Length)];
                game.Resize(size.X, size.Y);
                break;
            case < 90:
                game.Minimise(TimeSpan.FromSeconds(random.Next(0, 4 * 3600)));
                break;
            case < 93:
                game.Skip(TimeSpan.FromMinutes(random.Next(1, 26 * 60)));
                break;
            case < 95:
                // Mostly back, as a player who wants yesterday's rewards again does.
                game.ChangeDate(TimeSpan.FromMinutes(random.Next(-3 * 24 * 60, 24 * 60)));
                break;
            default:
                game.Wait(random.NextDouble() * 3);
                break;
        }
    }
}
