using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.LevelEditor;
using Gemlace.Server;
using static Gemlace.Journeys.LevelEditor.BoardEditingJourneys;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

/// <summary>
/// Every edit that empties or moves cells keeps a level's face-down diamonds playable: a mark goes with its diamond,
/// goes away with it, and comes back exactly as it was on undo.
/// </summary>
public sealed class FaceDownMarkJourneys
{
    // A level of 25 x 20 cells without segments, whose 73 face-down diamonds lie in a cluster from column 10 to 19 and
    // row 7 to 16, (16, 13) among them.
    private const string Level = "Saga_0040";

    private static readonly Vector2Int Marked = new(16, 13);

    // Each edit, done as a developer does it, and where it sends the diamond of a cell: none when the cell leaves the
    // board. Edits that only take diamonds off leave every other one where it was.
    private static readonly Dictionary<string, (Action<Journey> Edit, Func<Vector2Int, Vector2Int?> Moved)> Edits = new()
    {
        ["shuffler clear"] = (static game => InTool(game, "Diamonds Shuffler", "DiamondsShufflerWindow", () => game.Click("Clear")), Stays),
        ["selection remove cells"] = (static game => OnSelection(game, "Remove Cells"), Stays),
        ["selection clear blocks"] = (static game => OnSelection(game, "Clear Blocks"), Stays),
        ["swapper to no diamond"] = (static game => InTool(game, "Diamonds Swapper", "DiamondsSwapperWindow", () =>
        {
            game.Click("source");
            game.Click("choose-" + Editor(game).Model.GetBlockType(Marked));
            game.Click("target");
            game.Click("choose-" + BlockType.None);
            game.Click("Change Blocks");
        }), Stays),
        ["mirror top to bottom"] = (static game => InOptions(game, "Edit", () => game.Click("Vertical")), static cell => new Vector2Int(cell.X, 19 - cell.Y)),
        ["mirror left to right"] = (static game => InOptions(game, "Edit", () => game.Click("Horizontal")), static cell => new Vector2Int(24 - cell.X, cell.Y)),
        ["remove the marked row"] = (static game => InOptions(game, "Edit", () => RemoveLine(game, "Row", Marked.Y)),
            static cell => cell.Y == Marked.Y ? null : cell.Y > Marked.Y ? cell with { Y = cell.Y - 1 } : cell),
        ["remove the marked column"] = (static game => InOptions(game, "Edit", () => RemoveLine(game, "Column", Marked.X)),
            static cell => cell.X == Marked.X ? null : cell.X > Marked.X ? cell with { X = cell.X - 1 } : cell),
        ["move left"] = (static game => InOptions(game, "Edit", () => game.Click("← Move Left")), static cell => cell.X == 0 ? null : cell with { X = cell.X - 1 }),
        ["move up"] = (static game => InOptions(game, "Edit", () => game.Click("↑ Move Up")), static cell => cell with { Y = cell.Y + 1 }),
        ["shrink below the mark"] = (static game => InOptions(game, "General", () =>
        {
            var height = game.Sees<LevelEditorHUD>().Root.QueryFirst("height")!;
            for (var row = 20; row > Marked.Y; row--)
                game.Click(Core.UISolution.Icons.ARROW_LEFT, height);
        }), static cell => cell.Y >= Marked.Y ? null : cell),
    };

    public static TheoryData<string> EditNames => [.. Edits.Keys];

    [Theory]
    [MemberData(nameof(EditNames))]
    public void AnEditOverFaceDownDiamondsLeavesALevelThatPlaysAndLoadsAndUndoGivesTheMarksBack(string edit)
    {
        using var game = LevelEditorTools.Open(Level);
        var editor = Editor(game);
        var marks = FaceDown(editor.Model);
        var before = editor.Model.Layout.ToDictionary(static cell => cell.Position, static cell => cell.BlockType);
        Assert.Contains(Marked, marks);
        var (act, moved) = Edits[edit];

        act(game);
        var after = FaceDown(editor.Model);
        var expected = marks.Select(moved).OfType<Vector2Int>().Where(cell => editor.Model.GetBlockType(cell) != BlockType.None).ToList();
        Assert.Equal(expected, after);
        Assert.NotEqual(marks, after);
        // Each mark that stayed lies on the very diamond it lay on.
        Assert.All(marks.Where(mark => moved(mark) is { } cell && after.Contains(cell)), mark => Assert.Equal(before[mark], editor.Model.GetBlockType(moved(mark)!.Value)));

        PlayTest(game);
        Assert.Equal(after, FaceDown(SaveAndLoad(game)));

        // The edit may have taken several steps (a click of an arrow each): all are taken back, and done again.
        var history = game.Sees<LevelEditorHUD>().Instantiator.Resolve<Game.CoreKernel.Gemlace.LevelEditor.UndoController.IUndoManager>();
        while (history.UndoAvailable)
            game.Press(Key.Control, Key.Z);
        Assert.Equal(marks, FaceDown(editor.Model));
        Assert.Equal(before, editor.Model.Layout.ToDictionary(static cell => cell.Position, static cell => cell.BlockType));
        while (history.RedoAvailable)
            game.Press(Key.Control, Key.X);
        Assert.Equal(after, FaceDown(editor.Model));
        while (history.UndoAvailable)
            game.Press(Key.Control, Key.Z);
        PlayTest(game);
    }

    private static Vector2Int? Stays(Vector2Int cell) => cell;

    private static List<Vector2Int> FaceDown(BoardConfig board) => [.. board.Mechanics.OfType<UnknownDiamondsMechanicConfig>().Single().Positions];

    private static void InTool(Journey game, string tool, string window, Action act)
    {
        LevelEditorTools.OpenTool(game, tool);
        act();
        LevelEditorTools.Close(game, window);
    }

    private static void InOptions(Journey game, string tab, Action act)
    {
        // With a brush on, a press on the board reaches the board rather than the camera; the right button paints nothing.
        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
        RightClickCell(game, Marked);
        game.Click("Options");
        game.Click(tab);
        act();
        LevelEditorTools.Close(game, nameof(BoardOptionsWindow));
        game.Click(Core.UISolution.Icons.CROSS, BottomBar(game));
    }

    private static void RemoveLine(Journey game, string line, int index)
    {
        var field = game.Sees<LevelEditorHUD>().Root.QueryFirst("remove-line")!.GetInChildren<TextField>()!;
        game.Click(field.Node);
        game.Press(Key.Control, Key.A);
        game.Type((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Press(Key.Enter);
        game.Click(line);
    }

    // The marked cell and the one beside it, chosen with the selection tool, and one of its buttons pressed.
    private static void OnSelection(Journey game, string button)
    {
        game.Click(Core.UISolution.Icons.SELECT_AREA, BottomBar(game));
        PressCell(game, Marked);
        PressCell(game, Marked with { X = Marked.X + 1 });
        game.Click(button);
        game.Click(Core.UISolution.Icons.SELECT_AREA, BottomBar(game));
    }

    private static void PlayTest(Journey game)
    {
        var board = Editor(game).BoardManager!;
        game.Click(Core.UISolution.Icons.PLAY, BottomBar(game));
        if (game.CanClick("YES"))
            game.Click("YES");
        game.Until(() => board.IsActive, "the play-test board");
        game.Click("Exit");
        game.Until(() => board.BoardController is null, "the editor to come back");
    }

    // Saves the level to the level service and builds a board from what the service keeps, as the game does.
    private static BoardConfig SaveAndLoad(Journey game)
    {
        game.Click("save-icon");
        game.SeesText("Save Level");
        game.Click("Save");
        game.SeesText("Save success!");
        game.Click("OK");
        var saved = Json.Deserialize<BoardConfig>(game.Server.Get<LevelService>().Content("Main", Level)!)!;
        var hud = game.Sees<LevelEditorHUD>();
        hud.Instantiator.Instantiate<Game.CoreKernel.Gemlace.Models.BoardModel>(saved).Release();
        return saved;
    }
}
