/*
 * Checks four board tricks on rows written as text: a capital is a cell's colour, the small letter
 * after it the diamond inside, a dot an empty cell, and the brackets the stash. Board builds a
 * model from such a row, a small helper runs one trick to its end, and Boards.Draw turns the model
 * back into text to compare. The last test plays the tricks at random on seeded boards and checks
 * what must hold after each turn.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.Tricks;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class TrickActionTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A displaced diamond needs an empty cell. In "Ab B. C." the a pushes the b out to C, past the
    /// B where it would be home; "Ab Ba" has no empty cell and stays as it was.
    /// </summary>
    [Theory]
    [InlineData("A. Cc", "ab", true, "Aa Cc [b]")] // no cell for the b
    [InlineData("Ab B. C.", "a", true, "Aa B. Cb []")] // the displaced diamond is not put home
    [InlineData("Ab A.", "a", true, "Ab Aa []")]
    [InlineData("A. Bc", "aa", true, "Aa Bc [a]")]
    [InlineData("Ab Ba", "a", false, "Ab Ba [a]")] // nowhere to put the b
    public void TheShelfCleanerEmptiesTheStashOrChangesNothing(string row, string stash, bool succeeds, string expected)
    {
        var model = Board(row, stash);
        model.Stash.ToggleSelection();

        Assert.Equal((succeeds, expected), (Clean(model), Boards.Draw(model)));
        // The stash was selected before the trick and stays so while something is left in it: [b]
        // keeps the selection, [] drops it.
        Assert.Equal(model.Stash.Blocks.Count > 0, model.Stash.IsSelected);
    }

    /// <summary>
    /// The count is an upper limit: 12 still succeeds when two diamonds can move, and 0 fails. A
    /// failure leaves the row as it was, even when the first of two placements had room.
    /// </summary>
    [Theory]
    [InlineData("Ba Ba Ac A. C.", "", 1, true, "Ba Ba A. A. Cc []")] // the lone one goes first
    [InlineData("Ba Ac C.", "", 12, true, "B. Aa Cc []")]
    [InlineData("Ba A. Ad", "", 1, true, "B. Aa Ad []")] // an empty cell is preferred
    [InlineData("Ba A. C.", "c", 1, true, "B. Aa C. [c]")]
    [InlineData("Ba* A. C.", "c", 1, true, "Ba A. Cc []")] // the stash comes before unknown diamonds
    [InlineData("Ba Ad Cd", "c", 2, false, "Ba Ad Cd [c]")] // two displaced, one free cell
    [InlineData("Ba A.", "", 0, false, "Ba A. []")]
    public void TheMagnetPlacesInItsOrderOfPreference(string row, string stash, int count, bool succeeds, string expected)
    {
        var model = Board(row, stash);

        Assert.Equal((succeeds, expected), (Attract(model, count), Boards.Draw(model)));
    }

    /// <summary>
    /// The diamond in the cell at zero names the colour. In the first row it fills one A cell, the
    /// stash fills the other, and one a is left over.
    /// </summary>
    [Theory]
    [InlineData("Ba A. A.", "aa", true, "B. Aa Aa [a]")]
    [InlineData("Ba Ac", "", true, "Bc Aa []")]
    [InlineData("Ba Ab C.", "", true, "B. Aa Cb []")]
    [InlineData("Ba Cd Ca A.", "", true, "B. Cd Ca Aa []")] // the chosen one moves first
    [InlineData("Ba Aa", "", false, "Ba Aa []")]
    [InlineData("Ba Aa*", "", false, "Ba Aa []")] // a known diamond reveals nothing
    [InlineData("A. Ba", "", false, "A. Ba []")]
    public void TheLensFillsTheColourOfTheFirstCellsDiamond(string row, string stash, bool succeeds, string expected)
    {
        var model = Board(row, stash);

        Assert.Equal((succeeds, expected), (Focus(model, Vector2Int.Zero), Boards.Draw(model)));
    }

    [Fact]
    public void TheLensOnAnUnknownDiamondRevealsItsKindAndWritesNothingWithoutRoom()
    {
        var model = Board("Ba* Aa* Cb*", "");
        // Cells 0 and 1 both hold an a and are revealed together. The one A cell already has its
        // diamond, yet the trick succeeds.
        Assert.True(Focus(model, Vector2Int.Zero));
        Assert.Equal([false, false, true], model.AllCells.Select(cell => cell.IsUnknown));

        model = Board("Aa* Ab Ac", "aa");
        // Filling two A cells from the stash would push out a b and a c with no empty cell to take
        // them. The trick throws, and the board keeps even the unknown mark of cell 0.
        Assert.Throws<InvalidOperationException>(() => Focus(model, Vector2Int.Zero));
        Assert.Equal(("Aa Ab Ac [aa]", true), (Boards.Draw(model), model.AllCells[0].IsUnknown));
    }

    /// <summary>
    /// A known diamond that is pushed out may go to the stash, an unknown one may not: "Ab Bc" ends
    /// with the c stashed, while "Ab* Cc" fails for want of an empty cell.
    /// </summary>
    [Theory]
    [InlineData("Ab Ba Ca", "", 2, true, "Aa Bb Ca []")]
    [InlineData("Ab Ca", "a", 1, true, "Aa Cb [a]")] // the board before the stash
    [InlineData("Ab Bc", "a", 2, true, "Aa Bb [c]")] // what went to the stash serves the next cell
    [InlineData("Ab* B. C.", "a", 1, true, "Aa B. Cb []")]
    [InlineData("Ab* Cc", "a", 1, false, "Ab Cc [a]")]
    [InlineData("Ab* Ba Ca", "", 1, true, "Aa Ba Cb []")] // an unknown one is kept off its own colour
    [InlineData("Aa* Cb", "", 1, true, "Aa Cb []")]
    [InlineData("Aa Bc Aa", "", 3, false, "Aa Bc Aa []")]
    public void TheWandCompletesTheFirstCells(string row, string stash, int cells, bool succeeds, string expected)
    {
        var model = Board(row, stash);

        // The range starts at -1, so each case also passes a position off the board, which must do
        // no harm: 2 cells give -1, 0 and 1.
        var result = Complete(model, Enumerable.Range(-1, cells + 1).Select(x => new Vector2Int(x, 0)));

        Assert.Equal((succeeds, expected), (result, Boards.Draw(model)));
    }

    [Fact]
    public void TricksLeaveARewardAreaAloneWhileTheyCan()
    {
        var area = new SelectedAreaMechanicConfig(Vector2Int.Zero);
        area.SetSize(new Vector2Int(2, 1));

        // The area covers the first two cells. The a goes to the third cell though the first A is
        // empty; the c it pushes out then takes that first cell, the one empty place there is.
        Assert.Equal("Ac Ba Aa Cc []", After("A. Ba Ac Cc", "a", Clean));
        Assert.Equal("A. Ba Aa Cc B. []", After("A. Ba A. Cc Ba", "", model => Attract(model, 1)));
        Assert.Equal("A. Ba Aa Cc B. []", After("A. Ba A. Cc Ba", "", model => Complete(model, [new Vector2Int(2, 0)])));

        string After(string row, string stash, Func<BoardModel, bool> trick)
        {
            using var board = new CoreKernel.Gemlace.Solver.HeadlessBoard(Boards.Parse(12, row).With(area));
            board.Model.Stash.Add(TypesOf(stash));
            Assert.True(trick(board.Model));
            return Boards.Draw(board.Model);
        }
    }

    [Fact]
    public void NoRunOfTricksLosesADiamondUndoesACellOrLeavesTheSegment()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            var model = new BoardModel(Boards.Random(seed, side: 10, colors: 5, stashSize: 12, segments: 2));
            foreach (var cell in model.GetOpenCells().Where(_ => random.Next(4) == 0))
                cell.SetBlock(cell.BlockType, isUnknown: true);
            foreach (var cell in model.GetOpenCells().Where(cell => !cell.IsUnknown).Take(8))
            {
                model.Stash.Add(cell.BlockType);
                cell.SetBlock(BlockType.None, isUnknown: false);
            }

            var (diamonds, outside) = (Diamonds(), Outside());
            for (var turn = 0; turn < 200 && model.GetOpenCells() is { Count: > 0 } open; turn++)
            {
                var done = model.AllCells.Where(cell => cell.IsComplete()).ToList();
                var aim = open.Random(random)!.Position;
                // The result is dropped because a trick may rightly find nothing to do; the checks
                // below hold either way.
                _ = random.Next(4) switch
                {
                    0 => Clean(model),
                    1 => Attract(model, 3),
                    2 => Focus(model, aim),
                    _ => Complete(model, [aim, aim + Vector2Int.One]),
                };

                Assert.All(done, cell => Assert.True(cell.IsComplete()));
                Assert.Equal(diamonds, Diamonds());
                Assert.Equal(outside, Outside());
            }

            // The random turns must also finish the segment within 200, so tricks that merely
            // changed nothing would fail here.
            Assert.True(model.IsActiveSegmentComplete());

            List<BlockType> Diamonds() =>
                [.. model.AllCells.Where(cell => !cell.IsEmpty()).Select(cell => cell.BlockType).Concat(model.Stash.Blocks).Order()];

            List<BlockModel> Outside() => [.. model.AllCells.Where(cell => !cell.IsActive).Select(cell => cell.GetBlock())];
        }
    }

    /// <summary>One row, in which a star marks an unknown diamond.</summary>
    private static BoardModel Board(string row, string stash)
    {
        var model = new BoardModel(Boards.Parse(12, row.Replace("*", "")));
        foreach (var (cell, text) in model.AllCells.Zip(row.Split(' ')))
            cell.SetBlock(cell.BlockType, isUnknown: text.EndsWith('*'));
        model.Stash.Add(TypesOf(stash));
        return model;
    }

    private static IEnumerable<BlockType> TypesOf(string letters) => letters.Select(letter => (BlockType)(letter - 'a'));

    /// <summary>
    /// Each call makes a new action, so nothing but the model carries over between tricks.
    /// Loop.Finish runs the task to its end and hands back its result.
    /// </summary>
    private static bool Clean(BoardModel model) => Loop.Finish(new ShelfCleanerTrickAction(model, null).Do(CancellationToken.None)).Success;

    private static bool Attract(BoardModel model, int count) =>
        Loop.Finish(new MagnetTrickAction(model, null).Do(count, CancellationToken.None)).Success;

    private static bool Focus(BoardModel model, Vector2Int cell) =>
        Loop.Finish(new ColorLensTrickAction(model, null).Do(cell, CancellationToken.None)).Success;

    private static bool Complete(BoardModel model, IEnumerable<Vector2Int> cells) =>
        Loop.Finish(new AutoCompleteCellsAction(model, null).Do(cells.ToArray(), CancellationToken.None)).Success;
}
