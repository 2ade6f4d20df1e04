/*
 * Plays one level with a trial event switched on from the cheat panel and follows its four pieces
 * from the flight out to their cells until some are collected. Piece views tell what is drawn,
 * while the board model's mechanics tell what is still uncollected, and the test holds the two
 * against each other. Each stage relies on the one before: the event is switched on before the
 * level opens, and the count collected feeds the checks at the end.
 */
using Game.CoreKernel.CoreFeatures;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;
using Game;

namespace Gemlace.Journeys.Board;

/// <summary>A live event's collectables, laid on a level from the cheat panel.</summary>
public sealed class CoreCurrencyJourneys
{
    [Fact]
    public void CollectablesFlyToTheirCellsAndAreCollectedAsTheCellsAreFreed()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        game.Press(Key.F1);
        game.Click(CoreCurrencyCheats.Header);
        game.Click("On Next Boards");
        game.Press(Key.F1);
        Assert.Single(game.Get<CoreFeaturesManager>().Features.OfType<CoreCurrencyTrial>());
        game.ClickTile(12);

        var board = game.Sees<BoardView>();
        game.Until(() => board.MechanicViews.OfType<CoreCurrencyMechanicView>().Count() == 4, "the collectables");
        var pieces = board.MechanicViews.OfType<CoreCurrencyMechanicView>().ToList();
        // An inactive pivot means not yet set off here and landed further down, so this has to run
        // before the first piece leaves.
        Assert.All(pieces, piece => Assert.False(piece._pivot.ActiveSelf));
        var (centre, icon) = (board.GridWorldRect.Center, Art.Get(CoreCurrencyTrial.IconAddress));

        // They set off one after another from the middle of the board.
        game.Until(() => pieces.Count(piece => piece._pivot.ActiveSelf) > 1, "the collectables to set off", 20);
        game.Picture("board/core-currency", settleSeconds: 0.3);
        var flying = pieces.Where(piece => piece._pivot.ActiveSelf).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.NotEmpty(flying);
        Assert.All(flying, piece => Assert.Same(icon, piece._icon.Sprite));
        Assert.Contains(flying, piece => Vector2.Distance(piece.Node.Position, centre) > 0.5f);

        // Landed, they hide under their diamonds.
        game.UntilBoardIsReady();
        game.Until(() => pieces.All(piece => !piece._pivot.ActiveSelf), "the collectables to land");
        Assert.All(pieces, piece => Assert.Equal(board.CellToWorldPosition(piece.Model.Position), piece.Node.Position));

        // Kept before solving, because a collected piece leaves the model's mechanics.
        var models = pieces.ConvertAll(piece => piece.Model);
        // Stops once fewer than four remain, so at least one is collected: with one gone, three
        // views and one glint are expected.
        game.SolveBoard(until: () => board.Model.Mechanics.OfType<CoreCurrencyMechanicModel>().Count() < 4);
        var collected = models.Where(model => !board.Model.Mechanics.Contains(model)).ToList();
        Assert.All(collected, model => Assert.Equal(BlockType.None, board.Model.GetCell(model.Position.X, model.Position.Y)!.BlockType));
        game.Until(() => board.MechanicViews.OfType<CoreCurrencyMechanicView>().Count() == 4 - collected.Count, "the views to go");
        var glints = board.Node.Children.Where(child => child.Name == "Shine").ToList();
        // Zip stops at the shorter list, so the counts must match first; it also pairs by order,
        // glints as children against pieces as listed.
        Assert.Equal(collected.Count, glints.Count);
        Assert.All(glints.Zip(collected), pair => Assert.Equal(board.CellToWorldPosition(pair.Second.Position), pair.First.Position));
        game.Picture("board/core-currency-collected", settleSeconds: 0.1);

        game.Press(Key.F1);
        game.Wait(1);
        game.Picture("board/core-currency-cheats");
        game.SeesText($"Collected on the last board: {collected.Count} of 4");
    }
}
