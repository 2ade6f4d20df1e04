using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Testing;

// Playing a level, by real clicks.
internal sealed partial class Journey
{
    public BoardView Board => Find<BoardView>() ?? throw Failure("No board is on screen.");

    /// <summary>Waits until a board is up, at rest and takes clicks.</summary>
    public BoardView UntilBoardIsReady()
    {
        BoardView? board = null;
        Until(() => TakesClicks(board = board.OrNull() ?? Find<BoardView>()), "the board to take clicks");
        return board!;
    }

    /// <summary>Where the board's frame shows on screen, cut to the room that the HUD leaves for it.</summary>
    public Rect BoardOnScreen()
    {
        var board = Board;
        var room = UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area) ? RectOf(area.RectTransform) : new Rect(0, 0, Screen.Width, Screen.Height);
        var (min, max) = (board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));
        return Rect.FromCorners(min, max).Intersect(room);
    }

    public Vector2 PointOf(Vector2Int cell) => Board.CameraGameplay.WorldToScreen(Board.CellToWorldPosition(cell));

    public void ClickCell(int x, int y) => ClickCell(new Vector2Int(x, y));

    public void ClickCell(Vector2Int cell)
    {
        UntilBoardIsReady();
        BringIntoRoom(cell);
        ClickAt(PointOf(cell));
    }

    /// <summary>Drags the board, as a player would, until the cell lies in the room that the HUD leaves for it.</summary>
    public void BringIntoRoom(Vector2Int cell)
    {
        if (!UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room) || Camera.For(room.Node) is not { } camera)
            return;

        var area = Rect.FromCorners(camera.WorldToScreen(room.Node.WorldRect.Min), camera.WorldToScreen(room.Node.WorldRect.Max));
        var inner = Rect.FromCenter(area.Center, area.Size * 0.9f);
        for (var tries = 0; tries < 4 && !inner.Contains(PointOf(cell)); tries++)
            Drag(area.Center, area.Center + (area.Center - PointOf(cell)));
    }

    /// <summary>Clicks the first free slot, which puts the held diamonds there; on a full stash, the last slot.</summary>
    public void ClickStash()
    {
        var stash = UntilBoardIsReady().StashView!;
        ClickAt(PointOf(stash.GetPlaceholder(Math.Min(stash.BlockViews.Count, stash.AvailableSlotCount - 1))));
    }

    /// <summary>
    /// Shelves the board's largest group, again and again, until the game says one of the words (by default, that the
    /// shelf is full), each time letting the shelf come to rest: a second tap while the first is still landing would
    /// pick the shelf up.
    /// </summary>
    public void ShelveGroupsUntilTheWord(double rest = 1, params string[] words)
    {
        var board = UntilBoardIsReady();
        var model = board.Model;
        words = words.Length == 0 ? ["board.shelf.full"] : words;
        for (var taps = 0; !words.Any(ShowsText); taps++)
        {
            if (taps >= 40)
                throw Failure("The shelf filled without a word.");
            if (!model.HasSelectedBlocks)
                ClickCell(model.AllCells.Where(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete())
                    .OrderByDescending(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType && !other.IsComplete())).First().Position);
            ClickStash();
            Until(() => board.BoardController.IsStabilized && !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
            // The word comes once the diamonds have landed.
            Wait(rest);
        }
    }

    /// <summary>Clicks a stashed diamond of the colour.</summary>
    public void ClickStash(BlockType color)
    {
        var stash = UntilBoardIsReady().StashView!;
        Until(() => !stash.BlockViews.Any(view => view.IsMovementActive), "the stash to come to rest");
        ClickAt(PointOf((stash.GetBlock(color) ?? throw Failure($"The stash holds no {color}.")).Node));
    }

    /// <summary>Clicks the background, which puts down whatever is held.</summary>
    public void ClickBesideBoard()
    {
        var board = UntilBoardIsReady();
        var margin = Enumerable.Range(1, 39).Select(step => new Vector2(3, Screen.Height * step / 40f));
        var beside = margin.Where(point => EventSystem.Raycast(point)?.Node == board._selectionClearer.Node).Take(1).ToList();
        if (beside.Count > 0)
            ClickAt(beside[0]);
        else if (board.Model.HasSelectedBlocks)
            ClickCell(board.Model.SelectedBlocks[0].Position); // Zoomed in, the board fills the screen.
        else
            ClickStash(board.Model.Stash.Blocks[0]);
    }

    /// <summary>Plays the solver's moves until the condition holds or the board is solved, before its win animation.</summary>
    public void SolveBoard(Func<bool>? until = null)
    {
        var board = UntilBoardIsReady();
        var (model, solver) = (board.Model, new BoardSolver(board.BoardController));
        for (var clicksLeft = 8 * model.AllCells.Count; !IsOver(); clicksLeft--)
        {
            if (clicksLeft == 0 || solver.NextClick() is not { } click)
                throw Failure("The solver is stuck.");

            Click(click);
            Until(() => model.IsComplete() || TakesClicks(board) || until?.Invoke() == true, "the move to end", limitSeconds: 60);
        }

        bool IsOver() => model.IsComplete() || until?.Invoke() == true;
    }

    /// <summary>
    /// Wins the level on screen by the solver's clicks and leaves its win screen for home, as a player who only wants to
    /// go on does: sitting through an ad, collecting what pays, also from a window that opens over the board, and
    /// sending a rating prompt away.
    /// </summary>
    public void WinByClicks()
    {
        UntilBoardIsReady();
        UntilTheWayHome();
        Click("win.home");
    }

    /// <summary>Wins the running level as the developer does: Win Level in the cheat panel, opened with F1.</summary>
    public void WinFromTheCheatPanel()
    {
        Press(Key.F1);
        Wait(0.5);
        if (CheatLabel("Win Level") is null)
            Choose("Gem Lace");
        Choose("Win Level");

        void Choose(string label)
        {
            ScrollTo(CheatLabel(label) ?? throw Failure($"The cheat panel has no {label}."));
            Click(label);
            Wait(1);
        }

        static Label? CheatLabel(string text) => Scene.FindAll<Label>().FirstOrDefault(label => label.PlainText == text);
    }

    /// <summary>Plays on until the win screen's way home can be taken, past the ad, what pays and a rating prompt.</summary>
    public void UntilTheWayHome() => Until(() =>
    {
        if (Shows<Game.RateUs.RateUsWindow>())
            Back();
        else
            StepOn(["Collect"]);
        return !ShowsAd && !CanClick("Collect") && CanClick("win.home");
    }, "the win screen's way home", limitSeconds: 120);

    /// <summary>Plays the gallery's next level, wins it by clicks and waits for the gallery's scene to be back.</summary>
    public void WinTheNextLevel()
    {
        ClickTile(Level);
        WinByClicks();
        UntilGalleryIsBack();
    }

    /// <summary>
    /// Takes the next step of a player who only wants to get on: sits through an ad, presses the first of the ways on
    /// that can be pressed, or plays the board until one can. Answers whether there was a step to take.
    /// </summary>
    public bool StepOn(IReadOnlyList<string> waysOn)
    {
        if (ShowsAd)
            WatchAd();
        else if (waysOn.FirstOrDefault(name => CanClick(name)) is { } way)
            Click(way);
        else if (Find<BoardView>() is { } board && TakesClicks(board) && !board.Model.IsComplete())
            SolveBoard(until: () => ShowsAd || board.IsDestroyed || waysOn.Any(name => CanClick(name)));
        else
            return false;

        return true;
    }

    public static bool TakesClicks(BoardView? board) =>
        EventSystem.Current.Enabled
        && board is { InteractionLocked: false, StashView.IsInitialized: true, BoardController: { InputLocked: false, IsStabilized: true } };

    private void Click(SolverClick click)
    {
        switch (click.Target)
        {
            case SolverClickTarget.Cell: ClickCell(click.Cell); break;
            case SolverClickTarget.StashSlot: ClickStash(); break;
            case SolverClickTarget.StashDiamond: ClickStash(click.Color); break;
            default: ClickBesideBoard(); break;
        }
    }
}
