using Game;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Level;

/// <summary>A level's board and shelf are laid out by the window and the level, whatever came before.</summary>
public sealed class BoardLayoutJourneys
{
    // A first visit meets the level's lessons and a trick's words, which come and go over the board; a later visit, as
    // after a relaunch, meets none. Both find the shelf on the same side all through the level, and once the words
    // are gone the board at the same place and size. (Level 9's shelf went from under the board to its left as the
    // Wand's lesson went, and level 8's and 5's boards came back larger or with their shelf elsewhere.)
    [Theory]
    [InlineData(9, 900, 700)]
    [InlineData(9, 540, 960)]
    [InlineData(8, 540, 960)]
    [InlineData(8, 900, 700)]
    [InlineData(5, 900, 700)]
    public void ALevelKeepsOneLayoutWithOrWithoutItsLessons(int level, int width, int height)
    {
        (Vector2 Corner, float Pitch, bool Aside) first;
        using (var game = Journey.Launch(Player.AtLevel(level).WithTutorials() with { ScreenSize = new(width, height) }))
        {
            if (!game.Shows<CoreHUD>())
                game.EnterLevel(level);
            var board = game.UntilBoardIsReady();
            game.Wait(1.5);
            var fit = Scene.FindAll<BoardAreaFit>().Single();
            var aside = fit.RowsAside;
            var flips = new List<string>();
            var lessons = 0;
            using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
                   {
                       if (fit.RowsAside == aside)
                           return;
                       aside = fit.RowsAside;
                       flips.Add($"{(aside ? "aside" : "under")} at {Time.UnscaledElapsed:0.0} s");
                   }))
            {
                for (var rounds = 0; rounds < 30 && !board.Model.IsComplete() && (lessons == 0 || rounds < 10 || game.ShowsTutorial); rounds++)
                {
                    if (game.ShowsTutorial)
                    {
                        lessons++;
                        game.FollowTutorialStep();
                        continue;
                    }

                    var clicks = 0;
                    game.SolveBoard(until: () => game.ShowsTutorial || board.Model.IsComplete() || ++clicks > 2);
                    game.PointOffTheBoard();
                    game.Wait(1);
                }
            }

            Assert.False(board.Model.IsComplete(), "The board was won before its layout could be measured.");
            Assert.True(lessons > 0, $"Level {level} showed no lesson.");
            Assert.True(flips.Count == 0, "The shelf changed sides during the level: " + string.Join("; ", flips));
            // The board holds its place while a group is in the hand.
            if (board.Model.HasSelectedBlocks)
                game.ClickBesideBoard();
            game.PointOffTheBoard();
            game.Wait(3);
            game.Picture($"level/layout-{level}-{width}x{height}-lessons");
            first = Measure(game, fit);
        }

        using var again = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!again.Shows<CoreHUD>())
            again.EnterLevel(level);
        again.UntilBoardIsReady();
        again.PointOffTheBoard();
        again.Wait(3);
        again.Picture($"level/layout-{level}-{width}x{height}-again");
        (Vector2 Corner, float Pitch, bool Aside) second = Measure(again, Scene.FindAll<BoardAreaFit>().Single());
        Assert.True(first.Aside == second.Aside, $"The shelf stood {(first.Aside ? "aside" : "under")} with the lessons and {(second.Aside ? "aside" : "under")} without.");
        Assert.True(Vector2.Distance(first.Corner, second.Corner) < 1.5f && Math.Abs(first.Pitch - second.Pitch) < 0.3f,
            $"The board stood at {first.Corner} with cells of {first.Pitch:0.0} px after the lessons, and at {second.Corner} with cells of {second.Pitch:0.0} px without them.");
    }

    // As level 8's lesson goes, the room held above the board for its words closes once the player lets the board be,
    // and the board grows into it. It eased, then jumped the last few pixels at once: the gap under the room, and beside
    // a stash in a narrow column the gap under the stars, went only as the room was put away. The board glides all the
    // way, each frame's step growing or shrinking smoothly; where it ends, a visit without the lesson lays it (above).
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBoardGlidesAllTheWayIntoTheRoomALessonLeaves(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(8).WithTutorials() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(8);
        game.UntilBoardIsReady();
        game.Wait(1.5);
        var steps = new List<(double At, float Step)>();
        var last = (Corner: game.PointOf(Vector2Int.Zero), Pitch: Pitch());
        using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
               {
                   var now = (Corner: game.PointOf(Vector2Int.Zero), Pitch: Pitch());
                   // A cell's growth counts as far as it moves the board's far corner.
                   var step = Vector2.Distance(now.Corner, last.Corner) + Math.Abs(now.Pitch - last.Pitch) * 20;
                   if (step > 0.05f)
                       steps.Add((Time.UnscaledElapsed, step));
                   last = now;
               }))
        {
            for (var i = 0; i < 6 && game.ShowsTutorial; i++)
            {
                game.FollowTutorialStep();
                game.PointOffTheBoard();
                game.Wait(1);
            }

            game.Wait(2);
        }

        Assert.False(game.ShowsTutorial, "The lesson did not end.");
        Assert.True(steps.Count > 10, $"The board moved in {steps.Count} frames: it did not glide.");
        for (var i = 1; i < steps.Count; i++)
        {
            var (previous, step) = (steps[i - 1], steps[i]);
            Assert.True(step.At - previous.At > 0.1 || step.Step <= 2 * previous.Step + 2,
                $"The board jumped {step.Step:0.0} px at {step.At:0.00} s, after a step of {previous.Step:0.0} px.");
        }

        Assert.True(steps[^1].Step < 1.5f, $"The board's glide ended with a jump of {steps[^1].Step:0.0} px.");
        game.Picture($"level/room-closed-8-{width}x{height}");

        float Pitch() => (game.PointOf(new Vector2Int(1, 0)) - game.PointOf(Vector2Int.Zero)).X;
    }

    // On level 6 each row the player adds to the shelf, free or for a video, takes the board's room from below: the
    // board is framed in what is left at once, centred there and clear of the rows, even with the pointer still where it
    // pressed, and stays so.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ARowAddedToTheShelfFramesTheBoardInItsNewRoomAtOnce(int width, int height)
    {
        using var game = Gemlace.Journeys.Tutorials.TutorialSteps.AtTheExtraShelfsLesson(width, height);
        var board = game.Sees<BoardView>();
        game.Wait(1);
        var offer = board.ExtraStashView!;

        game.Click(offer._priceButton.Node);
        game.Until(() => board.StashView!.AvailableSlotCount > 12, "the free row");
        Framed("the free row");
        game.Picture($"level/shelf-row-framed-{width}x{height}", settleSeconds: 0);

        game.Wait(ExtraStashView.SettleSeconds);
        var slots = board.StashView!.AvailableSlotCount;
        game.Click("Shelf ad");
        game.Until(() => board.StashView.AvailableSlotCount > slots, "the row for a video");
        Framed("the row for a video");
        game.Wait(1);
        Framed("a second after the row for a video");
        game.Picture($"level/shelf-rows-framed-{width}x{height}");

        void Framed(string after)
        {
            game.Step(3);
            var (frame, room) = (Frame(), Room());
            Assert.True(Math.Abs(frame.Center.Y - room.Center.Y) < 1.5f && Math.Abs(frame.Center.X - room.Center.X) < 1.5f,
                $"After {after} the board's frame stands at {frame.Center}, its room's middle at {room.Center}.");
            Assert.True(frame.Y >= room.Y - 1 && frame.YMax <= room.YMax + 1,
                $"After {after} the board's frame {frame} runs out of its room {room}.");
        }

        Rect Frame() => Rect.FromCorners(board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));

        static Rect Room()
        {
            Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
            var camera = Camera.For(rect.Node)!;
            return Rect.FromCorners(camera.WorldToScreen(rect.Node.WorldRect.Min), camera.WorldToScreen(rect.Node.WorldRect.Max));
        }
    }

    // A board in parts keeps its shelf under it from part to part at 900 x 700: level 10's second part, a wide strip of
    // five rows, was drawn with cells of about 24 px at the right once the shelf had gone to its left.
    [Fact]
    public void EachPartOfABoardInPartsHasTheRoomUnderTheTitle()
    {
        using var game = Journey.Launch(Player.AtLevel(10).WithTutorials() with { ScreenSize = new(900, 700) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(10);
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        var fit = Scene.FindAll<BoardAreaFit>().Single();
        var aside = fit.RowsAside;
        for (var rounds = 0; rounds < 40 && board.Model.ActiveSegmentIndex == 0; rounds++)
        {
            if (game.ShowsTutorial)
            {
                game.FollowTutorialStep();
                continue;
            }

            var clicks = 0;
            game.SolveBoard(until: () => game.ShowsTutorial || board.Model.ActiveSegmentIndex == 1 || ++clicks > 3);
            game.PointOffTheBoard();
            game.Wait(1);
        }

        game.Until(() => !board.Model.IsSegmentTransitionActive, "the second part");
        game.PointOffTheBoard();
        game.Wait(3);
        game.Picture("level/layout-10-900x700-part-2");
        var pitch = Vector2.Distance(game.PointOf(board.Model.ActiveSegment.First()), game.PointOf(board.Model.ActiveSegment.First() + Vector2Int.Right));
        Assert.Equal(aside, fit.RowsAside);
        Assert.True(pitch > 40, $"The second part's cells are {pitch:0.0} px wide.");
    }

    // Level 1 at 900 x 700 stood its board right of the title, in the room beside the shelf's column: where its height
    // limits the board, it stands under the title, with its lesson and without.
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void ABoardBesideTheShelfStandsUnderTheTitleWhereThatCostsItNothing(int level, bool lessons)
    {
        var player = level == 1 && lessons ? Player.New.WithTutorials() : Player.AtLevel(level) with { MeetsTutorial = _ => lessons };
        using var game = Journey.Launch(player with { ScreenSize = new(900, 700) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.Wait(2);
        game.Picture($"level/under-the-title-{level}-900x700{(lessons ? "-lessons" : "")}");
        var (grid, camera) = (game.Board.GridWorldRect, game.Board.CameraGameplay);
        var board = Rect.FromCorners(camera.WorldToScreen(grid.Min), camera.WorldToScreen(grid.Max));
        var middle = Screen.Width / 2f;
        Assert.True(Scene.FindAll<BoardAreaFit>().Single().RowsAside, "The shelf stands under the board.");
        Assert.True(Math.Abs(board.Center.X - middle) < 4, $"The board {board} stands off the window's middle.");
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(node.WorldRect.Min), camera.WorldToScreen(node.WorldRect.Max));
    }

    private static (Vector2 Corner, float Pitch, bool Aside) Measure(Journey game, BoardAreaFit fit) =>
        (game.PointOf(Vector2Int.Zero), Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up)), fit.RowsAside);
}
