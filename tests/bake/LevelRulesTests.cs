/*
 * Tests LevelRules.Check, which lists a board's broken rules with their cells, and LevelBaker,
 * which must report a broken rule or avoid it. Most cases start from the valid board that Board
 * deals; Break puts one named fault into it, and the theory looks for the expected cell and words
 * in the list. A new case needs a row in Breakages and a branch of the same name in Break, because
 * an unknown name leaves the board valid and the theory then fails. The other tests start from
 * level JSON or a text picture.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Mechanics;
using Game.Levels;

namespace Gemlace.Bake.Tests;

public class LevelRulesTests
{
    private const BlockType A = BlockType.Block0;
    private const BlockType B = BlockType.Block1;
    private const BlockType C = BlockType.Block2;
    private const BlockType D = BlockType.Block3;

    /// <summary>
    /// Each row gives the name that Break switches on, the x and y of the reported cell, and a part
    /// of the rule's text. A negative x stands for a null cell, as for a fault of the whole board.
    /// </summary>
    public static TheoryData<string, int, int, string> Breakages => new()
    {
        { "empty cell", 3, 0, "starts without a diamond" },
        { "no stash", -1, -1, "the stash has 0 slots" },
        { "unbalanced segments", 0, 0, "segment 0 has 3 cells" },
        { "overlapping segments", 2, 0, "lies in segments 0 and 1" },
        { "solved segment", 5, 1, "segment 1 starts solved" },
        { "lid across segments", 3, 1, "outside the lid's segment 0" },
        { "open lid", 3, 0, "would start open" },
        { "unknown on a hole", 5, 1, "hides a diamond here" },
        { "short timed area", 1, 0, "has no time" },
        { "lid over a timed area", 3, 1, "covers part of a timed area" },
    };

    [Fact]
    public void AWellDealtBoardKeepsEveryRule()
    {
        var board = Board();
        // The lid covers only (0, 0), which holds a B, so all three A diamonds that count it down
        // lie outside.
        board.SetMechanics(
        [
            new BlockedAreaMechanicConfig(new(0, 0), new(1, 1), A, 0),
            new UnknownDiamondsMechanicConfig([new(1, 0)]),
        ]);

        Assert.Empty(LevelRules.Check(board));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenBoardNamesTheCellAndTheRule(string breakage, int x, int y, string rule)
    {
        var board = Board();
        Break(board, breakage);

        // One fault can break more than one rule, as an empty cell also leaves its colour a diamond short.
        Assert.Contains(LevelRules.Check(board), broken => broken.Cell == (x < 0 ? null : new Vector2Int(x, y)) && broken.Rule.Contains(rule));
    }

    [Fact]
    public void AHandEditedFileIsCheckedAsItWasRead()
    {
        // The board is 2 x 1, so x runs from 0 to 1: (1, 0) is listed twice, and (2, 0) is one
        // column too far.
        var level = DataAsset.Parse<LevelConfig>("""
            { "$type": "LevelConfig", "version": 2, "id": "Test", "data": { "$type": "BoardConfig", "layoutSize": [2, 1], "stashSize": 12,
              "layout": [[0,0,"Block0","Block1"], [1,0,"Block1","Block0"], [1,0,"Block1","Block0"], [2,0,"Block1","Block0"]] } }
            """, "Test.json");

        var broken = LevelRules.Check((BoardConfig)level.Data!);

        // Tuples are compared whole, so here the rule's full text must match, not just a part of
        // it.
        Assert.Contains((new Vector2Int(1, 0), "holds two cells"), broken);
        Assert.Contains((new Vector2Int(2, 0), "lies outside the board of 2 x 1"), broken);
    }

    [Fact]
    public void TheBakerReportsABrokenRuleAtTheCellOfThePicture()
    {
        // The last two cells are specks, which start in place, so the second segment has nothing to do.
        var picture = PictureReader.Read("a.grid", "title: Test\nkind: easy, segmented\ncut columns: 6\n\nRRRGGGRG");

        var problem = Assert.Throws<SourceException>(() => LevelBaker.Bake(picture)).In("a.grid");

        // The cut at column 6 leaves (6, 0) and (7, 0) to segment 1, and the problem is placed at
        // the first of them.
        Assert.Equal("cell (6, 0)", problem.Place);
        Assert.Contains("segment 1 starts solved", problem.Rule);
    }

    [Fact]
    public void TheBakerKeepsTheLidClearOfTheTimedArea()
    {
        var rows = string.Join('\n', Enumerable.Repeat("RRRRGGGGBBBBYYYY", 16));
        var picture = PictureReader.Read("a.grid", $"title: Test\nkind: easy, timed area, blocked area\n\n{rows}");

        var mechanics = LevelBaker.Bake(picture).Board.Mechanics;

        // Single also fails if the baker leaves out either mechanic, so the check below cannot
        // pass for want of a lid.
        var (area, lid) = (mechanics.OfType<SelectedAreaMechanicConfig>().Single(), mechanics.OfType<BlockedAreaMechanicConfig>().Single());
        // Walks the 16 x 16 cells by one index: 37 is x 5, y 2.
        Assert.DoesNotContain(Enumerable.Range(0, 16 * 16), i => area.Contains(new(i % 16, i / 16)) && lid.Contains(new(i % 16, i / 16)));
    }

    // A A A B B B above C C D D, every diamond misplaced, and balanced row by row.
    private static BoardConfig Board()
    {
        // Ten of the twelve places get a cell; (4, 1) and (5, 1) stay holes, and two cases of
        // Break use the latter. After its position a cell gives the colour it wants, then the
        // diamond it starts with: (0, 0) wants A and holds B.
        var board = new BoardConfig(6, 2, 12);
        board.SetLayout(
        [
            new(0, 0, A, B), new(1, 0, A, B), new(2, 0, A, B), new(3, 0, B, A), new(4, 0, B, A), new(5, 0, B, A),
            new(0, 1, C, D), new(1, 1, C, D), new(2, 1, D, C), new(3, 1, D, C),
        ]);
        return board;
    }

    private static void Break(BoardConfig board, string breakage)
    {
        // Read before any fault is made, so its keys are the ten dealt cells even after a case
        // changes the layout.
        var cells = board.Layout.ToDictionary(cell => cell.Position);
        switch (breakage)
        {
            case "empty cell":
                cells[new(3, 0)].SetBlockType(BlockType.None);
                break;
            case "no stash":
                board.SetStashSize(0);
                break;
            case "unbalanced segments":
                // The four cells of row 1 balance, with two C and two D, but the three of row 0
                // want A and hold B.
                board.SetSegments([new(0, [new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(1, 1), new(2, 1), new(3, 1)])]);
                break;
            case "overlapping segments":
                board.SetSegments([new(0, [.. cells.Keys]), new(1, [new(2, 0)])]);
                break;
            case "solved segment":
                // The new cell wants A and holds A. The keys below lack it, so it falls outside
                // segment 0 and is reported as segment 1.
                board.SetLayout([.. board.Layout, new(5, 1, A, A)]);
                board.SetSegments([new(0, [.. cells.Keys])]);
                break;
            case "lid across segments":
                board.SetSegments([new(0, [.. cells.Keys.Where(cell => cell.Y == 0)])]);
                // The lid is one cell wide and two high: (3, 0) is in segment 0, but (3, 1) is
                // not.
                board.SetMechanics([new BlockedAreaMechanicConfig(new(3, 0), new(1, 2), A, 0)]);
                break;
            case "open lid":
                // Every A diamond lies under the lid, so nothing outside it counts down.
                board.SetMechanics([new BlockedAreaMechanicConfig(new(3, 0), new(3, 1), A, 0)]);
                break;
            case "unknown on a hole":
                // (1, 0) has a diamond to hide, while (5, 1) has no cell.
                board.SetMechanics([new UnknownDiamondsMechanicConfig([new(1, 0), new(5, 1)])]);
                break;
            case "lid over a timed area":
                // The lid covers (2, 1) and (3, 1), and meets the timed area at the second.
                board.SetMechanics([new SelectedAreaMechanicConfig(new(3, 1)), new BlockedAreaMechanicConfig(new(2, 1), new(2, 1), C, 0)]);
                break;
            case "short timed area":
                var area = new SelectedAreaMechanicConfig(new(1, 0));
                area.SetDuration(0);
                board.SetMechanics([area]);
                break;
        }
    }
}
