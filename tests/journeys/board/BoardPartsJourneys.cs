using Game.CoreKernel.Gemlace.View;
using Game.CoreKernel.Gemlace.UI;
using Game;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Board;

/// <summary>A plain and two segmented levels, pictured part by part at a small, a tall and a wide window.</summary>
public sealed class BoardPartsJourneys
{
    [Theory]
    [InlineData(5, 540, 960)]
    [InlineData(5, 400, 700)]
    [InlineData(5, 900, 960)]
    [InlineData(10, 540, 960)]
    [InlineData(10, 400, 700)]
    [InlineData(10, 900, 960)]
    [InlineData(10, 900, 700)]
    [InlineData(10, 800, 600)]
    [InlineData(19, 540, 960)]
    [InlineData(19, 800, 600)]
    [InlineData(19, 900, 960)]
    [InlineData(37, 900, 700)]
    [InlineData(46, 540, 960)]
    [InlineData(28, 540, 960)]
    [InlineData(28, 900, 700)]
    [InlineData(28, 400, 700)]
    [InlineData(6, 540, 960)]
    [InlineData(7, 540, 960)]
    [InlineData(6, 400, 700)]
    [InlineData(7, 400, 700)]
    [InlineData(15, 540, 960)]
    [InlineData(15, 400, 700)]
    [InlineData(19, 400, 700)]
    public void EachPartOfTheBoardIsFramedInTurn(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.Resize(width, height);

        // Past the first levels a player starts in the gallery.
        if (!game.Shows<BoardView>())
            game.Play(level).Forget();
        game.UntilBoardIsReady();
        game.Picture($"board/fit-{level}-{width}x{height}", settleSeconds: 2);
        var board = game.Board;
        AssertFramed(board);
        if (board.Model.MaxSegmentIndex > 0)
            AssertWholeBoardShowsWhole(game, board, $"board/fit-{level}-{width}x{height}-whole");
        for (var segment = 1; segment <= board.Model.MaxSegmentIndex; segment++)
        {
            game.SolveBoard(until: () => board.Model.ActiveSegmentIndex == segment);

            // Later levels may show an advert between parts.
            game.Until(() => game.ShowsAd || !board.Model.IsSegmentTransitionActive, "the next part or an advert");
            if (game.ShowsAd)
                game.CloseAd();
            game.UntilBoardIsReady();
            game.Picture($"board/fit-{level}-{width}x{height}-part-{segment + 1}", settleSeconds: 2);
            AssertFramed(board);
        }
    }

    // The part in play lies whole inside the room the HUD leaves for the board, unless its cells would then be too small
    // to tap: it is then shown from its middle with cells of the smallest size.
    private static void AssertFramed(BoardView board)
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (ui, play) = (Camera.For(room.Node)!, board.CameraGameplay);
        var free = Rect.FromCorners(ui.WorldToScreen(room.Node.WorldRect.Min), ui.WorldToScreen(room.Node.WorldRect.Max));
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(play.WorldToScreen(part.Min), play.WorldToScreen(part.Max));
        var cell = board.CellSize.Y / play.UnitsPerPixel;
        var whole = free.Min.X - 1 <= shown.Min.X && free.Min.Y - 1 <= shown.Min.Y
            && shown.Max.X <= free.Max.X + 1 && shown.Max.Y <= free.Max.Y + 1;
        // A hair under the smallest size where the frame across must show whole.
        var closeUp = cell < BoardView.MinCellPixels + 0.5f && cell > 0.9f * BoardView.MinCellPixels && shown.Contains(free.Center);
        Assert.True(whole || closeUp, $"{shown} leaves {free}, with cells of {cell} px.");

        // Shown close up, the frame is cut only on a side where cells lie beyond the cut: across a side on which every
        // cell shows, the frame shows whole too, or the board would seem to go on where it does not.
        var cellPixels = Vector2.Abs(board.CellSize) / play.UnitsPerPixel;
        foreach (var (from, to, roomFrom, roomTo, across, axis) in (ReadOnlySpan<(float, float, float, float, float, string)>)[
                     (shown.Min.X, shown.Max.X, free.Min.X, free.Max.X, cellPixels.X, "across"), (shown.Min.Y, shown.Max.Y, free.Min.Y, free.Max.Y, cellPixels.Y, "down")])
        {
            var cellsFit = to - from - across <= roomTo - roomFrom + 1;
            var frameFits = roomFrom - 1 <= from && to <= roomTo + 1;
            Assert.True(frameFits || !cellsFit, $"Every cell {axis} shows, but the frame {from:0}..{to:0} is cut by the room {roomFrom:0}..{roomTo:0}.");
        }

        // While a part is played, the parts around it stay outside its frame: not a sliver of their cells shows past it.
        var frame = FrameOf(board, part);
        var kept = board.Model.Segments.Count > 1
            ? Overlap(free, Rect.FromCorners(play.WorldToScreen(frame.Min), play.WorldToScreen(frame.Max)))
            : free;
        AssertKeptInRoom(board, kept);
        AssertCutSidesFaded(board, part);
        AssertWallsEndRounded(board, part);
        AssertNoCellIsCut(board, board.Model.Segments.Count > 1 ? board.ActiveSegmentWorldRect : board.GridWorldRect);
    }

    // The look at the whole of a board in parts, as at its start and between parts, shows all of it however small.
    private static void AssertWholeBoardShowsWhole(Journey game, BoardView board, string picture)
    {
        game.Finish(board.FitCamera(board.GridWorldRect, null, 0));
        game.Step(2);
        game.Picture(picture, settleSeconds: 0.2);
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (ui, play) = (Camera.For(room.Node)!, board.CameraGameplay);
        var free = Rect.FromCorners(ui.WorldToScreen(room.Node.WorldRect.Min), ui.WorldToScreen(room.Node.WorldRect.Max));
        var grid = board.GridWorldRect;
        var shown = Rect.FromCorners(play.WorldToScreen(grid.Min), play.WorldToScreen(grid.Max));
        Assert.True(free.Min.X - 1 <= shown.Min.X && free.Min.Y - 1 <= shown.Min.Y
            && shown.Max.X <= free.Max.X + 1 && shown.Max.Y <= free.Max.Y + 1, $"The whole board {shown} leaves {free}.");
        AssertNoCellIsCut(board, grid);

        // The glide from the whole board to the part, caught at any frame, shows no cell in half at the room's edges.
        var glide = board.FitCamera(board.ActiveSegmentWorldRect, Curve.Linear((0, 0), (1, 1)), 0.5f);
        for (var frame = 0; !glide.IsCompleted; frame++)
        {
            game.Step();
            if (glide.IsCompleted)
                break;
            if (frame == 10)
                game.Picture(picture + "-glide", settleSeconds: 0);
            AssertNoCellIsCut(board, grid);
        }

        game.Finish(glide);
        game.Step(2);
    }

    // The part's cells and the half cell around them, where its frame stands; on a side that the board goes on past,
    // only as far as the frame's outer edge.
    private static Rect FrameOf(BoardView board, Rect part)
    {
        var (grid, cell) = (board.GridWorldRect, Vector2.Abs(board.CellSize));
        var inset = (0.5f - WallView.FrameReach) * cell;
        var (min, max) = (part.Min, part.Max);
        if (min.X > grid.X + cell.X / 2)
            min.X += inset.X;
        if (max.X < grid.XMax - cell.X / 2)
            max.X -= inset.X;
        if (min.Y > grid.Y + cell.Y / 2)
            min.Y += inset.Y;
        if (max.Y < grid.YMax - cell.Y / 2)
            max.Y -= inset.Y;
        return Rect.FromCorners(min, max);
    }

    // Where a part's side is open and the board's own walls run on past its cut, the walls end rounded there, as the
    // frame's corners are, and not squarely cut: the very corner of the cut shows nothing, a little way in shows the wall.
    private static void AssertWallsEndRounded(BoardView board, Rect part)
    {
        var (mask, grid, cell) = (board._roomMask, board.GridWorldRect, Vector2.Abs(board.CellSize));
        var area = mask.Area!.Value;
        var seen = Rect.FromCorners(mask.Node.TransformPoint(area.Min), mask.Node.TransformPoint(area.Max));
        var frame = FrameOf(board, part);
        var wallsOut = (0.5f - WallView.FrameReach) * cell;
        foreach (var (open, y, inward) in (ReadOnlySpan<(bool, float, float)>)[(frame.Y > part.Y + 0.01f, frame.Y, 1), (frame.YMax < part.YMax - 0.01f, frame.YMax, -1)])
        {
            if (!open || Math.Abs((inward > 0 ? seen.Y : seen.YMax) - y) > 0.02f * cell.Y)
                continue;
            foreach (var (reaches, x, side) in (ReadOnlySpan<(bool, float, float)>)[(part.X <= grid.X + 0.01f && seen.X <= grid.X + wallsOut.X, grid.X + wallsOut.X, 1), (part.XMax >= grid.XMax - 0.01f && seen.XMax >= grid.XMax - wallsOut.X, grid.XMax - wallsOut.X, -1)])
            {
                if (!reaches)
                    continue;
                var corner = new Vector2(x + side * 0.03f * cell.X, y + inward * 0.03f * cell.Y);
                var wall = new Vector2(x + side * 0.2f * cell.X, y + inward * 0.2f * cell.Y);
                Assert.False(mask.Reveals(corner), $"The wall is cut square at the part's open side ({corner}).");
                Assert.True(mask.Reveals(wall), $"The wall's end does not show at the part's open side ({wall}).");
            }
        }
    }

    // Zoomed in on level 5, the duck's head and tail leave the room's upper corners to the backdrop. The shade that
    // tells the cut sides ran along the whole of each side, over the backdrop too, and drew a dark strip or box there
    // beside the board: it covers the cells that run on past the edge, and nothing else. At the edge itself the cells
    // have faded into the backdrop, where they were cut square against it and the board looked unfinished.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void AZoomedBoardFadesOnlyItsCellsAtTheCutSides(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(5) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(5);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        game.Scroll(2, game.BoardOnScreen().Center);
        game.PointOffTheBoard();
        game.Wait(1.5);
        game.Picture($"board/zoomed-cut-{width}x{height}", settleSeconds: 0);
        var (play, cell) = (board.CameraGameplay, Vector2.Abs(board.CellSize));
        var shaded = FrameRenderer.Capture();
        board._cutShade.Node.SetActive(false);
        var plain = FrameRenderer.Capture();
        board._cutShade.Node.SetActive(true);
        var (darkened, astray) = (0, 0);
        for (var y = 0; y < shaded.Height; y++)
        {
            for (var x = 0; x < shaded.Width; x++)
            {
                var (lit, dim) = ((Color)plain.GetPixel(x, y), (Color)shaded.GetPixel(x, y));
                if (lit.R + lit.G + lit.B - dim.R - dim.G - dim.B < 0.06f)
                    continue;
                darkened++;
                // A pixel's width round a cell's edge counts as the cell's.
                var world = play.ScreenToWorld(new Vector2(x + 0.5f, y + 0.5f));
                var near = 2f / Screen.Height * 2 * play.Size;
                if (!new[] { Vector2.Zero, new(near, 0), new(-near, 0), new(0, near), new(0, -near) }
                        .Any(step => board.Model.GetCell(board.WorldToCellPosition(world + step)) is { IsActive: true }))
                    astray++;
            }
        }

        // Across the left and right cuts, a pixel inside is all but the backdrop's colour a few pixels outside, at the
        // nearest of three, as a mote drifting by may light one.
        var seen = board.RoomWorldRect!.Value;
        var (left, right) = (play.WorldToScreen(seen.Min).X, play.WorldToScreen(seen.Max).X);
        var (sides, worst, at) = (0, 0f, "");
        for (var y = 0; y < shaded.Height; y++)
        {
            foreach (var (inside, outside) in (ReadOnlySpan<(int, int)>)[((int)MathF.Ceiling(left) + 1, -1), ((int)right - 2, 1)])
            {
                var edge = outside < 0 ? (int)left : (int)right;
                if (edge - 9 < 0 || edge + 9 >= shaded.Width || board.Model.GetCell(board.WorldToCellPosition(play.ScreenToWorld(new Vector2(inside + 0.5f, y + 0.5f)))) is not { IsActive: true })
                    continue;
                var (cut, lit) = ((Color)shaded.GetPixel(inside, y), (Color)plain.GetPixel(inside, y));
                if (Apart(cut, lit) < 0.06f)
                    continue;
                sides++;
                var apart = new[] { 3, 5, 7 }.Min(step => Apart(cut, shaded.GetPixel(edge + outside * step, y)));
                if (apart > worst)
                    (worst, at) = (apart, $"{cut} at ({inside}, {y})");
            }
        }

        shaded.Destroy();
        plain.Destroy();
        Assert.True(sides > 20, $"No cut side runs through cells ({sides} rows).");
        Assert.True(worst < 0.2f, $"The cells are cut square against the backdrop at the edge: {worst:0.00} apart, {at}.");
        Assert.True(darkened > 100, $"The zoomed board's cut sides are not shaded ({darkened} pixels).");
        Assert.True(astray < 10, $"The cut sides' shade darkens {astray} pixels of the backdrop beside the board.");
    }

    private static float Apart(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    // Where the room cuts off cells that a drag brings into view, the cells fade into that edge, and only there: a side
    // that the room leaves whole, or that ends at the part's frame, is drawn as it is.
    private static void AssertCutSidesFaded(BoardView board, Rect part)
    {
        var (mask, play, cell) = (board._roomMask, board.CameraGameplay, Vector2.Abs(board.CellSize));
        var area = mask.Area!.Value;
        var seen = Rect.FromCorners(mask.Node.TransformPoint(area.Min), mask.Node.TransformPoint(area.Max));
        var cells = Rect.FromCorners(part.Min + cell / 2, part.Max - cell / 2);
        var shaded = FrameRenderer.Capture();
        board._cutShade.Node.SetActive(false);
        var plain = FrameRenderer.Capture();
        board._cutShade.Node.SetActive(true);
        var inside = 0.1f * cell;
        // The middle half of each side, a tenth of a cell in from its edge.
        foreach (var (cut, from, to, side) in (ReadOnlySpan<(bool, Vector2, Vector2, string)>)[
                     (seen.X > cells.X + cell.X / 4, new(seen.X + inside.X, seen.PointAt(new(0, 0.25f)).Y), new(seen.X + inside.X, seen.PointAt(new(0, 0.75f)).Y), "left"),
                     (seen.XMax < cells.XMax - cell.X / 4, new(seen.XMax - inside.X, seen.PointAt(new(0, 0.25f)).Y), new(seen.XMax - inside.X, seen.PointAt(new(0, 0.75f)).Y), "right"),
                     (seen.Y > cells.Y + cell.Y / 4, new(seen.PointAt(new(0.25f, 0)).X, seen.Y + inside.Y), new(seen.PointAt(new(0.75f, 0)).X, seen.Y + inside.Y), "bottom"),
                     (seen.YMax < cells.YMax - cell.Y / 4, new(seen.PointAt(new(0.25f, 0)).X, seen.YMax - inside.Y), new(seen.PointAt(new(0.75f, 0)).X, seen.YMax - inside.Y), "top")])
        {
            var (a, b) = (play.WorldToScreen(from), play.WorldToScreen(to));
            var (steps, faded) = (Math.Max(1, (int)Vector2.Distance(a, b)), 0f);
            for (var i = 0; i <= steps; i++)
            {
                var point = Vector2.Lerp(a, b, i / (float)steps);
                var (x, y) = (Math.Clamp((int)point.X, 0, shaded.Width - 1), Math.Clamp((int)point.Y, 0, shaded.Height - 1));
                var (lit, dim) = ((Color)plain.GetPixel(x, y), (Color)shaded.GetPixel(x, y));
                faded += Apart(lit, dim) / 3 / (steps + 1);
            }

            Assert.True(cut ? faded > 0.04f : faded < 0.005f,
                $"The board's {side} side is {(cut ? "cut short, but not faded" : "whole, but faded")} ({faded:0.000} changed).");
        }

        shaded.Destroy();
        plain.Destroy();
    }

    private static Rect Overlap(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    // The edges of what shows of the board run between cells, or outside the cells of what is framed.
    private static void AssertNoCellIsCut(BoardView board, Rect framed)
    {
        var mask = board._roomMask;
        var area = mask.Area!.Value;
        var (a, b) = (mask.Node.TransformPoint(area.Min), mask.Node.TransformPoint(area.Max));
        var seen = Rect.FromCorners(a, b);
        var cell = Vector2.Abs(board.CellSize);
        var origin = board.CellToWorldPosition(Vector2Int.Zero);
        Check(seen.X, framed.X + cell.X / 2, framed.XMax - cell.X / 2, origin.X, cell.X, "left");
        Check(seen.XMax, framed.X + cell.X / 2, framed.XMax - cell.X / 2, origin.X, cell.X, "right");
        Check(seen.Y, framed.Y + cell.Y / 2, framed.YMax - cell.Y / 2, origin.Y, cell.Y, "bottom");
        Check(seen.YMax, framed.Y + cell.Y / 2, framed.YMax - cell.Y / 2, origin.Y, cell.Y, "top");

        static void Check(float edge, float from, float to, float origin, float cell, string side)
        {
            if (edge <= from + 0.05f * cell || edge >= to - 0.05f * cell)
                return;
            var offset = ((edge - origin) / cell + 0.5f) % 1;
            offset = Math.Min(Math.Abs(offset), 1 - Math.Abs(offset));
            Assert.True(offset < 0.05f, $"The board's {side} edge cuts its cells ({offset:0.00} of a cell).");
        }
    }

    // The finished and the coming parts stay out of the HUD and the shelf: outside the room, the screen is the same
    // with the board's cells, diamonds and frame hidden.
    private static void AssertKeptInRoom(BoardView board, Rect free)
    {
        var room = board.Node.Find("Room")!;
        var shown = FrameRenderer.Capture();
        room.SetActive(false);
        var hidden = FrameRenderer.Capture();
        room.SetActive(true);

        // A pixel of the room's edge may be shared by both.
        var (min, max) = (free.Min - Vector2.One, free.Max + Vector2.One);
        var stray = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var inside = x >= min.X && y >= min.Y && x < max.X && y < max.Y;
                if (!inside && shown.GetPixel(x, y) != hidden.GetPixel(x, y))
                    stray++;
            }
        }

        shown.Destroy();
        hidden.Destroy();
        Assert.True(stray == 0, $"{stray} pixels of the board show outside its room {free}.");
    }
}
