/*
 * Checks how diamonds are dealt onto coloured cells: the filler picks the cells of one group, and
 * the dealer spreads groups over a board and gives its outcome in Result, keyed by position. Most
 * tests deal onto the same striped board of 54 cells, with rules that start from Rules() and
 * change only what the test is about. Filler and dealer share one seeded Random, so a test deals
 * the same way on each run.
 */
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.Tests;

public sealed class DiamondsDealerTests
{
    private static readonly BlockType[] Colors = [BlockType.Block0, BlockType.Block1, BlockType.Block2];

    /// <summary>
    /// The second row shows that a gap does not end a group: after 0,0 it goes on at 3,0. In the
    /// third, without diagonal contacts, the corner 1,1 is the cell left out. The last shows that a
    /// count of 0 still yields one cell.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0 2,0 3,0 4,0", 3, true, "0,0 1,0 2,0")]
    [InlineData("0,0 3,0 4,0", 2, true, "0,0 3,0")]
    [InlineData("1,1 1,0 0,1 0,0", 3, false, "0,0 0,1 1,0")]
    [InlineData("2,2 3,2", 0, true, "2,2")]
    public void ACompactGroupGrowsInRingsFromTheLowerLeft(string cells, int count, bool diagonal, string expected)
    {
        var section = new Section(BlockType.Block0);
        section.Positions.AddRange(Parse(cells));

        Assert.Equal(Parse(expected), new DiamondsFiller(new Random(1)) { DiagonalContacts = diagonal }.Fill(section, count));

        // Reads one digit on either side of the comma, so coordinates must lie between 0 and 9.
        static IEnumerable<Vector2Int> Parse(string text) => text.Split(' ').Select(cell => new Vector2Int(cell[0] - '0', cell[2] - '0'));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 7)]
    public void EveryColourGetsAsManyDiamondsAsItHasCells(bool randomFill, int completed)
    {
        var (cells, dealt) = Deal(Rules() with { Min = 3, Max = 6, CompletedCount = completed }, randomFill);

        // Comparing both sides sorted checks the amounts, 18 of each type, and not the places. It
        // also rules out cells left empty.
        Assert.Equal(cells.Select(cell => cell.Color).Order(), dealt.Values.Order());
        Assert.True(cells.Count(cell => dealt[cell.Position] == cell.Color) >= completed);
    }

    [Fact]
    public void ForbiddenCellsStayEmptyAndTheGroupLimitHolds()
    {
        var (cells, dealt) = Deal(Rules() with { Min = 2, Max = 5, AllowCompletedBlocks = false });
        Assert.DoesNotContain(cells, cell => dealt[cell.Position] == cell.Color);

        (_, dealt) = Deal(Rules() with { Min = 4, Max = 4, GroupsCount = 1 });
        // With Min and Max both 4 and one group allowed, exactly four diamonds can be dealt.
        Assert.Equal(4, dealt.Values.Count(type => type != BlockType.None));
    }

    [Fact]
    public void DiamondsThatStayCountAgainstTheirTypeAndGroupsAreCountedOverAllSegments()
    {
        var stripes = Stripes();
        var staying = stripes.Take(3).ToList();
        // Three cells of the first stripe already hold diamonds of the second colour and are kept
        // out of the deal. The second colour therefore has 18 - 3 = 15 left to deal, and the
        // others their full 18.
        staying.ForEach(cell => cell.SetBlockType(Colors[1]));
        var dealer = Dealer(Rules());

        dealer.Deal(stripes, cell => !staying.Contains(cell));

        var dealt = stripes.Except(staying).Select(cell => dealer.Result[cell.Position]).ToList();
        Assert.Equal([18, 15, 18], Colors.Select(color => dealt.Count(type => type == color)));

        // The second segment is the same board moved up by its height of 6, so no position occurs
        // twice in Result.
        var (first, second) = (Stripes(), Stripes().Select(cell => new BoardLayoutItem(cell.X, cell.Y + 6, cell.Color, BlockType.None)).ToList());
        dealer = Dealer(Rules() with { GroupsCount = 1 });
        dealer.Deal(first, _ => true);
        // The same dealer is used again on purpose: its one group went to the first segment, so
        // this one stays empty.
        dealer.Deal(second, _ => true);
        Assert.Contains(first, cell => dealer.Result[cell.Position] != BlockType.None);
        Assert.All(second, cell => Assert.Equal(BlockType.None, dealer.Result[cell.Position]));
    }

    private static DealRules Rules() => new() { Placement = Colors.ToDictionary(color => color, _ => new Dictionary<BlockType, bool>()) };

    private static (List<BoardLayoutItem>, IReadOnlyDictionary<Vector2Int, BlockType>) Deal(DealRules rules, bool randomFill = false)
    {
        var stripes = Stripes();
        var dealer = Dealer(rules, randomFill);
        dealer.Deal(stripes, _ => true);
        return (stripes, dealer.Result);
    }

    // Three colours in upright stripes three cells wide, 18 cells each.
    private static List<BoardLayoutItem> Stripes() =>
        [.. Enumerable.Range(0, 54).Select(i => new BoardLayoutItem(i % 9, i / 9, Colors[i % 9 / 3], BlockType.None))];

    private static DiamondsDealer Dealer(DealRules rules, bool randomFill = false)
    {
        var random = new Random(5);
        return new DiamondsDealer(rules, new DiamondsFiller(random) { RandomFill = randomFill }, random);
    }
}
