using Core.Items;
using Game.DressUp;
using Game.EventLocation;
using Game.EventLocations;
using Game.MiniGames.Plinko;
using Game.PremiumEventsShop;
using Game.Replay;
using Game.Trophies;
using Game.Gallery;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.DressUp;
using Gemlace.Journeys.Plinko;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// The live side's lessons, measured as a player meets them in a tall and in a short wide window: their words never lie
/// over what they speak of, and their hand points from beside its subject, hiding at most a small part of it.
/// </summary>
public sealed class LessonBesideItsSubjectJourneys
{
    // The share of a pointed control that the glove may hide over its whole push.
    private const float HandShare = 0.25f;

    // The trail's clock lesson speaks of every stop on it, the last ones too, and of its clock.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheTrailsClockLessonLeavesEveryStopAndTheClockInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail").WithTutorial<EventLocationsTutorial>() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.SeesText("tutorial.eventlocation.window");
        game.Wait(1);
        game.FollowTutorialStep();
        game.SeesText("tutorial.eventlocation.timer");
        var words = Settled(game, $"tutorial/subject/trail-clock-{width}x{height}");

        var spoken = Scene.FindAll<EventLocationMapItem>().Where(item => item.Node.ActiveInHierarchy)
            .Select(item => ($"stop {item.Index}", Journey.RectOf(item.Node))).ToList();
        Assert.NotEmpty(spoken);
        spoken.Add(("the clock and progress", Journey.RectOf(window.Node.GetInChildren<KeptClearOfWords>()!.Node)));
        AssertClear(words, spoken, width, height);
    }

    // Lucky Drop's lessons speak of the pegs, the slots and the bar: their words leave the peg field in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void LuckyDropsLessonsLeaveThePegFieldInSight(int width, int height)
    {
        using var game = Journey.Launch(PlinkoSteps.MeetingLuckyDropsLessons(width, height));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.SeesText("tutorial.plinko.text1");
        var problems = new List<string>();
        Check("start");
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new Vector2(0, 120));
        foreach (var (text, stop) in new[] { ("tutorial.plinko.text2", "peg"), ("tutorial.plinko.text3", "slot"), ("tutorial.plinko.text4", "bar") })
        {
            game.Until(() => game.ShowsText(text), $"the {stop} hint", limitSeconds: 30);
            Check(stop);
            game.ClickAt(new Vector2(width / 2f, height - 10));
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));

        void Check(string step)
        {
            var words = Settled(game, $"tutorial/subject/plinko-{step}-{width}x{height}");
            var pegs = Scene.FindAll<PlinkoBumperObjectView>().Where(peg => peg.Node.ActiveInHierarchy).Select(peg => Journey.RectOf(peg.Node)).Aggregate((a, b) => a.Union(b));
            if (words.Intersect(pegs) is { Width: > 2, Height: > 2 } over)
                problems.Add($"the {step} words {words} lie over the pegs {pegs} by {over}");
            foreach (var (what, node) in new[] { ("the bar", main.Bar.Node), ("the round's score", main.Node.SelfAndDescendants().Single(node => node.Name == "plinko_counter")) })
            {
                if (Journey.RectOf(node) is var part && words.Overlaps(part))
                    problems.Add($"the {step} words {words} lie over {what} {part}");
            }
        }
    }

    // The first trophy's words speak of the room's shelves, whose top row stands just under the title.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheFirstTrophysWordsLeaveTheShelvesInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(23).WithEvents("ExtendedTrophies").WithTutorial<FirstTrophyTutorial>() with { ScreenSize = new(width, height) });
        var manager = game.Get<TrophiesManager>();
        game.Until(() => manager.IsLoaded, "the trophies");
        var trophy = manager.Config!.Items.First().Item;
        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(trophy, 1), "journey")));
        game.Until(() => game.ShowsTutorial, "the first trophy tutorial");
        game.SeesText("trophies.tutorial.first");
        var words = Settled(game, $"tutorial/subject/first-trophy-{width}x{height}");

        var room = game.Sees<TrophyRoomWindow>();
        var shelves = room.ItemViews.Where(view => view.Node.ActiveInHierarchy).Select(view => ("a trophy", Journey.RectOf(view.Node))).ToList();
        Assert.NotEmpty(shelves);
        shelves.Add(("the room's way out", Journey.RectOf(room.Node.GetInChildren<Core.UI.WindowShell>()!.CloseButton.Node)));
        AssertClear(words, shelves, width, height);
    }

    // The hub's lesson on the trophy room presses its cabinet from beside it, and its words in the room leave every shelf's
    // trophies and names in sight, the bottom shelf's too.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheTrophyRoomsLessonLeavesTheCabinetAndTheShelvesInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(23).WithEvents("ExtendedTrophies").WithTutorial<TrophiesTutorial>() with { ScreenSize = new(width, height) });
        var manager = game.Get<TrophiesManager>();
        game.Until(() => manager.IsLoaded, "the trophies");
        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(manager.Config!.Items.Last().Item, 1), "journey")));
        game.Click(Journey.HubTab);
        game.Until(() => game.ShowsTutorial, "the trophies tutorial");
        game.SeesText("trophies.tutorial.entry");
        Settled(game, $"tutorial/subject/trophy-entry-{width}x{height}");
        var row = game.Sees<TrophyRoomWidget>();
        var cabinet = row.Node.SelfAndDescendants().First(node => node.Name == "Hand spot").Parent!;
        var problems = HandOver(game, cabinet, "the cabinet");

        game.FollowTutorialStep();
        var room = game.Sees<TrophyRoomWindow>();
        game.Until(() => room._tutorialOverlay.ActiveSelf, "the room's explanation");
        game.SeesText("trophies.tutorial.room");
        var words = Settled(game, $"tutorial/subject/trophy-room-{width}x{height}");
        problems.AddRange(Overlaps(words, room.ItemViews.Where(view => view.Node.ActiveInHierarchy).Select(view => ("a trophy", Journey.RectOf(view.Node)))));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The ball's video lesson speaks of the figure and of the video button: the words leave her whole, head and all, and
    // the hand presses the button from its side.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheBallsVideoLessonLeavesTheFigureAndItsButtonInSight(int width, int height)
    {
        using var game = Journey.Launch(PaidDressUpJourneys.AtTheBall().WithTutorial<PaidLocationsForRvTutorial>() with { ScreenSize = new(width, height) });
        var main = PaidDressUpJourneys.OpenTheBall(game);
        game.Click("Close", main.Node);
        game.Click("Close", game.Sees<PremiumEventsShopWindow>().Node);
        game.Click("Close", game.Sees<EventsHubWindow>().Node);
        game.SeesNo<EventsHubWindow>();
        game.Click(Journey.HubTab);
        var telmark = game.Server.Get<Gemlace.Server.TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the row");
        Settled(game, $"tutorial/subject/ball-row-{width}x{height}");
        var pointed = game.Sees<HandAdvisor>().Node.Position;
        var dressed = Scene.FindAll<DressUpEventWidget>().Where(row => row.Node.ActiveInHierarchy)
            .Select(row => row.Node.SelfAndDescendants().First(node => node.Name == "Hand spot").Parent!)
            .OrderBy(node => (node.WorldRect.Center - pointed).Length()).First();
        var onRow = HandOver(game, dressed, "the row's figure");
        game.FollowTutorialStep();
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paidlocation_rv_02_01"), "the word on the video");
        var words = Settled(game, $"tutorial/subject/ball-video-{width}x{height}");

        var video = main.View._advertButton!.Node;
        var figure = main.Node.SelfAndDescendants().First(node => node.Name == "dressup_person");
        var price = main.Node.SelfAndDescendants().First(node => node.Name == "dressup_paid_play");
        var problems = Overlaps(words, [("the figure", Journey.RectOf(figure)), ("the video button", Journey.RectOf(video)), ("the price", Journey.RectOf(price))]);
        problems.AddRange(onRow);
        problems.AddRange(HandOver(game, video, "the video button"));
        problems.AddRange(HandOverCard(game, words));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The replay lessons' hands on the gallery's tabs leave the tab's own name readable.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheModesLessonsHandsLeaveTheTabsNamesReadable(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(25).WithTutorial<ReplayingLevelsModeUnlockTutorial>() with { ScreenSize = new(width, height) });
        game.Sees<MetaHUD>();
        game.SeesText("tutorial.modes.text1");
        Settled(game, $"tutorial/subject/modes-completed-tab-{width}x{height}");
        var problems = HandOverWords(game, "the Completed tab");
        Assert.True(game.FollowTutorialStep());
        game.SeesText("tutorial.modes.text3");
        Settled(game, $"tutorial/subject/modes-mode-tab-{width}x{height}");
        problems.AddRange(HandOverWords(game, "the mode's tab"));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The switch's lesson speaks of what she wears: its words leave the figure in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheSwitchsLessonLeavesTheFigureInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpSwitchTutorial>() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.PlayTheFourthPiecesFirstLevel();
        game.WinByClicks();
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Model.Exclude.Contains(DressUpEventCheckboxView.AnchorId), "the lesson on the switch");
        var words = Settled(game, $"tutorial/subject/switch-{width}x{height}");
        var figure = Journey.RectOf(main.Node.SelfAndDescendants().First(node => node.Name == "dressup_person"));
        var toggle = main.Node.SelfAndDescendants().First(node => node.Name == DressUpEventCheckboxView.AnchorId || node.Get<DressUpEventCheckboxView>() is not null);
        var checkbox = Journey.RectOf(toggle);
        var problems = Overlaps(words, [("the figure", figure), ("the switch", checkbox)]);
        problems.AddRange(HandOver(game, toggle, "the switch"));

        // The second step speaks of her, of the bubbles of the pieces she has won and of turning the switch off.
        game.FollowTutorialStep();
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Model.Exclude.Contains(DressUpSwitchTutorial.TooltipElement), "the lesson on the switch display");
        words = Settled(game, $"tutorial/subject/switch-display-{width}x{height}");
        problems.AddRange(Overlaps(words, [("the figure", figure), ("the switch", checkbox)]).Select(problem => "display: " + problem));
        if (words.X < 0 || words.Y < 0 || words.XMax > width || words.YMax > height)
            problems.Add($"the words {words} run out of the window");
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The gallery's welcome speaks of the tiles: it leaves every row shown whole in sight, the next picture's Play among
    // them; the energy's words, which speak of the tiles' prices, leave them in sight too. A short wide window that the
    // page fills leaves them no such place: there they hide as few tiles as they can.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheGallerysWelcomeAndEnergyWordsLeaveTheTilesInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11).WithTutorial<Game.Gallery.MetaLevelTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta1");
        var words = Settled(game, $"tutorial/subject/gallery-welcome-{width}x{height}");
        var problems = Overlaps(words, Tiles(game));
        game.FollowTutorialStep();
        // The words that ask for the free picture leave the tiles about it in sight too: they lay over the page's last row.
        game.SeesText("tutorial.meta2");
        words = Settled(game, $"tutorial/subject/gallery-free-{width}x{height}");
        problems.AddRange(Overlaps(words, Tiles(game)).Select(problem => "free: " + problem));
        game.FollowTutorial();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Click("Continue");
        game.SeesText("tutorial.meta3");
        words = Settled(game, $"tutorial/subject/gallery-energy-{width}x{height}");
        problems.AddRange(Overlaps(words, Tiles(game)).Select(problem => "energy: " + problem));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The premium picture's words, which ask for the one tile, lay over the page's last row: they leave the tiles about it
    // in sight, as the welcome's do.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ThePremiumPicturesWordsLeaveTheTilesInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithTutorial<Game.Gallery.MetaPremiumTutorial>() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.meta.premium");
        var words = Settled(game, $"tutorial/subject/gallery-premium-{width}x{height}");
        var problems = Overlaps(words, Tiles(game));
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // The tiles that the screen shows whole, above its bar of tabs, and the page's bar of stars.
    private static List<(string, Rect)> Tiles(Journey game)
    {
        var page = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().AllPages[0];
        var screen = new Rect(0, 0, Screen.Size.X, Screen.Size.Y);
        var menu = game.Sees<Core.UI.SwitchMenu>();
        var tabs = Journey.RectOf(menu._tabs?.Node ?? menu.Node);
        return [.. page.Levels.Select(tile => ($"tile {tile.Id}", Journey.RectOf(tile.Node)))
            .Where(tile => screen.Contains(tile.Item2.Min) && screen.Contains(tile.Item2.Max) && !tile.Item2.Overlaps(tabs))
            .Append(("the page's bar of stars", Journey.RectOf(page.ProgressBar.Node)))];
    }

    // The words once their glide has ended, with a picture of the screen.
    private static Rect Settled(Journey game, string picture)
    {
        var notice = game.Sees<TutorialNotice>(shown => shown.HasModel && shown.Node.ActiveInHierarchy);
        game.Wait(1.5);
        game.Picture(picture, settleSeconds: 0);
        return Journey.RectOf(notice._card);
    }

    private static List<string> Overlaps(Rect words, IEnumerable<(string What, Rect Rect)> spoken) =>
        [.. spoken.Where(part => words.Intersect(part.Rect) is { Width: > 2, Height: > 2 }).Select(part => $"the words {words} lie over {part.What} {part.Rect}")];

    private static void AssertClear(Rect words, IEnumerable<(string What, Rect Rect)> spoken, int width, int height)
    {
        var problems = Overlaps(words, spoken);
        if (words.X < 0 || words.Y < 0 || words.XMax > width || words.YMax > height)
            problems.Add($"the words {words} run out of the window");
        Assert.True(problems.Count == 0, $"At {width}x{height}: {string.Join("; ", problems)}");
    }

    // How much of the control the glove hides at the worst moment of its push, followed for a push and a half.
    private static List<string> HandOver(Journey game, Node control, string what)
    {
        var hand = game.Sees<HandAdvisor>();
        var ui = Camera.For(hand.Node)!;
        var rect = Journey.RectOf(control);
        var worst = 0f;
        for (var frame = 0; frame < 1.5 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            var hidden = hand.Covered().Select(part => Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max)))
                .Sum(part => Area(part.Intersect(rect)));
            worst = Math.Max(worst, hidden / Area(rect));
        }

        return worst > HandShare ? [$"the hand hides {worst:P0} of {what} {rect}"] : [];
    }

    // Whether the glove lies over the lesson's own words, followed for a push and a half.
    private static List<string> HandOverCard(Journey game, Rect card)
    {
        var hand = game.Sees<HandAdvisor>();
        var ui = Camera.For(hand.Node)!;
        var problems = new List<string>();
        for (var frame = 0; frame < 1.5 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            problems.AddRange(hand.Covered().Select(part => Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max)))
                .Where(part => part.Intersect(card) is { Width: > 2, Height: > 2 }).Select(part => $"the hand {part} lies over the words {card}"));
        }

        return [.. problems.Distinct().Take(2)];
    }

    // Whether the glove lies over the words of what it presses.
    private static List<string> HandOverWords(Journey game, string what)
    {
        var hand = game.Sees<HandAdvisor>();
        var ui = Camera.For(hand.Node)!;
        var point = hand.Node.Position;
        var control = Scene.FindAll<Button>().Where(button => button.Node.ActiveInHierarchy && button.Node.WorldRect.Contains(point))
            .OrderBy(button => button.Node.WorldRect.Width * button.Node.WorldRect.Height).FirstOrDefault();
        Assert.True(control is not null, $"the hand at {point} presses no button");
        var labels = control!.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetter))
            .Select(label => (label.PlainText, Rect: Rect.FromCorners(ui.WorldToScreen(label.TextBounds.Transform(label.Node.LocalToWorld).Min),
                ui.WorldToScreen(label.TextBounds.Transform(label.Node.LocalToWorld).Max)))).ToList();
        var problems = new List<string>();
        for (var frame = 0; frame < 1.5 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            foreach (var part in hand.Covered().Select(part => Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max))))
            {
                foreach (var label in labels.Where(label => part.Intersect(label.Rect) is { Width: > 2, Height: > 2 }))
                    problems.Add($"the hand {part} lies over \"{label.PlainText}\" {label.Rect} on {what}");
            }
        }

        return [.. problems.Distinct().Take(3)];
    }

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);
}
