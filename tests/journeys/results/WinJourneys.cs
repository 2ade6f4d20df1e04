using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Leagues;
using Game.CoreKernel.Gemlace.UI;
using Game.Meta;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Results;

public sealed class WinJourneys
{
    // Over the win screen the top row is the gallery's, coins and energy: the level's title and its bar of stars step
    // aside, and no bar of unlit stars sits under the crown of gold ones.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void OverTheWinScreenTheTopRowIsTheGallerys(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(3) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilBoardIsReady();
        var (stars, title) = (game.Sees<StarProgressView>().Node, game.Sees<LevelInfoWidget>().Node);
        Assert.Equal((1, 1), (AlphaOf(stars), AlphaOf(title)));

        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        game.Until(() => AlphaOf(stars) == 0 && AlphaOf(title) == 0, "the level's title and stars to step aside");
        game.Picture($"results/win-top-row-{width}x{height}", settleSeconds: 1.5);

        static float AlphaOf(Node? node) => node is null ? 1 : (node.Get<CanvasGroup>()?.Alpha ?? 1) * AlphaOf(node.Parent);
    }

    // A wide window sets the level's picture beside the dialog, which keeps the window's height for its words: at
    // 900 x 700 they were about 10 pixels high under the picture.
    [Theory]
    [InlineData(540, 960, false, 3)]
    [InlineData(900, 700, true, 3)]
    [InlineData(1280, 720, true, 3)]
    // The league's row and a longer list of rewards make the dialog taller: in a short narrow window its picture gives
    // way, where the whole dialog was drawn smaller and its league's words came out at 9 pixels.
    [InlineData(900, 700, true, 35)]
    [InlineData(400, 700, false, 35)]
    public void AWideWindowSetsThePictureBesideTheDialogAndItsWordsRead(int width, int height, bool beside, int level)
    {
        var player = level > 3 ? Player.AtLevel(level).WithEvents("TournamentLeagues") : Player.AtLevel(level);
        using var game = Journey.Launch(player with { ScreenSize = new Vector2Int(width, height) });
        if (level > 3)
        {
            // A player who bought the end of ads has no banner under the dialog, which then reaches the window's foot.
            game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
            game.Joined();
            game.OpenLevel(level);
        }
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(2);
        game.Picture($"results/win-{width}x{height}-{level}");

        var (picture, frame) = (screen._icon.Node.WorldRect, screen._parts.Frame.Node.WorldRect);
        Assert.Equal(beside, picture.XMax <= frame.X);
        Assert.True(beside || (picture.X >= frame.X && picture.XMax <= frame.XMax), $"The picture at {picture} is not in the dialog at {frame}.");
        // A narrow window draws the smallest type under 12 pixels: there the words keep to the smallest type.
        var canvas = screen.Node.GetInParent<Canvas>()!.Root.Node;
        var least = Math.Min(12, Kit.SmallestType * Journey.RectOf(canvas).Width / canvas.Width - 0.5f);
        var small = screen._parts.Frame.Node.GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(label.PlainText) && Pixels(label) < least)
            .Select(label => $"\"{label.PlainText}\" at {Pixels(label):0.0} px");
        Assert.Empty(small);
        if (!beside)
            return;

        // Side by side, the pair keeps clear of the window's edges, the dialog's foot off the window's foot.
        var (left, right) = (Journey.RectOf(screen._icon.Node.Parent!), Journey.RectOf(screen._parts.Frame.Node));
        Assert.True(Math.Min(left.X, right.X) >= 0.03f * width && Math.Max(left.XMax, right.XMax) <= 0.97f * width, $"The picture {left} and the dialog {right} reach the window's sides.");
        // Screen points count up from the window's foot.
        Assert.True(right.Y >= 0.03f * height && right.YMax <= height, $"The dialog {right} reaches the window's foot.");
    }

    private static float Pixels(Label label)
    {
        var camera = Camera.For(label.Node);
        var rect = label.Node.WorldRect;
        var screenHeight = camera is null ? rect.Height : Math.Abs(camera.WorldToScreen(rect.Max).Y - camera.WorldToScreen(rect.Min).Y);
        return label.FittedFontSize * screenHeight / label.Node.Height;
    }

    // Input waits for the whole opening, the stars' landing and the rewards' flight included. A quick tap on a button
    // meanwhile is kept and answered as soon as input comes back, and a tap elsewhere is not: so the buttons look as
    // pressable as they are, rather than grey while the coins fly.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOnAButtonWhileTheRewardsCountIsAnsweredOnceTheyHaveFlown(bool onTheButton)
    {
        using var game = Journey.Launch(Player.AtLevel(13));
        game.ClickTile(13);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        var home = screen._homeButton.Get<Core.UI.KitButton>()!;
        var model = screen.Model;

        var (framesShut, tapped) = (0, false);
        while ((!model.ShowCompletionSource.IsCompleted || !EventSystem.Current.Enabled) && !model.ResultSource.IsCompleted)
        {
            if (!EventSystem.Current.Enabled && home.Node.ActiveInHierarchy)
            {
                framesShut++;
                Assert.True(home.Interactable, "Continue looked switched off while a tap on it would be answered.");
                Assert.All(screen._parts.Buttons.Where(button => button.Node.ActiveInHierarchy), button => Assert.True(button.Interactable));
            }

            // While the coins count up.
            if (framesShut == 40 && !tapped)
            {
                game.Picture("results/win-opening", settleSeconds: 0);
                game.ClickAt(onTheButton ? Journey.PointOf(home.Node) : Journey.PointOf(screen._icon.Node), early: true);
                tapped = true;
            }
            else
            {
                game.Step();
            }
        }

        Assert.True(tapped, "The win screen opened too quickly to be tapped while it counted.");
        if (onTheButton)
        {
            game.UntilGalleryIsBack();
            return;
        }

        game.Wait(1);
        Assert.Same(model, screen.Model);
        Assert.True(home.Interactable);
        game.ClickAt(Journey.PointOf(home.Node));
        game.UntilGalleryIsBack();
    }

    // A player's clicks go on a moment after the last placement, by hand or by the Magnet, and the win screen comes up
    // under them: a click meant for the board fell on "Next" as it came in and skipped the level's result. The
    // buttons take no press until the screen has come in; one then is answered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClicksAsTheWinScreenComesInPressNoneOfItsButtons(bool byTheMagnet)
    {
        using var game = Journey.Launch(Player.AtLevel(9) with { ScreenSize = new Vector2Int(540, 960) });
        var model = game.UntilBoardIsReady().Model;
        if (byTheMagnet)
        {
            game.SetBalance(CommonItems.Magnet, 3);
            game.SolveBoard(until: () => model.AllCells.Count(cell => !cell.IsComplete()) <= 12);
            while (!model.IsComplete())
            {
                game.Press(CommonItems.Magnet);
                game.Until(() => model.IsComplete() || !game.Get<Game.Tricks.TricksManager>().IsTrickActive, "the magnet to end");
            }
        }
        else
        {
            game.SolveBoard();
        }

        game.Until(() => model.IsComplete(), "the last placement");
        var (clicks, start) = (0, Time.UnscaledElapsed);
        for (var waited = 0.0; game.Find<WinScreen>() is not { _cameIn: true }; waited = Time.UnscaledElapsed - start)
        {
            Assert.True(waited < 20, "The win screen never came in.");
            if (game.Find<WinScreen>() is { } coming && coming._parts.Next.Node.ActiveInHierarchy && waited >= 0.15 * clicks)
            {
                game.ClickAt(Journey.PointOf(coming._parts.Next.Node), early: true);
                clicks++;
            }
            else
            {
                game.Step();
            }
        }

        var screen = game.Sees<WinScreen>();
        var shown = screen.Model;
        Assert.True(clicks > 0, "The win screen came in before it could be clicked.");
        game.Wait(3);
        Assert.Same(shown, screen.Model);
        Assert.False(shown.ResultSource.IsCompleted, $"One of {clicks} clicks as the screen came in pressed \"Next\".");
        game.Picture($"results/win-after-early-clicks-{(byTheMagnet ? "magnet" : "hand")}", settleSeconds: 0);
        game.ClickAt(Journey.PointOf(screen._parts.Next.Node));
        game.SeesNo<WinScreen>();
    }

    // The win's rewards leave the row they pay from towards their counter or button, so the row and the title can be
    // read while they fly: the coins rise towards the counter above, and level 13's Shelf Cleaner goes down to its button
    // below. With the flight that other rewards take they burst round the row and hung over it, each for about half a
    // second; rising as high in a short window, the coins hung over the title. They bow out round the title's end, so
    // that none crosses it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWinsCoinsRiseAwayFromTheRowTheyPay(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.ClickTile(13);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Until(() => game.Find<Core.Fly.ProjectileItemView>() is not null, "the rewards to fly");

        // How long each icon, once it shows, lies over the row or the title on its way.
        var over = new Dictionary<(Node Icon, string Sprite, string Part), double>();
        var sprites = new HashSet<string>();
        var (flying, pictured, outside) = (0.0, false, (string?)null);
        while (Scene.FindAll<Core.Fly.ProjectileItemView>().Where(icon => icon.Node.ActiveInHierarchy).ToList() is { Count: > 0 } icons)
        {
            var parts = new[] { ("row", Journey.RectOf(screen._parts.RewardsListView.Node)), ("title", Journey.RectOf(screen._parts.Frame.Title.Node)) };
            if (flying > 0.3 && !pictured)
            {
                game.Picture($"results/win-coins-rising-{width}x{height}", settleSeconds: 0);
                pictured = true;
            }

            // An icon waiting for its turn stands unseen where it starts.
            var covering = icons.Where(icon => icon.Node.Get<CanvasGroup>() is not { Alpha: < 0.2f })
                .SelectMany(icon => parts.Where(part => part.Item2.Overlaps(Journey.RectOf(icon.Node.Get<Core.Fly.FlyItemUI>()!._view)))
                    .Select(part => (icon.Node, icon._image.Sprite?.Name ?? "", part.Item1))).ToList();
            foreach (var icon in icons)
            {
                sprites.Add(icon._image.Sprite?.Name ?? "");
                // The bow round the title's end stays in the window: bowed wider, the coins came in from its left edge.
                var seen = Journey.RectOf(icon.Node.Get<Core.Fly.FlyItemUI>()!._view);
                if (icon.Node.Get<CanvasGroup>() is not { Alpha: < 0.2f } && outside is null
                    && (seen.X < -seen.Width / 4 || seen.XMax > width + seen.Width / 4 || seen.Y < -seen.Height / 4 || seen.YMax > height + seen.Height / 4))
                    outside = $"A {icon._image.Sprite?.Name} flew out of the window on its way, to {seen} after {flying:0.00} s.";
            }

            var before = Time.UnscaledElapsed;
            game.Step();
            var step = Time.UnscaledElapsed - before;
            flying += step;
            foreach (var key in covering)
                over[key] = over.GetValueOrDefault(key) + step;

            Assert.True(flying < 5, "The rewards flew for ever.");
        }

        Assert.Contains("coin", sprites);
        Assert.True(sprites.Count > 1, $"Only {string.Join(", ", sprites)} flew: the trick's reward did not.");
        // Each reward is first scattered at random round where it starts, so its time over the row changes by a frame or
        // two with what the level drew before; it hung there for about half a second before it left the row as it does.
        var worst = over.OrderByDescending(pair => pair.Value).FirstOrDefault();
        Assert.True(worst.Value <= 0.25, $"A {worst.Key.Sprite} lay over the {worst.Key.Part} for {worst.Value:0.00} s of their {flying:0.00} s flight.");
        // The title is not crossed at all: a coin passing over it hid "Level complete!" in the picture a player sees.
        var title = over.Where(pair => pair.Key.Part == "title").ToList();
        Assert.True(title.Count == 0, $"{title.Count} icons crossed the title, one for {title.Select(pair => pair.Value).DefaultIfEmpty().Max():0.00} s.");
        Assert.True(outside is null, outside);
    }

    /// <summary>
    /// Wins level 45 with every event running, past what opens by itself on the way, and comes to the win's rewards:
    /// the events that run there pay a few, at least three.
    /// </summary>
    // With every event running, the win's rewards fly down past Continue on their way to their counters: a click on
    // Continue while one of them lay over it was lost, and the player had to click again once they had gone.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void AClickOnContinueUnderTheFlyingRewardsLeavesTheWin(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents() with { ScreenSize = new(width, height) });
        for (var round = 0; round < 4; round++)
            Faults.Drill.CloseWhatOpensByItself(game);
        game.ClickTile(45);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        var home = screen._homeButton.Get<Core.UI.KitButton>()!;
        var model = screen.Model;
        game.Until(() => home.Node.ActiveInHierarchy && FlyingOver(home.Node), "a reward to fly over Continue", limitSeconds: 10);
        game.Picture($"results/win-click-under-the-flight-{width}x{height}", settleSeconds: 0);
        game.ClickAt(Journey.PointOf(home.Node), early: true);
        game.Until(() => model.ResultSource.IsCompleted, "the click on Continue to be answered", limitSeconds: 6);
        game.UntilGalleryIsBack();
    }

    // A press that goes down while the rewards fly and comes up once they have landed is a click all the same: the
    // press went down on Continue while the screen took none, and its release found the screen taking them again.
    [Fact]
    public void APressOnContinueThatOutlastsTheFlightLeavesTheWin()
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents() with { ScreenSize = new(900, 700) });
        for (var round = 0; round < 4; round++)
            Faults.Drill.CloseWhatOpensByItself(game);
        game.ClickTile(45);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        var home = screen._homeButton.Get<Core.UI.KitButton>()!;
        var model = screen.Model;
        game.Until(() => home.Node.ActiveInHierarchy && screen._cameIn && !EventSystem.Current.Enabled
            && Scene.FindAll<Core.Fly.ProjectileItemView>().Any(icon => icon.Node.ActiveInHierarchy), "the rewards to fly", limitSeconds: 10);
        game.PressAt(Journey.PointOf(home.Node), early: true);
        game.Until(() => EventSystem.Current.Enabled, "the screen to take clicks", limitSeconds: 10);
        game.Step(3);
        game.Release();
        game.Until(() => model.ResultSource.IsCompleted, "the press on Continue to be answered", limitSeconds: 6);
        game.UntilGalleryIsBack();
    }

    private static bool FlyingOver(Node button) => Scene.FindAll<Core.Fly.ProjectileItemView>()
        .Where(icon => icon.Node.ActiveInHierarchy && icon.Node.Get<CanvasGroup>() is not { Alpha: < 0.5f })
        .Any(icon => Journey.RectOf(icon.Node.Get<Core.Fly.FlyItemUI>()!._view).Contains(Journey.PointOf(button)));

    internal static (WinScreen Screen, List<RewardEntry> Paid) WinWithEveryEventRunning(Journey game)
    {
        for (var round = 0; round < 4; round++)
            Faults.Drill.CloseWhatOpensByItself(game);
        game.ClickTile(45);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Finish(screen.Model.ShowCompletion);
        var paid = screen.Model.Packs.ToList();
        Assert.True(paid.Count >= 3, $"Only {paid.Count} rewards to read.");
        return (screen, paid);
    }

    /// <summary>Lays the win's row out with seven rewards, as a later level pays them, from those the win paid.</summary>
    internal static void ShowSevenRewards(Journey game, WinScreen screen, List<RewardEntry> paid) =>
        game.Finish(screen._parts.RewardsListView.Spawn(paid.Concat(paid).Concat(paid).Take(7).ToList()));

    // With every event running a win pays many rewards: they went on two rows squeezed into the height of one, so that
    // at 900x700 their icons came out about 16 px and their amounts under the smallest type. The row's seat grows to
    // hold two rows at full size, and a row holds four at most.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ManyRewardsReadAsWellAsAFew(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents() with { ScreenSize = new(width, height) });
        var (screen, paid) = WinWithEveryEventRunning(game);
        game.Wait(1);
        var few = screen.Node.GetAllInChildren<WinScreenRewardItemView>().Where(view => view.Node.ActiveInHierarchy).Min(reward => DrawnUnits(reward._label!));
        ShowSevenRewards(game, screen, paid);
        game.Wait(1.5);
        game.Picture($"results/win-many-rewards-{width}x{height}", settleSeconds: 0);

        var rewards = screen.Node.GetAllInChildren<WinScreenRewardItemView>().Where(view => view.Node.ActiveInHierarchy).ToList();
        Assert.Equal(7, rewards.Count);
        var smallest = rewards.Min(reward => DrawnUnits(reward._label!));
        Assert.True(smallest >= Kit.SmallestType * 1.25f, $"Among 7 rewards an amount is drawn at {smallest:0.0} units, beside {few:0.0} among {paid.Count}.");
        Assert.True(Journey.RectOf(screen._parts.Frame.Node).Y >= 0, "The dialog's foot is off the screen.");

        float DrawnUnits(Label label)
        {
            var canvas = screen.Node.GetInParent<Canvas>()!.Root.Node;
            return label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height / (Journey.RectOf(canvas).Width / canvas.Width);
        }
    }

    // The won board's frame showed through the veil round the crown of stars as a dark shape: the heart's two lobes
    // stood beside the title plate. Behind the win screen the board is all but out of sight: the same frame drawn with
    // and without the board differs by no more than a trace.
    [Theory]
    [InlineData(2, 540, 960)]
    [InlineData(2, 900, 700)]
    public void TheWonBoardLeavesNoShapeBehindTheWinScreen(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new Vector2Int(width, height) });
        if (level > 10)
            game.ClickTile(level);
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(3.4);
        game.Picture($"results/win-over-board-{level}-{width}x{height}");
        // The dialog's own parts shine and breathe from one drawing to the next: only what lies round it is compared.
        Rect[] dialog = [Around(screen._parts.Frame.Node), Around(screen._parts.Frame.Title.Node.Parent!)];
        var board = game.Get<GameplayManager>().BoardView;
        using var shown = SkiaSharp.SKBitmap.Decode(Artifacts.SaveScreen($"results/win-with-board-{level}-{width}x{height}"));
        var wasShown = board._roomMask.Node.ActiveSelf;
        board.SetRoomActive(false);
        using var hidden = SkiaSharp.SKBitmap.Decode(Artifacts.SaveScreen($"results/win-without-board-{level}-{width}x{height}"));
        board.SetRoomActive(wasShown);

        var (most, at) = (0.0, Vector2.Zero);
        var (sx, sy) = (shown.Width / (float)Screen.Width, shown.Height / (float)Screen.Height);
        for (var y = 0; y < shown.Height; y += 2)
        {
            for (var x = 0; x < shown.Width; x += 2)
            {
                var point = new Vector2(x / sx, Screen.Height - y / sy);
                if (dialog.Any(part => part.Contains(point)))
                    continue;
                var (a, b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
                var change = Math.Abs(Lightness(a.Red, a.Green, a.Blue) - Lightness(b.Red, b.Green, b.Blue));
                if (change > most)
                    (most, at) = (change, new Vector2(x, y));
            }
        }

        Assert.True(most <= 4, $"The board shows through the win screen's veil, up to {most:0} in lightness at {at} of its picture.");

        static Rect Around(Node node)
        {
            var rect = Journey.RectOf(node);
            return Rect.FromCorners(rect.Min - new Vector2(10), rect.Max + new Vector2(10));
        }

        static double Lightness(byte red, byte green, byte blue)
        {
            static double Linear(byte channel) => channel / 255.0 is var c && c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
            var luminance = 0.2126 * Linear(red) + 0.7152 * Linear(green) + 0.0722 * Linear(blue);
            return luminance > 216.0 / 24389 ? 116 * Math.Cbrt(luminance) - 16 : luminance * 24389.0 / 27;
        }
    }

    // A player who goes on as soon as the win screen lets them once saw its confetti falling on over the board, and over
    // the way to the next level or the gallery: it goes with the win screen.
    [Theory]
    [InlineData(3, "win.next")]
    [InlineData(14, "win.home")]
    public void TheWinsConfettiGoesWithTheWinScreen(int level, string wayOn)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        if (level > 10)
            game.ClickTile(level);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() =>
        {
            game.StepOn(["Collect"]);
            return game.CanClick(wayOn);
        }, "the way on");
        var confetti = game.Sees<WinConfettiView>();
        var systems = confetti.Node.GetAllInChildren<ParticleSystem>();
        Assert.Contains(systems, system => system.Particles.Length > 0);

        game.Click(wayOn);
        game.Wait(0.3);
        Assert.False(confetti.IsDestroyed, "The level's screen went before its confetti could be looked at.");
        game.Picture($"results/win-gone-{level}", settleSeconds: 0);
        Assert.All(systems, system => Assert.Equal(0, system.Particles.Length));

        if (level > 10)
            game.UntilGalleryIsBack();
        else
            game.UntilBoardIsReady();
    }

    [Fact]
    public void ANewPlayerSolvesTheFirstLevelIsPaidAndGoesOnToTheSecond()
    {
        using var game = Journey.Launch();
        game.UntilBoardIsReady();
        game.SeesText("Level 1");
        game.Picture("results/hud");
        var coins = game.Balance(CommonItems.Coin);

        game.SolveBoard();
        game.Until(() => game.Sees<WinConfettiView>()._confetti.ActiveSelf, "the confetti");
        var screen = game.Opened<WinScreen, WinScreenModel>();
        Assert.NotNull(screen._pictureOutline.Contour);
        Assert.Equal(screen.Model.MetaStars, ResultSteps.TimesPlayed("star"));
        Assert.Equal(coins + screen.Model.CoinsIn(screen.Model.Packs), game.Balance(CommonItems.Coin));

        game.Back();
        game.ClickAt(new Vector2(8, 8));
        game.Picture("results/win", settleSeconds: 1.4);
        game.Click("win.next");
        game.SeesText("Level 2");
        game.UntilBoardIsReady();
    }

    [Fact]
    public void OnceTheBoardIsSolvedTheSettingsNoLongerOpen()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        var gear = Journey.PointOf(game.Find<CoreSettingsButton>()!.Node);
        game.ClickAt(gear);
        game.Sees<Game.Settings.SettingsWindow>();
        game.Click("Close");
        game.SeesNo<Game.Settings.SettingsWindow>();

        game.SolveBoard();
        // Its Restart would throw the win away, from the last move until the level is left.
        while (!game.Shows<WinScreen>())
        {
            game.ClickAt(gear);
            game.Wait(0.2);
            Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "The settings opened over a solved board.");
        }

        game.ClickAt(gear);
        game.Wait(0.5);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "The settings opened under the win screen.");
    }

    [Fact]
    public void TheBoosterDoublesTheRewardOfABonusLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Credit(new UnlimitedPack(CommonItems.RewardMultiplier, 900));
        game.Replay(level => level.SetBonus(true));
        var coins = game.Balance(CommonItems.Coin);
        game.Picture("results/hud-fixed-stars");

        game.Get<GameplayManager>().BoardController.ForceEndGame().Forget();
        var model = game.Opened<WinScreen, WinScreenModel>().Model;
        game.SeesText("x2");
        Assert.Equal(2 * model.CoinsIn(model.BaseReward.Rewards[0].Entries), game.Balance(CommonItems.Coin) - coins);
        game.Picture("results/win-boosted", settleSeconds: 3);
    }

    [Fact]
    public void TheWinThatOpensTheGalleryLeadsThere()
    {
        using var game = Journey.Launch(Player.AtLevel(10));
        var states = game.Get<IGameStateHolder>();
        game.UntilBoardIsReady();
        game.Get<GameplayManager>().BoardController.ForceEndGame().Forget();
        game.Click("win.home");
        game.Until(() => states.CurrState == typeof(MetaState), "the gallery");
    }

    [Fact]
    public void AReplayCelebratesOnlyItsNewStars()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        var reward = Reward.Of(new ConsumablePack(CommonItems.Coin, 15), new ConsumablePack(CommonItems.Wand, 1));
        var model = new WinScreenModel(game.Get<GameplayManager>().LevelInfo, new RewardModel([reward], "journey"), reward)
        {
            MetaAvailable = true,
            MetaStars = 2,
            PreviousMetaStars = 1,
        };

        game.Finish(game.Get<WindowManager>().Show(model).ShowCompletion);
        game.Picture("results/win-replay", settleSeconds: 3);
        Assert.Equal((1, false), (ResultSteps.TimesPlayed("star"), game.CanClick("win.next")));
        game.Click("win.home");
        Assert.False(game.Finish(model.ResultSource.NewWaiter()));
    }

    [Fact]
    public void ARewardOutlivesAKillAsTheScreenOpensAndArrivesOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        var coins = game.Balance(CommonItems.Coin);
        game.SolveBoard();
        var model = game.Sees<WinScreen>().Model;
        var reward = model.CoinsIn(model.Packs);
        game.Get<IProfileManager>().Save();
        game.Step(2);
        Assert.Equal(coins, game.Balance(CommonItems.Coin));

        game.KillAndRelaunch();
        game.UntilBoardIsReady();
        game.EnterGallery();
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Relaunch();
        Assert.Equal(coins + reward, game.Balance(CommonItems.Coin));
        Assert.Empty(game.Get<IProfileManager>().Get<RewardProfile>().Records);
    }

    // The developer's Win Level cheat wins as a player would, so nothing the level had open stays over the win screen.
    [Theory]
    [InlineData(4, null)]
    [InlineData(10, typeof(Game.Tutorials.SegmentedLevelsTutorial))]
    public void TheWinCheatPutsAwayWhatTheLevelHadOpen(int level, Type? tutorial)
    {
        using var game = Journey.Launch(Player.AtLevel(tutorial is null ? level - 1 : level).AsDeveloper() with
        {
            MeetsTutorial = script => script == tutorial,
        });
        if (tutorial is null)
        {
            game.SolveBoard();
            game.Click("win.next");
            game.Sees<Game.CoreKernel.Helpers.UI.UnlockBoosterWindow>();
        }
        else
        {
            game.Until(() => game.ShowsTutorial, "the tutorial");
        }

        game.Press(Key.F1);
        game.Wait(0.5);
        if (Find("Win Level") is null)
            Choose("Gem Lace");
        var board = game.Get<GameplayManager>().BoardController;
        var moves = board.MovesCount;
        Choose("Win Level");

        game.Opened<WinScreen, WinScreenModel>();
        game.Wait(1.5);
        Assert.False(game.ShowsTutorial || game.Shows<Game.CoreKernel.Helpers.UI.UnlockBoosterWindow>());
        game.Picture($"results/win-cheat-{level}");
        // The cheat's own placing is no move of the player's: a level in parts, won part after part, keeps its stars.
        Assert.Equal((moves, 3), (board.MovesCount, board.CurrentStars));

        void Choose(string label)
        {
            game.ScrollTo(Find(label)!);
            game.Click(label);
            game.Wait(1);
        }

        static Label? Find(string text) => Scene.FindAll<Label>().FirstOrDefault(label => label.PlainText == text);
    }

    // The developer's Win Level pressed as a level opens, before its board is in play, does nothing: the level opens
    // as it would have, and the board is there to be played, with no win coming by itself once it is.
    [Fact]
    public void TheWinCheatPressedAsALevelOpensLeavesTheLevelToOpenAsItWould()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.Play(12).Forget();
        game.Until(() => game.Find<Game.CoreKernel.Gemlace.View.BoardView>() is { BoardController: not null }, "the board");
        var gameplay = game.Get<GameplayManager>();
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("Win Level");
        Assert.False(gameplay.BoardController.IsActive, "The board was in play before the cheat.");
        game.Click("Win Level");

        game.Until(() => gameplay.BoardController.IsActive, "the board in play");
        game.Wait(3);
        game.SeesNo<WinScreen>();
        Assert.True(gameplay.BoardController.IsActive, "The board left play after the cheat pressed before it opened.");
        Assert.Equal(0, gameplay.BoardController.MovesCount);
    }

    // Before the gallery opens, the developer's Win Level over a level already won leaves its win screen up: it does
    // not open the gallery early, nor count the level twice, and its Next still leads on along the chain.
    [Fact]
    public void TheWinCheatOverAWinScreenLeavesItUp()
    {
        using var game = Journey.Launch(Player.AtLevel(3).AsDeveloper());
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        var won = game.Get<Game.Progression.IProgressionManager>().GlobalLevelID;

        game.Press(Key.F1);
        game.Wait(0.5);
        if (Find("Win Level") is null)
            Choose("Gem Lace");
        Choose("Win Level");
        game.Wait(1.5);

        game.Sees<WinScreen>();
        game.SeesNo<Game.Gallery.MetaHUD>();
        Assert.Equal(won, game.Get<Game.Progression.IProgressionManager>().GlobalLevelID);
        game.Picture("results/win-cheat-over-win");
        game.Click("win.next");
        game.SeesText("Level 4");

        void Choose(string label)
        {
            game.ScrollTo(Find(label)!);
            game.Click(label);
            game.Wait(1);
        }

        static Label? Find(string text) => Scene.FindAll<Label>().FirstOrDefault(label => label.PlainText == text);
    }
}
