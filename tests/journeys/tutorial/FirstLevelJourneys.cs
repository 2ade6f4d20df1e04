using Core.States;
using Game.CoreKernel.Gemlace.View;
using Game.CoreKernel.Gemlace.UI;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

public sealed class FirstLevelJourneys
{
    [Fact]
    public void SixStepsLeadToTheWinAndNeverComeAgain()
    {
        using var game = Journey.Launch(Player.New.WithTutorials());
        game.SeesText("tutorial.core1");

        // A diamond of another colour than the lesson's answers the tap with a refusal where it lies.
        game.ClickLooseDiamond(BlockType.Block12);
        game.Sees<RefusedTapMark>();
        for (var miss = 1; miss < 4; miss++)
            game.ClickLooseDiamond(BlockType.Block12);
        Assert.False(game.Board.Model.HasSelectedBlocks);
        Assert.Single(Scene.FindAll<TutorialHand>());

        for (var step = 1; step <= 6; step++)
        {
            game.SeesText($"tutorial.core{step}");
            game.Picture($"tutorial/first-level-{step}");
            Assert.True(game.FollowTutorialStep());
        }

        game.Sees<WinScreen>();
        Assert.False(game.IsLocked);
        Assert.Equal(
            [.. from move in "123" from part in "123" select $"hard_core_0{move}_0{part}"], game.TrackedSteps());

        game.Relaunch();
        game.EnterLevel(1);
        Assert.False(game.FollowTutorial());
    }

    // The lesson draws the shelf larger: wherever it stands, under the board or beside it, it keeps clear of the board.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void TheLessonsLargerShelfKeepsClearOfTheBoard(int width, int height)
    {
        using var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.core1");
        game.Wait(1);
        game.Picture($"tutorial/first-level-{width}x{height}", settleSeconds: 0);
        var board = game.Board;
        var grid = board.GridWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(grid.Min), board.CameraGameplay.WorldToScreen(grid.Max));
        var stash = board.StashView!.Node;
        var ui = Camera.For(stash)!;
        var shelf = Rect.FromCorners(ui.WorldToScreen(stash.WorldRect.Min), ui.WorldToScreen(stash.WorldRect.Max));
        Assert.False(shown.Overlaps(shelf), $"The shelf {shelf} lies over the board {shown}.");
        Assert.True(shelf.X >= 0 && shelf.XMax <= width && shelf.YMax <= height, $"The shelf {shelf} runs out of the window.");
    }

    // The room for the lesson's words and its larger shelf are in place before the first board is framed: from the frame
    // in which the loading screen has gone, through the intro and the first words, every cell stays where it was first
    // shown and at its size, where the board was framed for a room without them and moved as the lesson began.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheFirstBoardIsFramedOnceForItsLesson(int width, int height)
    {
        using var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new(width, height) }, awaitStart: false);
        (Vector2 Corner, float Pitch)? shown = null;
        var moves = new List<string>();
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            game.SeesText("tutorial.core1");
            game.Wait(1);
        }

        Assert.True(shown is not null, "The first board was never shown without the loading screen over it.");
        Assert.True(moves.Count == 0, $"The first board moved from where it was first shown, {shown}: " + string.Join("; ", moves.Take(3)));

        void Watch()
        {
            if (Scene.Find<InitialLoadingScreen>() is { Node.ActiveInHierarchy: true } || Scene.Find<BoardView>() is not { BoardController: not null } board)
                return;

            var (corner, pitch) = (game.PointOf(Vector2Int.Zero), Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up)));
            shown ??= (corner, pitch);
            if (Vector2.Distance(corner, shown.Value.Corner) > 1 || Math.Abs(pitch - shown.Value.Pitch) > 0.3f)
                moves.Add($"to {corner} with cells of {pitch:0.0} px at frame {Time.FrameCount}");
        }
    }

    // "Click the pink diamonds on the shelf": a click on one of them takes them up; a click on the shelf where no diamond
    // lies, between its rows or slots, takes nothing and the step waits on, in one row under a tall board as in two
    // beside a wide one. The hand's press then goes on.
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(900, 700, 0.5f, 0.5f)]
    [InlineData(900, 700, 0.25f, 0.5f)]
    [InlineData(900, 700, 0.04f, 0.08f)]
    [InlineData(400, 700, 0.5f, 0.5f)]
    public void TheShelfsStepTakesItsDiamondsUpOnlyAtAClickOnOne(int width, int height, float across, float up)
    {
        using var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new(width, height) });
        while (!game.ShowsText("tutorial.core5"))
            Assert.True(game.FollowTutorialStep());
        game.Wait(1);
        game.UntilBoardIsReady();

        var stash = game.Board.StashView!;
        var ui = Camera.For(stash.Node)!;
        var shelf = Rect.FromCorners(ui.WorldToScreen(stash.Node.WorldRect.Min), ui.WorldToScreen(stash.Node.WorldRect.Max));
        var point = new Vector2(shelf.X + shelf.Width * across, shelf.Y + shelf.Height * up);
        var onADiamond = stash.GetBlockType(ui.ScreenToWorld(point)) != BlockType.None;
        game.ClickAt(point);
        game.Wait(0.5);
        Assert.Equal(onADiamond, game.Board.Model.Stash.IsSelected);
        game.Picture($"tutorial/first-level-shelf-{width}x{height}", settleSeconds: 0);
        if (!onADiamond)
        {
            Assert.True(game.ShowsText("tutorial.core5"), "The step did not wait on after a click on no diamond.");
            Assert.True(game.FollowTutorialStep());
            game.Wait(0.5);
            Assert.True(game.Board.Model.Stash.IsSelected, "The hand's press did not take up the shelf's diamonds.");
        }

        Assert.True(game.FollowTutorialStep());
        game.Sees<WinScreen>();
    }

    // With the second group held, the lesson lets only that colour move, so a click on the pink diamonds on the shelf
    // takes nothing up and does nothing else: the group stays still in the hand, and the step waits on for its cells,
    // where its hand points.
    [Fact]
    public void AClickOnTheShelfsDiamondsWhileTheLessonHoldsTheSecondGroupDoesNothing()
    {
        using var game = Journey.Launch(Player.New.WithTutorials());
        while (!game.ShowsText("tutorial.core4"))
            Assert.True(game.FollowTutorialStep());
        game.Wait(1);
        var board = game.Board;
        var held = board.Model.SelectedBlocks.Select(block => block.Position).ToList();
        Assert.NotEmpty(held);

        game.ClickStash(board.StashView!.BlockViews[0].BlockType);
        for (var frame = 0; frame < Loop.FramesPerSecond / 2; frame++)
        {
            game.Step();
            Assert.False(held.Any(cell => Math.Abs(board.GetBlock(cell)!.Node.LocalScale.X - 1) > 0.001f), "The held group shook.");
        }
        Assert.False(board.Model.Stash.IsSelected);
        Assert.Equal(held, board.Model.SelectedBlocks.Select(block => block.Position));
        Assert.True(game.ShowsText("tutorial.core4"));
        Assert.True(game.FollowTutorialStep());
    }

    // A first board is never kept, so whenever the game ends on it before its win, closed or killed, it comes back fresh
    // with its lesson, words and hand: during the lesson, and once the lesson is done with the last move while the
    // diamonds still fly to the win.
    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void QuittingMidwayStartsOverOnAFreshBoard(int step, bool killed)
    {
        using var game = Journey.Launch(Player.New.WithTutorials());
        game.SeesText("tutorial.core1");
        for (var done = 1; done < step; done++)
            Assert.True(game.FollowTutorialStep());
        if (step <= 6)
        {
            game.SeesText($"tutorial.core{step}");
            game.Wait(GameplayManager.AUTO_SAVE_INTERVAL + 1);
        }
        else
        {
            game.Until(() => game.HasCompleted<CoreTutorial>(), "the lesson to be done");
            Assert.False(game.Shows<WinScreen>(), "The level was won before the game could end on its last move.");
        }

        game.Relaunch(killed);
        game.SeesText("tutorial.core1");
        game.Sees<TutorialHand>();
        Assert.Empty(game.Board.Model.Stash.Blocks);
        game.FollowTutorial();
        game.Sees<WinScreen>();
        Assert.True(game.HasCompleted<CoreTutorial>());
    }

    // The lesson is done with its last move, while the diamonds still fly to the win: its words and hand go and the board
    // takes every colour again at once. It waited on, words gone and hand gone, for the win itself.
    [Fact]
    public void TheLessonIsDoneWithItsLastMove()
    {
        using var game = Journey.Launch(Player.New.WithTutorials());
        game.SeesText("tutorial.core1");
        for (var done = 1; done <= 6; done++)
            Assert.True(game.FollowTutorialStep());
        var frames = 0;
        for (; !game.HasCompleted<CoreTutorial>() && frames < Loop.FramesPerSecond; frames++)
            game.Step();
        Assert.True(game.HasCompleted<CoreTutorial>() && !game.Shows<WinScreen>(), $"The lesson was not done {frames} frames after its last move.");
        Assert.False(game.ShowsTutorial, "The lesson's hand or words stayed on after its last move.");
        Assert.Equal(BlockType.None, game.Restriction);
        Assert.Contains("hard_core_03_03", game.TrackedSteps());
        game.Sees<WinScreen>();
    }

    [Fact]
    public void MissesInARowBringAHandThatASelectionHides()
    {
        using var game = Journey.Launch(Player.New.WithTutorial<FingerTutorial>());
        game.UntilBoardIsReady();
        game.EnterLevel(2);
        game.ClickBesideBoard();
        game.ClickBesideBoard();
        Assert.False(game.Shows<TutorialHand>());

        game.ClickBesideBoard();
        game.Picture("tutorial/finger");
        game.ClickAt(Journey.PointOf(game.Sees<TutorialHand>()));
        game.SeesNo<TutorialHand>();
        Assert.True(game.Board.Model.HasSelectedBlocks);
    }

    [Fact]
    public void TheLevelsBeforeTheGalleryCanBePlayedByDoingAsTold()
    {
        using var game = Journey.Launch(Player.New.WithTutorials());
        for (var level = 1; level <= 10; level++)
            game.PlayByDoingAsTold(level);

        Assert.All(
            [
                game.HasCompleted<CoreTutorial>(), game.HasCompleted<StarProgressTutorial>(),
                game.HasCompleted<ShelfCleanerTrickUseTutorial>(), game.HasCompleted<ZoomTutorial>(),
                game.HasCompleted<DoubleShelfTutorial>(), game.HasCompleted<MagnetTrickUseTutorial>(),
                game.HasCompleted<BonusLevelTutorial>(), game.HasCompleted<WandTrickUseTutorial>(),
                game.HasCompleted<WandTrickTutorial>(), game.HasCompleted<SegmentedLevelsTutorial>(),
            ],
            Assert.True);
    }
}
