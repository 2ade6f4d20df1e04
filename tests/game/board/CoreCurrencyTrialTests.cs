/*
 * Checks where the trial puts its pieces on a board and when it counts them as collected. The
 * trial is registered with the features before the level opens, and its pieces are then found
 * among the mechanics of the model.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Tests;

public sealed class CoreCurrencyTrialTests : BoardTest
{
    [Fact]
    public void CollectablesGoOnlyWhereADiamondIsStillWantedAndCountAsTheirCellsEmpty()
    {
        var trial = OpenWith(pieces: 10, "Aa Ab Ba B.");

        var pieces = Model.Mechanics.OfType<CoreCurrencyMechanicModel>().ToList();
        // Ten pieces are allowed, but Aa is finished and gets none, so three are placed. They are
        // sorted because their order does not matter here.
        Assert.Equal([new(1, 0), new(2, 0), new(3, 0)], pieces.Select(piece => piece.Position).Order(Comparer<Vector2Int>.Create(ByX)));
        Assert.All(pieces, piece => Assert.NotNull(piece.Icon));

        // The empty cell pays at the first move; the stashed diamond frees its own.
        Stash(1, 0);

        Assert.Equal((2, 3), (trial.Collected, trial.Placed));
        Assert.Equal(new Vector2Int(2, 0), Assert.Single(Model.Mechanics.OfType<CoreCurrencyMechanicModel>()).Position);
    }

    [Fact]
    public void ABoardGetsNoMoreThanItsShare()
    {
        var trial = OpenWith(pieces: 2, "Ab Ba Ab Ba");

        // Four cells would take a piece. Distinct makes sure that the two do not share one.
        Assert.Equal(2, Model.Mechanics.OfType<CoreCurrencyMechanicModel>().Select(piece => piece.Position).Distinct().Count());
        Assert.Equal((0, 2), (trial.Collected, trial.Placed));
    }

    private CoreCurrencyTrial OpenWith(int pieces, string board)
    {
        var trial = new CoreCurrencyTrial { PiecesPerBoard = pieces };
        var features = new CoreFeaturesManager();
        features.Register(trial);
        OpenLevel(Boards.Parse(2, board), bindings: container => container.BindInstance(features));
        return trial;
    }

    /// <summary>
    /// The board is a single row, so x alone gives the order.
    /// </summary>
    private static int ByX(Vector2Int a, Vector2Int b) => a.X.CompareTo(b.X);
}
