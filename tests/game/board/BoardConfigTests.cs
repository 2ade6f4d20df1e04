/*
 * Checks BoardConfig as data, without opening a board: what its JSON leaves out, what reading
 * drops or fills in, and how edits keep the layout consistent. Boards.Parse builds the configs
 * from short text.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class BoardConfigTests : BoardTest
{
    [Fact]
    public void ALevelSurvivesItsJsonWhichLeavesDefaultsOut()
    {
        var config = Boards.Parse(3, "Ab Ba", "A. --").InColumns(1).With(
            new SelectedAreaMechanicConfig(new Vector2Int(1, 0)),
            new BlockedAreaMechanicConfig(Vector2Int.Up, Vector2Int.One, BlockType.Block1, 1),
            new UnknownDiamondsMechanicConfig([Vector2Int.One]),
            new CoreCurrencyMechanicConfig(Vector2Int.Up));

        var json = Json.Serialize(config);

        // The first cell lies at 0;0, the default, so its Position is not written; the second has
        // to name 0;1.
        Assert.StartsWith("""{"LayoutSize":"2;2","StashSize":3,"Layout":[{"BlockType":2147483647},{"Position":"0;1","BlockType":1},""", json);
        Assert.Contains("""{"__type":"CoreCurrencyMechanicConfig","Position":"0;1"}""", json);
        Assert.Equal(json, Json.Serialize(Json.Deserialize<BoardConfig>(json)));
    }

    [Fact]
    public void ReadingKeepsOnlyMechanicsAndGivesMissingMembersTheirZero()
    {
        // Three entries must vanish without failing the read: an unknown name, a known class that
        // is no mechanic, and a type named through $type.
        var config = Json.Deserialize<BoardConfig>("""
            {"Mechanics":[{"__type":"Nothing"},{"__type":"BoardConfig"},{"$type":"System.IO.FileInfo, System.Runtime"},
            {"__type":"SelectedAreaMechanicConfig","Position":"3;5"}]}
            """)!;

        var area = Assert.IsType<SelectedAreaMechanicConfig>(Assert.Single(config.Mechanics));
        Assert.Equal((new Vector2Int(3, 5), Vector2Int.Zero, 0, false), (area.Position, area.Size, area.Duration, area.IsTimerBottom));
        Assert.Empty(config.GetEnabledBlocks());
    }

    [Fact]
    public void EditingKeepsTheLayoutValid()
    {
        var config = Boards.Parse(1, "Ca Aa Aa");
        config.SetEnabledBlocks([BlockType.Block7, BlockType.Block2, BlockType.Block7]);
        // The same cell twice would put two items at one position.
        Assert.Throws<ArgumentException>(() => config.SetLayout([config.Layout[0], config.Layout[0]]));

        config.ResizeLayout(2, 2);

        Assert.Equal(2, config.Layout.Count);
        Assert.True(config.HasHole(Vector2Int.Up));
        // Block0 was not passed in but is on the board, so it is included; Block7 was passed twice
        // and appears once.
        Assert.Equal([BlockType.Block2, BlockType.Block0, BlockType.Block7], config.GetEnabledBlocks());
    }
}
