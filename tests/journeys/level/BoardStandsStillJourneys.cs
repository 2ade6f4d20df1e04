using Game;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.Tricks;
using Gemlace.Journeys.Tutorials;
using static Core.Items.CommonItems;

namespace Gemlace.Journeys.Level;

/// <summary>The board stays where the player aims at it while a lesson gives its room back.</summary>
public sealed class BoardStandsStillJourneys
{
    // How long after a click the next one may come, aimed at where a cell stood.
    private const double NextClick = 0.5;

    // Level 8 gives back the room its bonus lesson held, after its click, also in a wide window. Clicks come fast after
    // the lesson, and
    // the pointer rests over the board between them however long the player looks; the board may grow into the room
    // only once the clicks pause and the pointer is off it. (The Magnet's and the Colour Lens's words stand by the empty
    // shelf and hold no room: their boards keep one place, which the next journey and TrickHintJourneys hold.)
    [Theory]
    [InlineData(8, 540, 960)]
    [InlineData(8, 900, 700)]
    [InlineData(8, 400, 700)]
    public void ACellStaysUnderThePointerBetweenTwoClicksAsALessonGivesItsRoomBack(int level, int width, int height)
    {
        // The lens's lessons come on a level opened from the gallery, whose own lessons are not met here.
        var player = level < 10 ? Player.AtLevel(level).WithTutorials()
            : Player.AtLevel(level) with { MeetsTutorial = script => script == typeof(LensTrickUseTutorial) || script == typeof(LensTrickTutorial) };
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        var cells = board.Model.AllCells;
        float Span() => Vector2.Distance(game.PointOf(cells.First().Position), game.PointOf(cells.Last().Position));
        var (held, before) = (false, float.MaxValue);

        var (lastPoint, lastRoom, lastMove, lastClick) = (game.PointOf(cells.First().Position), RoomHeight(), double.NegativeInfinity, double.NegativeInfinity);
        var moves = new List<string>();
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            bool LetGo() => held && (!room.Node.ActiveSelf || room.IsClosing) && !game.ShowsTutorial;
            for (var rounds = 0; rounds < 40 && !board.Model.IsComplete() && !LetGo(); rounds++)
            {
                if (game.ShowsTutorial)
                    game.FollowTutorialStep();
                else
                    game.SolveBoard(until: () => game.ShowsTutorial || LetGo() || board.Model.IsComplete());
            }

            // The player looks a while with the pointer resting over the board, as one does before the next click.
            game.PointAt(game.PointOf(cells[cells.Count / 2].Position));
            var aimedAt = game.PointOf(cells.First().Position);
            game.Wait(3);
            Assert.True(Vector2.Distance(game.PointOf(cells.First().Position), aimedAt) < 0.5f,
                "The board moved under a pointer that rested over it after the lesson.");
        }

        Assert.True(held, "No lesson held the room above the board.");
        Assert.True(moves.Count == 0, "The board moved within a moment of a click: " + string.Join("; ", moves.Take(5)));
        // Once the pointer goes off the board, to the title above it, the board may take its room back; should the
        // pointer come back over the board while the room eases shut, the board holds where it has got to.
        game.PointOffTheBoard();
        if (RoomHeight() is > 0 and var full)
        {
            game.Until(() => RoomHeight() < 0.9f * full, "the room to start closing");
            game.PointAt(game.PointOf(cells[cells.Count / 2].Position));
            var halfway = game.PointOf(cells.First().Position);
            game.Wait(1);
            Assert.True(Vector2.Distance(game.PointOf(cells.First().Position), halfway) < 4,
                "The room went on closing, and the board moving, under a pointer that came back over it.");
            game.PointOffTheBoard();
        }

        game.Wait(2);
        game.Picture($"level/stands-still-{level}-{width}x{height}");
        Assert.False(room.Node.ActiveSelf, "The room above the board stays held after the lesson and the pointer went off the board.");
        Assert.True(Span() > before * 1.03f, $"The board spans {Span():0} px once the lesson is done, {before:0} px under it.");

        // Watches every frame: a board at rest when the player clicks must stay where it stood for a while after the
        // click, unless a lesson's words are coming in and open the room. A board already easing may go on.
        void Watch()
        {
            var now = Time.UnscaledElapsed;
            if (Input.GetButton() || Input.GetButtonDown() || Input.GetButtonUp())
                lastClick = now;
            var (point, height) = (game.PointOf(cells.First().Position), RoomHeight());
            var opening = height > lastRoom + 0.01f || game.ShowsTutorial;
            if (room.Node.ActiveSelf && !room.IsClosing)
                (held, before) = (true, Math.Min(before, Span()));
            if (Vector2.Distance(point, lastPoint) > 0.5f)
            {
                if (!opening && now - lastClick < NextClick && lastMove < lastClick - 0.05)
                    moves.Add($"{Vector2.Distance(point, lastPoint):0.0} px {now - lastClick:0.00} s after a click");
                lastMove = now;
            }

            (lastPoint, lastRoom) = (point, height);
        }

        float RoomHeight() => room.Node.ActiveSelf ? room.Node.Height : 0;
    }

    // Level 8's lesson is done at its first click, and the room held above the board for its words shuts once the
    // player lets the board be, as when the pointer goes to the tricks in the middle of play: the board then grows into
    // the room of itself. It rose some 110 px and grew by a third in under half a second, so that a player who looked
    // back found it elsewhere. It glides there gently now, no cell moving more than a few pixels from one frame to the
    // next, and a click that comes while it still moves takes the cell the player aimed at, or none.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ABoardGrowingIntoTheRoomALessonLeftMovesAFewPixelsAFrameAtMost(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(8).WithTutorials() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(8);
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        for (var i = 0; i < 6 && game.ShowsTutorial; i++)
            game.FollowTutorialStep();
        // A few moves, the pointer resting over the board between them, as a mouse does.
        var clicks = 0;
        game.SolveBoard(until: () => game.ShowsTutorial || ++clicks > 4);
        Assert.True(room.Node.ActiveSelf && !game.ShowsTutorial, "No room stood held above the board after the lesson.");

        var steps = new List<string>();
        var (last, lastPress) = (Corners(), double.NegativeInfinity);
        using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
               {
                   var now = Time.UnscaledElapsed;
                   if (Input.GetButton() || Input.GetButtonDown() || Input.GetButtonUp())
                       lastPress = now;
                   var corners = Corners();
                   var step = corners.Zip(last, Vector2.Distance).Max();
                   if (step > StepAtMost && now - lastPress > BoardAreaFit.AimSeconds)
                       steps.Add($"{step:0.0} px at {now:0.00} s");
                   last = corners;
               }))
        {
            var full = RoomHeight();
            game.PointOffTheBoard();
            game.Until(() => RoomHeight() < 0.8f * full, "the room to start closing");
            // The player comes back and clicks a diamond where it shows now, while the board still moves under it.
            var aimed = board.Model.AllCells.Where(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete())
                .MinBy(cell => Vector2.Distance(game.PointOf(cell.Position), game.BoardOnScreen().Center))!.Position;
            game.ClickAt(game.PointOf(aimed));
            game.Step(2);
            Assert.True(!board.Model.HasSelectedBlocks || board.Model.SelectedBlocks.Any(block => block.Position == aimed),
                $"A click aimed at {aimed} as the board moved picked up {string.Join(", ", board.Model.SelectedBlocks.Select(block => block.Position))}.");
            if (board.Model.HasSelectedBlocks)
                game.ClickBesideBoard();
            game.PointOffTheBoard();
            game.Wait(4);
        }

        Assert.False(room.Node.ActiveSelf, "The room above the board stayed held after the player let the board be.");
        Assert.True(steps.Count == 0, "The board jumped on its own: " + string.Join("; ", steps.Take(5)));
        game.Picture($"level/room-shut-gently-8-{width}x{height}");

        Vector2[] Corners()
        {
            var (grid, camera) = (board.GridWorldRect, board.CameraGameplay);
            return [camera.WorldToScreen(grid.Min), camera.WorldToScreen(grid.Max),
                camera.WorldToScreen(new Vector2(grid.X, grid.YMax)), camera.WorldToScreen(new Vector2(grid.XMax, grid.Y))];
        }

        float RoomHeight() => room.Node.ActiveSelf ? room.Node.Height : 0;
    }

    // The most the board's cells may move between two frames while nothing the player did asked for it.
    private const float StepAtMost = 4;

    // Level 7's Magnet lesson comes over the first board, whose shelf is empty: beside the board in a wide window its
    // words stand by the button, and the board keeps its place and size through the lesson, the Magnet's pull and the
    // moves after it, where it grew once the lesson's banner had gone, under a click aimed from what the player saw a
    // moment before. Where the board spans the window, the room above it opens for the words and shuts once the player
    // lets the board be, the board growing back into it a few pixels a frame.
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, true)]
    public void TheMagnetsLessonLeavesTheBoardWhereItStands(int width, int height, bool roomForTheWords)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { MeetsTutorial = script => script == typeof(MagnetTrickUseTutorial), ScreenSize = new(width, height) });
        var board = game.UntilBoardIsReady();
        game.SeesText("tutorial.trick.magnet");
        game.Wait(1);
        var (corner, pitch) = (game.PointOf(Vector2Int.Zero), Pitch());
        game.Picture($"level/magnet-lesson-{width}x{height}", settleSeconds: 0);
        for (var step = 0; step < 4 && game.ShowsTutorial; step++)
            game.FollowTutorialStep();
        Assert.False(game.ShowsTutorial, "The Magnet's lesson did not end.");
        var clicks = 0;
        game.SolveBoard(until: () => board.Model.IsComplete() || ++clicks > 6);
        var (last, most) = (game.PointOf(Vector2Int.Zero), 0f);
        void Watch()
        {
            if (board.IsAlive())
                (most, last) = (Math.Max(most, Vector2.Distance(game.PointOf(Vector2Int.Zero), last)), game.PointOf(Vector2Int.Zero));
        }

        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            // The board holds while a group is in the hand: the player puts it down and lets the board be.
            if (board.Model.HasSelectedBlocks)
                game.ClickBesideBoard();
            game.PointOffTheBoard();
            game.Wait(3);
        }

        game.Picture($"level/magnet-after-{width}x{height}");
        var (now, size) = (game.PointOf(Vector2Int.Zero), Pitch());
        if (roomForTheWords)
        {
            Assert.True(size >= pitch - 0.3f && most <= StepAtMost,
                $"The board's cells came from {pitch:0.0} px to {size:0.0} px after the Magnet's lesson, its corner {most:0.0} px in a frame at most.");
            Assert.False(Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Any(room => room.Node.ActiveSelf), "The room above the board stays open after the lesson.");
        }
        else
        {
            Assert.True(Vector2.Distance(now, corner) < 1 && Math.Abs(size - pitch) < 0.3f,
                $"The board moved from {corner} with cells of {pitch:0.0} px to {now} with cells of {size:0.0} px after the Magnet's lesson.");
        }

        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
    }

    // Level 4's Shelf Cleaner lesson speaks once the shelf has half filled, well into the board: the board keeps the
    // place and size it had at the level's start through the lesson and to the last move, where it moved up into the
    // room held for the words once they had gone, in the middle of play.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheShelfCleanersLessonLeavesTheBoardWhereItStoodFromTheStart(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(4).WithTutorials() with { ScreenSize = new(width, height) });
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        var (moves, lessons, pictured) = (new List<string>(), 0, false);
        // Level 2's stars lesson, which a player who comes here straight meets first, may open the room above the board
        // for its words, which goes with them: the board is measured once they have gone and the player let it be.
        if (game.ShowsTutorial && game.ShowsText("tutorial.stars"))
        {
            lessons++;
            game.FollowTutorialStep();
            game.PointOffTheBoard();
            game.Wait(2.5);
        }

        var (corner, pitch) = (game.PointOf(Vector2Int.Zero), Pitch());
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            for (var rounds = 0; rounds < 40 && !board.Model.IsComplete(); rounds++)
            {
                if (game.ShowsTutorial)
                {
                    if (++lessons == 2)
                        game.Picture($"level/shelf-cleaner-lesson-{width}x{height}", settleSeconds: 1);
                    game.FollowTutorialStep();
                    continue;
                }

                var clicks = 0;
                game.SolveBoard(until: () => game.ShowsTutorial || board.Model.IsComplete() || ++clicks > 3);
                // The player looks away between the moves, which lets a room held for words shut.
                game.PointOffTheBoard();
                game.Wait(1.5);
                if (lessons >= 2 && !pictured && !board.Model.IsComplete() && !game.ShowsTutorial)
                {
                    pictured = true;
                    game.Picture($"level/shelf-cleaner-after-{width}x{height}");
                }
            }
        }

        Assert.True(board.Model.IsComplete(), "Level 4 was not won.");
        Assert.True(lessons >= 2, "The Shelf Cleaner's lesson did not come on level 4.");
        Assert.True(moves.Count == 0, $"The board moved from {corner} with cells of {pitch:0.0} px during level 4: " + string.Join("; ", moves.Take(3)));

        void Watch()
        {
            if (!board.IsAlive() || board.Model.IsComplete())
                return;
            var (now, size) = (game.PointOf(Vector2Int.Zero), Pitch());
            if (Vector2.Distance(now, corner) > 1 || Math.Abs(size - pitch) > 0.3f)
                moves.Add($"to {now} with cells of {size:0.0} px at {Time.UnscaledElapsed:0.0} s");
        }

        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
    }

    // A mouse rests where it last clicked, often over the board, from the level's first frame on: whatever waits for
    // it to leave, the board and its shelf agree in every frame, the board's frame wholly in its room above the shelf.
    [Theory]
    [InlineData(35, 540, 960)]
    [InlineData(35, 400, 700)]
    [InlineData(2, 540, 960)]
    [InlineData(4, 540, 960)]
    public void TheBoardsFrameStaysAboveTheShelfUnderAPointerThatRestsOverIt(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithTutorials() with { ScreenSize = new(width, height) });
        game.PointAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        var fit = Scene.FindAll<BoardAreaFit>().Single(fit => fit.Node.ActiveInHierarchy);
        var (faults, clicks) = (new List<string>(), 0);
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            game.Wait(1.5);
            for (var rounds = 0; rounds < 12 && !board.Model.IsComplete(); rounds++)
            {
                if (game.ShowsTutorial)
                    game.FollowTutorialStep();
                else
                {
                    var upTo = clicks + 3;
                    game.SolveBoard(until: () => game.ShowsTutorial || board.Model.IsComplete() || clicks >= upTo);
                }
                // The pointer stays where the last click left it, as a player looks before the next one.
                game.Wait(1);
            }
        }

        game.Picture($"level/frame-above-shelf-{level}-{width}x{height}");
        Assert.True(faults.Count == 0, "The board's frame reached past its room: " + string.Join("; ", faults.Distinct().Take(5)));

        void Watch()
        {
            if (Input.GetButtonDown())
                clicks++;
            if (!board.IsAlive() || board.Model.IsComplete() || !UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area) || Camera.For(area.Node) is not { } camera)
                return;

            var grid = Rect.FromCorners(board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));
            var room = Journey.RectOf(area.RectTransform);
            var shelf = fit.ShelfWorldRect is { } rect ? Rect.FromCorners(camera.WorldToScreen(rect.Min), camera.WorldToScreen(rect.Max)) : (Rect?)null;
            // A board too tall for a short window even with the words' room shut keeps cells large enough to tap and
            // runs on past the room's edge, a drag away, hidden there: that is no fault of a wait.
            var words = fit.WordsRoomHeight * room.Height / Math.Max(1, area.RectTransform.Height);
            var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
            if (pitch < BoardView.MinCellPixels + 0.5f && grid.Height > room.Height + words + 1)
                return;
            // While the room above the board opens for a lesson's words, as the stars lesson's, the board follows it a
            // frame behind: its top may touch that room, which the words then pop into, for the opening's few frames.
            var opening = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Any(stub => stub.Node.ActiveSelf && !stub.IsClosing && stub.Openness < 1);
            if (grid.Min.Y < room.Min.Y - 1 || !opening && grid.YMax > room.YMax + 1 || shelf is { } s && s.Intersect(grid) is { Width: > 1, Height: > 1 })
                faults.Add($"frame {grid.Min.Y:0}..{grid.YMax:0}, room {room.Min.Y:0}..{room.YMax:0}, shelf {shelf?.Min.Y:0}..{shelf?.YMax:0}");
        }
    }

    // Level 9's Wand lesson leaves the room above the board held while the pointer rests over the board. The player
    // takes the Wand again from its button, off the board: the board stays where it stood while the frame waits to be
    // dragged, where the room shut under it and the board rose some 60 px beneath the frame being aimed. Once the wand
    // has done its work and the player lets the board be, the room is given back.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheBoardStaysUnderTheWandsFrameWhileItIsAimed(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(9).BeforeUnlocking("wand").WithTutorial<WandTrickUseTutorial>().WithTutorial<WandTrickTutorial>()
            with { ScreenSize = new(width, height) });
        game.Click("trick.unlock.take");
        game.Sees<TutorialVeil>();
        game.Click("wand");
        game.Sees<TutorialHand>(hand => hand.Animation == HandRig.DragAndDrop);
        game.FollowTutorial();
        var board = game.Board;
        var middle = board.Model.AllCells[board.Model.AllCells.Count / 2].Position;
        // The pointer rests over the board after the lesson's drag, as the player looks at what the wand did.
        game.PointAt(game.PointOf(middle));
        game.UntilTrickEnds();
        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        Assert.True(room.Node.ActiveSelf, "The Wand's lesson held no room above the board.");

        game.Press(Wand);
        var picker = game.Sees<WandTrickPicker>();
        var corner = game.PointOf(Vector2Int.Zero);
        // The player looks at the frame a while before taking it, with the pointer still on the Wand's button.
        game.Wait(2);
        Assert.True(Vector2.Distance(game.PointOf(Vector2Int.Zero), corner) < 1,
            $"The board moved from {corner} to {game.PointOf(Vector2Int.Zero)} while the Wand's frame waited to be aimed.");
        game.Carry(picker._wandTrickPointer, game.PointOf(middle));
        game.Wait(1);
        Assert.True(Vector2.Distance(game.PointOf(Vector2Int.Zero), corner) < 1, "The board moved under the Wand's frame as it was dragged.");
        game.Picture($"level/wand-aim-{width}x{height}", settleSeconds: 0);
        game.Release();
        game.UntilTrickEnds();

        game.PointOffTheBoard();
        game.Wait(2);
        Assert.False(room.Node.ActiveSelf, "The room above the board stays held once the Wand is done and the player let the board be.");
    }

    // A trick picked or played leaves the board and its shelf where they stand: the shelf keeps the side and the size
    // it took when the level opened, though the player's pointer rested over the board all along and goes to the trick
    // only now. (The Colour Lens at 900x700 moved the shelf to the board's left and grew the board; the Shelf Cleaner on
    // the bonus boards widened the shelf and grew the board in the middle of its sweep.)
    [Theory]
    [InlineData(12, "lens", 900, 700)]
    [InlineData(12, "cleaner", 900, 700)]
    [InlineData(8, "cleaner", 540, 960)]
    [InlineData(17, "cleaner", 540, 960)]
    [InlineData(17, "cleaner", 400, 700)]
    public void APickedOrPlayedTrickLeavesTheBoardAndItsShelfWhereTheyStand(int level, string trick, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        // The player opens the level where its board comes up, and the pointer stays over the board from then on.
        game.PointAt(Screen.SafeArea.Center);
        game.OpenLevel(level);
        var board = game.Board;
        var middle = board.Model.AllCells[board.Model.AllCells.Count / 2].Position;
        game.PointAt(game.PointOf(middle));
        game.Wait(2);
        if (trick == "cleaner")
        {
            game.StashSome();
            game.PointAt(game.PointOf(middle));
            game.Wait(2);
        }

        var fit = Scene.FindAll<BoardAreaFit>().Single();
        var (corner, pitch, shelf) = (game.PointOf(Vector2Int.Zero), Pitch(), fit.ShelfWorldRect);
        var moves = new List<string>();
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            game.Press(trick == "lens" ? ColourLens : ShelfCleaner);
            game.Wait(1.5);
            game.PointAt(game.PointOf(middle));
            game.Wait(1.5);
        }

        game.Picture($"level/trick-keeps-board-{trick}-{level}-{width}x{height}", settleSeconds: 0);
        Assert.True(moves.Count == 0, $"The {trick} moved the board or its shelf: " + string.Join("; ", moves.Distinct().Take(4)));

        void Watch()
        {
            var (now, size, rows) = (game.PointOf(Vector2Int.Zero), Pitch(), fit.ShelfWorldRect);
            if (Vector2.Distance(now, corner) > 1 || Math.Abs(size - pitch) > 0.3f)
                moves.Add($"board from {corner} at {pitch:0.0} px cells to {now} at {size:0.0} px");
            if (shelf is { } was && rows is { } is_ && (Math.Abs(was.Width - is_.Width) > 1 || Math.Abs(was.X - is_.X) > 1))
                moves.Add($"shelf from {was} to {is_}");
        }

        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
    }
    // Level 9's Wand lesson leaves the room above the board held. The player then takes the Magnet from its button,
    // down to the last free one, whose count turns into a price, then the Wand, or opens the settings and closes them
    // (level 8, after its bonus lesson): the board stays where it stood all the while, where it grew into the room as
    // soon as the pointer had rested on the tricks or the window for a moment, and showed its cells elsewhere under
    // the next trick or click. Once the player points elsewhere, the room is given back.
    [Theory]
    [InlineData("tricks", 540, 960)]
    [InlineData("tricks", 900, 700)]
    [InlineData("tricks", 400, 700)]
    [InlineData("settings", 540, 960)]
    [InlineData("settings", 900, 700)]
    [InlineData("settings", 400, 700)]
    public void TheTricksAndTheSettingsLeaveTheBoardWhereItStandsUnderALessonsRoom(string what, int width, int height)
    {
        var level = what == "tricks" ? 9 : 8;
        using var game = Journey.Launch(Player.AtLevel(level).WithTutorials() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        for (var step = 0; step < 8 && game.ShowsTutorial; step++)
            game.FollowTutorialStep();
        if (what == "settings")
        {
            var clicks = 0;
            game.SolveBoard(until: () => game.ShowsTutorial || ++clicks > 4);
        }

        var room = Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Single();
        Assert.True(room.Node.ActiveSelf && !game.ShowsTutorial, "No room stood held above the board after the lesson.");
        var (corner, pitch, moves) = (game.PointOf(Vector2Int.Zero), Pitch(), new List<string>());
        using (Loop.Subscribe(LoopPhase.BeforeRender, Watch))
        {
            if (what == "tricks")
            {
                while (game.Balance(Magnet) > 0)
                {
                    game.Press(Magnet);
                    game.UntilTrickEnds();
                    game.Wait(1.5);
                }

                Assert.Equal(TrickButton.StateEnum.Unlocked, game.ButtonOf(Magnet).State);
                game.Press(Wand);
                var picker = game.Sees<WandTrickPicker>();
                game.Wait(1.5);
                var grip = Journey.PointOf(picker._wandTrickPointer);
                game.Drag(grip, grip + new Vector2(4, 3), frames: 3);
                game.UntilTrickEnds();
                game.Wait(1.5);
            }
            else
            {
                game.Click("Settings");
                var window = game.Sees<CoreSettingsWindow>();
                game.Finish(window.Model.ShowCompletion);
                game.Wait(2);
                game.Click("Close", window.Node);
                game.SeesNo<CoreSettingsWindow>();
                game.Wait(1.5);
            }
        }

        game.Picture($"level/{what}-keep-board-{width}x{height}", settleSeconds: 0);
        Assert.True(moves.Count == 0, $"The board moved from {corner} with cells of {pitch:0.0} px: " + string.Join("; ", moves.Take(3)));
        game.PointOffTheBoard();
        game.Wait(2.5);
        Assert.False(room.Node.ActiveSelf, "The room above the board stays held once the player points elsewhere.");

        void Watch()
        {
            if (!board.IsAlive())
                return;
            var (now, size) = (game.PointOf(Vector2Int.Zero), Pitch());
            if (Vector2.Distance(now, corner) > 1 || Math.Abs(size - pitch) > 0.3f)
                moves.Add($"to {now} with cells of {size:0.0} px at {Time.UnscaledElapsed:0.0} s");
        }

        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
    }
}

public sealed class StarsLessonRoomJourneys
{
    // A player who first meets the star bar far on, on a level whose board needs the whole room, keeps the board's size
    // through its lesson: the tap that ends the words leaves the pointer resting over the board, which then may not
    // move, so a room held for them kept the board small for the whole level.
    [Theory]
    [InlineData(21, 540, 960)]
    [InlineData(35, 540, 960)]
    [InlineData(21, 900, 700)]
    [InlineData(35, 400, 700)]
    public void TheStarsLessonLeavesTheBoardItsSizeOnceItsWordsAreGone(int level, int width, int height)
    {
        var without = Cells(level, width, height, lesson: false);
        var with = Cells(level, width, height, lesson: true);
        Assert.True(with >= without - 0.3f, $"Cells of {with:0.0} px after the stars lesson on level {level}, {without:0.0} px without it.");
    }

    private static float Cells(int level, int width, int height, bool lesson)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => lesson && script == typeof(StarProgressTutorial), ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.Wait(1.5);
        var seen = false;
        for (var step = 0; step < 4 && game.ShowsTutorial; step++)
        {
            seen = true;
            game.FollowTutorialStep();
        }
        Assert.True(seen || !lesson, "The stars lesson did not come.");
        game.PointAt(game.PointOf(new Vector2Int(2, 2)));
        game.Wait(3);
        game.Picture($"level/stars-lesson-{(lesson ? "after" : "none")}-{level}-{width}x{height}");
        return Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Up));
    }
}
