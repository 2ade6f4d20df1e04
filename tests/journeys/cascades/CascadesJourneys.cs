using Game.Cascades;
using Game.CoreKernel.CoreFeatures;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Cascades;

public sealed class CascadesJourneys
{
    private const string Campaign = "cascades";

    [Fact]
    public void TheStartWindowOpensOnceAndAWonBoardsDropsFillTheBarOnTheProgressScreen()
    {
        using var game = Launch(Player.AtLevel(27));
        var start = game.Sees<CascadesStartWindow>();
        var model = start.Model.CascadesModel;
        Assert.False(model.Started);
        Assert.Equal(0, model.GetPlayerPoints());
        game.Wait(0.5);
        game.Picture("cascades/start");

        // The button says what it does: it shows the gallery's next level, where the player starts it.
        game.SeesText("Show my next level");
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();
        Assert.True(model.Started);
        // Play leads to the gallery's next level, which beckons, so the player sees which tile is meant.
        var beckoning = game.Sees<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => tile.IsBeckoning, limitSeconds: 3);
        Assert.Equal(27, beckoning.Index);
        game.Picture("cascades/play-beckons", settleSeconds: 0.2);
        var widget = game.Sees<CascadesMetaWidget>();
        game.Picture("cascades/widget");
        Assert.Single(game.Get<CoreFeaturesManager>().Features.OfType<CascadesCoreFeature>());
        game.Wait(2.5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("cascades_activate"));

        // The main window, from the widget: stage 1 is worked on, the rest lie ahead.
        game.Click("Cascades widget");
        var main = game.Sees<CascadesMainWindow>();
        game.Until(() => main._stagesListView.ActiveInstances<CascadesStageView>().Count == model.Stages.Count, "the stages");
        var states = main._stagesListView.ActiveInstances<CascadesStageView>().Select(view => view.Model.State).ToList();
        Assert.Equal([StageState.Active, .. Enumerable.Repeat(StageState.Locked, model.Stages.Count - 1)], states);
        game.Picture("cascades/main");
        game.Click("Close", main.Node);
        game.SeesNo<CascadesMainWindow>();

        game.ClickTile(27);
        var board = game.Sees<BoardView>();
        var feature = model.CoreFeature!;
        var heard = Listen(game);
        game.UntilBoardIsReady();
        game.Until(() => board.MechanicViews.OfType<CoreCurrencyMechanicView>().Count() == feature.Placed, "the drops");
        Assert.InRange(feature.Placed, 3, 4);
        game.Picture("cascades/board", settleSeconds: 1.2);

        // A drop hides under its diamond; moving that diamond off shows the drop as it is caught.
        game.SolveBoard(until: () => feature.TotalAmount > 0);
        game.Picture("cascades/catch", settleSeconds: 0.2);

        game.SolveBoard();
        game.Until(() => feature.TotalAmount == feature.Placed, "every drop to be caught");
        // A caught drop is heard; the haul is heard again as it pours into the falls.
        game.Until(() => heard.Contains("catch"), "the drops' sound");
        var placed = feature.Placed;
        GoOn(game);
        var progress = game.Sees<CascadesProgressScreen>();
        Assert.Equal(placed, progress.Model.CurrencyAmount);
        game.Picture("cascades/progress", settleSeconds: 0.3);
        game.Until(() => heard.Contains("pour"), "the drops to pour into the falls");

        // Neither the veil nor the back key closes it; it closes itself once the bar has filled.
        game.Back();
        Assert.True(game.Shows<CascadesProgressScreen>());
        game.SeesNo<CascadesProgressScreen>();
        Assert.Equal(placed, model.GetPlayerPoints());
        Assert.Equal(placed, model.VisualScore);
        Assert.Equal($"{placed}/10", progress._stageProgressView.Text);
        Assert.False(game.Shows<RewardScreen>());

        // A relaunch neither introduces the event again nor loses the drops.
        game.Relaunch();
        model = game.AwaitCampaign<LoadableCascadesModel>();
        game.Sees<CascadesMetaWidget>();
        game.Wait(1);
        Assert.False(game.Shows<CascadesStartWindow>());
        Assert.Equal(placed, model.GetPlayerPoints());
    }

    [Fact]
    public void ShowMyNextLevelMetOnTheCompletedTabBringsTheStagesTabAndItsNextLevel()
    {
        using var game = Launch(Player.AtLevel(27));
        var start = game.Sees<CascadesStartWindow>();

        // The player came back from a replay, so the gallery behind the window shows the completed pages.
        var board = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>();
        board.ShowRegularReplayMode();
        game.Wait(1);
        game.Finish(start.Model.ShowCompletion);
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();

        var beckoning = game.Sees<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => tile.IsBeckoning, limitSeconds: 3);
        Assert.Equal(27, beckoning.Index);
        Assert.Equal(Module.Game.MetaGallery.Runtime.UI.BoardTabs.AVAILABLE_STAGES,
            game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardTabs>()._stateViewContainer.State);
        game.Until(() => game.CanClick(beckoning.Node), "level 27 in sight");
        game.Picture("cascades/play-from-completed", settleSeconds: 0.3);
    }

    // Met as it first comes up, over a gallery page that already shows the next level: the tile beckoned while the
    // window was still closing over it, then only once and briefly, and the button seemed only to close its window.
    // Once the gallery can be seen, the hand presses the tile's plate and stays until the player taps.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ShowMyNextLevelPointsAtTheTileUntilThePlayerTaps(int width, int height)
    {
        using var game = Launch(Player.AtLevel(40) with { ScreenSize = new(width, height) });
        var start = game.Sees<CascadesStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("cascades.start.play");
        var windows = game.Get<WindowManager>();
        game.Until(() => PointedTile(game) is not null || !windows.AnyActiveComponent(), "the hand or the window to go");
        Assert.False(windows.AnyActiveComponent(), "The hand showed over the closing window.");
        var beckoning = game.Sees<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => tile.IsBeckoning, limitSeconds: 1);
        Assert.Equal(40, beckoning.Index);
        game.Until(() => PointedTile(game) is not null, "the hand", limitSeconds: 1);
        Assert.Equal(40, PointedTile(game)!.Index);

        // Long after the beckon, the hand still shows the way, and a press where it points starts the level.
        game.Wait(5);
        Assert.Equal(40, PointedTile(game)?.Index);
        Assert.True(game.CanClick(beckoning.Node), "Level 40's tile is pointed at out of sight.");
        Assert.Null(game.WhatKeepsThePointedControlAway());
        Assert.Empty(game.WhatTheInterfaceHandHides());
        game.Picture($"cascades/next-level-pointed-{width}x{height}", settleSeconds: 0.3);

        // Any tap sends the hand away.
        game.ClickAt(new Vector2(4, height * 0.55f));
        game.Until(() => PointedTile(game) is null, "the hand to go", limitSeconds: 1);
        game.Wait(1);
        Assert.Null(PointedTile(game));
    }

    // The tile that the hand points at, when it shows.
    private static Module.Game.MetaGallery.Runtime.UI.LevelView? PointedTile(Journey game) =>
        game.Find<HandAdvisor>(hand => hand.HasModel && hand.Node.ActiveInHierarchy) is { Model.Anchor: { } id }
        && Core.UI.AnchorManager.TryGetAnchor(id, out var anchor)
            ? anchor.GetInParent<Module.Game.MetaGallery.Runtime.UI.LevelView>()
            : null;

    // Read again from the main window's info button, with the gallery scrolled away from the next level: the button
    // closes both windows and brings the next level's tile into sight, beckoning.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ShowMyNextLevelFromTheMainWindowsInfoBringsTheNextLevelIntoSight(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(40) with { ScreenSize = new(width, height) });
        game.Wait(2);
        for (var i = 0; i < 6; i++)
            game.Scroll(-8, new Vector2(width / 2f, height / 2f));
        game.Wait(1);
        game.Picture($"cascades/next-level-scrolled-away-{width}x{height}");
        var next = game.Find<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => tile.Index == 40);
        Assert.True(next is null || !game.CanClick(next.Node), "The gallery still shows level 40 before the button.");

        game.Click("Cascades widget");
        var main = game.Sees<CascadesMainWindow>();
        game.Click("Info", main.Node);
        var start = game.Sees<CascadesStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();
        game.SeesNo<CascadesMainWindow>();

        var beckoning = game.Sees<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => tile.IsBeckoning, limitSeconds: 3);
        Assert.Equal(40, beckoning.Index);
        game.Until(() => game.CanClick(beckoning.Node), "level 40 in sight");
        game.Picture($"cascades/next-level-from-info-{width}x{height}", settleSeconds: 0.3);
    }

    [Fact]
    public void CrossingAStagePaysItOnceAndABalancePastTheTotalEndsTheEventWithItsLastStagesPaid()
    {
        using var game = LaunchStarted(Player.AtLevel(27));
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        // The developer's jump lands just short of the first stage; a won board then crosses it.
        model.ForceProgress(model.Stages[0].Points - 1);
        var heard = Listen(game);
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        GoOn(game);
        var progress = game.Sees<CascadesProgressScreen>();
        var coins = game.Balance(CommonItems.Coin);
        // The full bar holds long enough to be read before it starts on the next stage.
        var full = $"{model.Stages[0].Points}/{model.Stages[0].Points}";
        game.Until(() => progress._stageProgressView.Text == full, "the full bar");
        game.Wait(1.4);
        Assert.Equal(full, progress._stageProgressView.Text);
        game.Sees<RewardScreen>();
        game.SeesText("Cascades: stage complete!");
        game.Until(() => heard.Contains("stage"), "the stage's chime");
        game.Picture("cascades/stage-reward");
        // Only the reward's title shows: the progress screen's own has gone from under it.
        Assert.False(game.ShowsText("Drops caught!"), "The progress screen's title shows through the reward's.");
        game.Click("Collect");
        game.SeesNo<CascadesProgressScreen>();
        Assert.Equal(coins + 100, game.Balance(CommonItems.Coin));
        game.Wait(2.5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("cascades_stage"));

        // A run killed before the progress screen paid the crossed stages pays them when the event ends.
        var total = model.Stages.Sum(stage => stage.Points);
        model.ForceStage(model.Stages.Count + 1);
        model.SavedRecord.VisualScore = model.Stages[0].Points;
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(model.CurrencyReference, 1), TransactionSource.ADMIN));
        Assert.Equal(total + 1, model.GetPlayerPoints());
        coins = game.Balance(CommonItems.Coin);
        game.Picture("cascades/widget-after-stage");
        model.Complete(ContentStatus.Success);
        Assert.Equal(total + 1, model.VisualScore);
        var paid = model.Stages.Skip(1).Sum(stage => stage.Reward.Entries.Where(entry => entry.Pack.Reference == CommonItems.Coin)
            .Sum(entry => ((ConsumablePack)entry.Pack).Amount));
        game.Sees<RewardScreen>();
        game.SeesText("Cascades: stage complete!");
        game.Picture("cascades/end-reward");
        game.Click("Collect");
        game.Until(() => game.Balance(CommonItems.Coin) == coins + paid, "the stages left to be paid");
        Assert.Empty(game.Get<CascadesManager>().Cascades);
    }

    // A crossed stage is told, with its prize, as its bar fills, and the telling stays while the bar goes on into the
    // next stage, so that the reward that follows pays what the screen already says rather than a stage it has left.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ACrossedStageIsToldWithItsPrizeBeforeTheBarGoesOnAndStaysToldUntilItIsPaid(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(27) with { ScreenSize = new(width, height) });
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        model.ForceProgress(model.Stages[0].Points - 1);
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        GoOn(game);
        var progress = game.Sees<CascadesProgressScreen>();
        var first = model.Stages[0].Points;
        var untold = new List<string>();
        var onTheNext = 0;
        void Watch()
        {
            if (game.Shows<RewardScreen>() || !progress.HasModel)
                return;
            var text = progress._stageProgressView.Text;
            var next = !text.EndsWith($"/{first}", StringComparison.Ordinal);
            onTheNext += next ? 1 : 0;
            // The count reads full a moment before the bar, which fills to it.
            if ((next || progress._stageProgressView._progressBar.Value >= 1)
                && (!game.ShowsText("Stage 1 complete!", progress.Node) || !game.ShowsText("x100", progress.Node)))
                untold.Add(text);
        }

        // The bar waits a moment at the full stage, as the banner comes in, before it goes on.
        game.FrameEnded += Watch;
        game.Until(() => progress._stageProgressView._progressBar.Value >= 1, "the full bar");
        game.Wait(0.6);
        game.Picture($"cascades/stage-told-{width}x{height}", settleSeconds: 0);
        game.Until(() => onTheNext > 0, "the bar on the next stage");
        game.Wait(0.3);
        game.Picture($"cascades/next-stage-under-the-told-one-{width}x{height}", settleSeconds: 0);
        game.Sees<RewardScreen>();
        game.FrameEnded -= Watch;
        Assert.True(untold.Count <= 6, $"The bar stood at {untold.FirstOrDefault()} without the stage it crossed told with its prize.");
        game.SeesText("Cascades: stage complete!");
        game.Click("Collect");
        game.SeesNo<CascadesProgressScreen>();
    }

    // Two stages crossed by one board are told together, with both prizes, as the one reward screen after them pays.
    [Fact]
    public void TwoStagesCrossedByOneBoardAreToldTogetherWithBothPrizes()
    {
        using var game = LaunchStarted(Player.AtLevel(27));
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        // The developer's jump fills a stage at a time, the first, then the second but for one drop, while the bar was
        // last seen a drop short of the first.
        model.ForceProgress(model.Stages[0].Points);
        model.ForceProgress(model.Stages[1].Points - 1);
        model.SavedRecord.VisualScore = model.Stages[0].Points - 1;
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        GoOn(game);
        var progress = game.Sees<CascadesProgressScreen>();
        game.Until(() => game.ShowsText("Stage 1 complete!", progress.Node), "the first stage told");
        game.Until(() => game.ShowsText("Stages 1–2 complete!", progress.Node), "both stages told");
        game.Until(() => game.ShowsText("3 prizes", progress.Node) || game.Shows<RewardScreen>(), "both stages' prizes");
        Assert.True(game.ShowsText("3 prizes", progress.Node) && !game.Shows<RewardScreen>(), "The two stages' prizes were not told before they were paid.");
        game.Picture("cascades/two-stages-told", settleSeconds: 0.3);
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.SeesNo<CascadesProgressScreen>();
    }

    [Fact]
    public void TheMainWindowOpensByItselfADayLaterAndAKillDuringTheProgressScreenLosesNoStage()
    {
        using var game = LaunchStarted(Player.AtLevel(27));
        game.Relaunch(TimeSpan.FromHours(24));
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        var main = game.Sees<CascadesMainWindow>();
        Assert.Equal("auto", main.Model.Source);
        var opened = model.LastAutoOpen;
        Assert.InRange(TimeMachine.NowUnixSeconds() - opened, 0, 60);
        game.Click("Close", main.Node);
        game.SeesNo<CascadesMainWindow>();
        game.Skip(TimeSpan.FromMinutes(5));
        game.Click("Cascades widget");
        main = game.Sees<CascadesMainWindow>();
        Assert.Equal("widget", main.Model.Source);
        Assert.Equal(opened, model.LastAutoOpen);
        game.Click("Close", main.Node);
        game.SeesNo<CascadesMainWindow>();

        // One drop short of the end, a won board pays the last stage only on the progress screen, which a kill cuts short.
        var total = model.Stages.Sum(stage => stage.Points);
        model.ForceStage(model.Stages.Count);
        model.ForceProgress(model.Stages[^1].Points - 1);
        Assert.Equal(total - 1, model.GetPlayerPoints());
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        GoOn(game);
        game.Sees<CascadesProgressScreen>();
        var coins = game.Balance(CommonItems.Coin);
        game.KillAndRelaunch();

        // Back in the gallery the balance is past the total: the last stage is paid once, and the event ends in success.
        game.Sees<RewardScreen>();
        game.Picture("cascades/end-after-kill");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        var prize = model.Stages[^1].Reward.Entries.Where(entry => entry.Pack.Reference == CommonItems.Coin).Sum(entry => ((ConsumablePack)entry.Pack).Amount);
        Assert.Equal(coins + prize, game.Balance(CommonItems.Coin));
        game.SeesNo<CascadesMetaWidget>();
        // The run before this one, still listed on its day of lingering, keeps a record of its own.
        var record = game.Get<IProfileManager>().Get<LCProfile>().Fetch(typeof(LoadableCascadesProfile)) is LoadableCascadesProfile profile
            ? profile.Records.Single(each => each.ID == model.ID)
            : null;
        Assert.Equal(ContentStatus.Success, record?.Status);

        game.Relaunch();
        game.Wait(1);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + prize, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void AStageCrossedInTheRunsLastMinutesIsPaidToAPlayerWhoComesBackAfterItsEnd()
    {
        using var game = LaunchStarted(Player.AtLevel(27));
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        model.ForceProgress(model.Stages[0].Points - 1);
        game.Skip(TimeSpan.FromSeconds(model.Countdown - 300));
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        GoOn(game);
        game.Sees<CascadesProgressScreen>();
        var coins = game.Balance(CommonItems.Coin);

        // The player leaves while the falls still fill and comes back an hour after the run's end.
        game.Relaunch(TimeSpan.FromHours(1));
        var prize = model.Stages[0].Reward.Entries.Where(entry => entry.Pack.Reference == CommonItems.Coin).Sum(entry => ((ConsumablePack)entry.Pack).Amount);
        game.Until(() =>
        {
            if (game.Shows<RewardScreen>() && game.CanClick("Collect"))
                game.Click("Collect");
            return game.Balance(CommonItems.Coin) == coins + prize;
        }, "the crossed stage to be paid", limitSeconds: 60);
        game.SeesNo<RewardScreen>();
        game.Wait(3);
        Assert.Equal(coins + prize, game.Balance(CommonItems.Coin));
    }

    // The run before this one lingers for a day after its end. A player who comes to the event on that day, as the list
    // arrives in the gallery, meets only the run that is on: one start window with its week ahead, one set of drops on
    // a board, one payment for a stage crossed.
    [Fact]
    public void APlayerWhoMeetsTheEventOnTheDayThePreviousRunLingersMeetsOnlyTheRunThatIsOn()
    {
        var player = Player.AtLevel(27);
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.WithEvents("LoadableCascades").BeforeLaunch(journey =>
            journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start, Status = ScheduleStatus.HIDDEN })));
        game.UntilGalleryIsReady();
        Assert.False(game.Shows<CascadesStartWindow>());
        game.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Status = ScheduleStatus.ACTIVE });
        game.RefreshManifest();

        var window = game.Sees<CascadesStartWindow>(limitSeconds: 30);
        var model = window.Model.CascadesModel;
        game.Wait(0.5);
        game.Picture("cascades/start-on-the-lingering-day");
        Assert.False(model.IsCompleted, "The start window is that of the run that has ended.");
        Assert.InRange(model.Countdown, TimeSpan.FromDays(6).TotalSeconds, TimeSpan.FromDays(7).TotalSeconds);
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();
        game.Wait(2);
        Assert.False(game.Shows<CascadesStartWindow>(), "A second start window came, for the run that has ended.");
        Assert.Single(game.Get<CoreFeaturesManager>().Features.OfType<CascadesCoreFeature>());
        var records = ((LoadableCascadesProfile)game.Get<IProfileManager>().Get<LCProfile>().Fetch(typeof(LoadableCascadesProfile))!).Records;
        Assert.Equal([model.ID], records.Where(record => record.Started).Select(record => record.ID));

        model.ForceProgress(model.Stages[0].Points - 1);
        game.ClickTile(27);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.UntilTheWayHome();
        game.Picture("cascades/win-reward-on-the-lingering-day", settleSeconds: 1);
        game.Click("win.home");
        game.Sees<CascadesProgressScreen>();
        var coins = game.Balance(CommonItems.Coin);
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.SeesNo<CascadesProgressScreen>();
        game.Wait(2);
        Assert.False(game.Shows<CascadesProgressScreen>(), "A second progress screen came after one win.");
        Assert.False(game.Shows<RewardScreen>(), "A second stage reward came after one win.");
        Assert.Equal(coins + 100, game.Balance(CommonItems.Coin));
    }

    // Past the win screen, the ad before it with what the ad pays and a request for a rating, to the screens that follow a win.
    private static void GoOn(Journey game)
    {
        game.UntilTheWayHome();
        game.Click("win.home");
    }

    // The mixer keeps only its latest sounds, and a solved board plays many, so they are noted frame by frame.
    private static HashSet<string> Listen(Journey game)
    {
        var heard = new HashSet<string>();
        game.FrameEnded += () => heard.UnionWith(AudioMixer.Current.Played.Select(clip => clip.Name));
        return heard;
    }

    // On a board of small cells a caught drop rises no wider than about a cell and a half, where at its full size it hid
    // the four cells or so around the move.
    [Fact]
    public void ACaughtDropIsDrawnAboutACellWideOnABoardOfSmallCells()
    {
        using var game = LaunchStarted(Player.AtLevel(45));
        game.ClickTile(45);
        game.UntilBoardIsReady();
        var canvas = game.Get<UIManager>().GetCanvasTransform(UILayer.UI)!;
        var widest = 0f;
        game.SolveBoard(until: () =>
        {
            var cell = Math.Abs(game.PointOf(Vector2Int.Right).X - game.PointOf(Vector2Int.Zero).X);
            foreach (var drop in canvas.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name.StartsWith("CollectDrop", StringComparison.Ordinal)))
            {
                if (widest == 0)
                    game.Picture("cascades/drop-caught-small-cells", settleSeconds: 0.1);
                widest = Math.Max(widest, Journey.RectOf(drop).Width / cell);
            }
            return false;
        });

        Assert.True(widest > 0, "No drop was caught.");
        Assert.InRange(widest, 0.3f, 1.6f);
    }

    // On an XL board, where a cell is a few pixels wide, a caught drop still rises at a size a player sees, from where the
    // board shows its cell.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ACaughtDropOnAnXlBoardIsSeenOverItsCell(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(28));
        game.Resize(width, height);
        game.ClickTile(28);
        var board = game.UntilBoardIsReady();
        var canvas = game.Get<UIManager>().GetCanvasTransform(UILayer.UI)!;
        var cell = 0f;
        // Each rise of a drop, counted as a drop comes up (the drops are reused), and the widest it was drawn.
        var widest = new List<float>();
        var rising = new Dictionary<Node, int>();
        var outside = new List<string>();
        game.SolveBoard(until: () =>
        {
            // The board's cells edge to edge, as the board shows now.
            var cells = board.Model.AllCells.Select(each => game.PointOf(each.Position)).ToList();
            cell = Math.Abs(game.PointOf(Vector2Int.Right).X - game.PointOf(Vector2Int.Zero).X);
            var inside = new Rect(cells.Min(point => point.X) - cell / 2, cells.Min(point => point.Y) - cell / 2,
                cells.Max(point => point.X) - cells.Min(point => point.X) + cell, cells.Max(point => point.Y) - cells.Min(point => point.Y) + cell);
            var shown = canvas.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name.StartsWith("CollectDrop", StringComparison.Ordinal)).ToList();
            foreach (var gone in rising.Keys.Except(shown).ToList())
                rising.Remove(gone);
            foreach (var drop in shown)
            {
                if (!rising.TryGetValue(drop, out var rise))
                {
                    rising[drop] = rise = widest.Count;
                    widest.Add(0);
                    if (rise < 4)
                        game.Picture($"cascades/drop-caught-xl-{width}x{height}-{rise + 1}", settleSeconds: 0.2);
                }

                var rect = Journey.RectOf(drop.Find($"Pop/{CascadesCollectDrop.DropName}")!);
                widest[rise] = Math.Max(widest[rise], rect.Width);
                if (rect.Center.X < inside.X - cell || rect.Center.X > inside.X + inside.Width + cell)
                    outside.Add($"{rect} beside the board's cells {inside}");
            }
            return false;
        });

        Assert.NotEmpty(widest);
        Assert.True(widest.Min() >= 28, $"A caught drop rose {widest.Min():0} px wide at most, on cells of {cell:0} px.");
        Assert.True(outside.Count == 0, string.Join("\n", outside.Take(3)));
    }

    private static Journey Launch(Player player)
    {
        var start = player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents("LoadableCascades")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableCascadesModel>();
        return game;
    }

    private static Journey LaunchStarted(Player player)
    {
        var game = Launch(player);
        game.Sees<CascadesStartWindow>();
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();
        game.Sees<CascadesMetaWidget>();
        return game;
    }
}
