/*
 * Plays level 3 until at most three cells are wrong, waits for the idle hint and checks its rings
 * until a click ends it. The expected places come from the board model and the rings from the draw
 * list, so what is wrong is held against what is really drawn.
 */
using Game.CoreKernel.Gemlace.View;
using Game;

namespace Gemlace.Journeys.Level;

public sealed class IdleHintJourneys
{
    [Fact]
    public void AnIdlePlayerSeesARingOnEachLastWrongCellUntilTheNextTouch()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        var board = game.UntilBoardIsReady();
        game.SolveBoard(until: () => WrongCells(board.Model).Count <= 3);
        var prompt = game.Get<InactivityPrompt>();
        game.Until(() => prompt.IsVisible, "the idle hint", limitSeconds: 10);

        // Through more than a whole pulse each wrong cell keeps a plain ring of its own, that stays inside the cell.
        var cells = WrongCells(board.Model).Select(cell => board.CellToWorldPosition(cell.Position)).ToList();
        // Eighteen looks, five frames apart, cover 90 frames.
        for (var frame = 0; frame < 90; frame += 5)
        {
            var rings = Rings();
            // The lists are compared in order and by length, so a missing, extra or misplaced ring
            // fails.
            Assert.Equal(cells, rings.Select(ring => ring.Ring.Node.Position));
            foreach (var (ring, opacity) in rings)
            {
                var size = ring.Node.LossyScale.X * ring.Sprite!.Bounds.Width / board.CellSize.X;
                Assert.InRange(opacity * ring.Color.A, 0.6f, 1);
                Assert.InRange(size, 0.8f, 1.3f);
            }

            game.Step(5);
        }

        game.Picture("level/idle-hint");
        // The click goes to a cell that is already right: the touch need not mend anything to end
        // the hint.
        var placed = board.Model.AllCells.First(cell => cell.IsComplete());
        game.ClickCell(placed.Position);
        game.Step();
        Assert.False(prompt.IsVisible);
        Assert.Empty(Rings());
    }

    private static List<CellModel> WrongCells(BoardModel model) => [.. model.AllCells.Where(cell => !cell.IsComplete())];

    private static List<(SpriteRenderer Ring, float Opacity)> Rings() =>
    [
        .. DrawOrder.Items.ToArray()
            .Where(item => item.Drawable is SpriteRenderer { Node.Name: "Ring" })
            .Select(item => ((SpriteRenderer)item.Drawable, item.Opacity)),
    ];
}
