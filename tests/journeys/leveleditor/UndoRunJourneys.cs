/*
 * Plays fifteen edits on a shipped level through the editor's own controls, then walks the history
 * back and forth. After each edit the local Step stores the board as text from Snapshot, so the
 * list of states mirrors the history, with the loaded level at index 0. Undo is checked against
 * that list from the end down and redo from the start up, so an edit made outside Step would put
 * the two out of line.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.LevelEditor;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

public sealed class UndoRunJourneys
{
    [Fact]
    public void ALongRunOfEveryKindOfEditIsUndoneStepByStepToTheShippedLevelAndRedoneToTheLastEdit()
    {
        using var game = LevelEditorTools.Open("Saga_0035");
        var editor = BoardEditingJourneys.Editor(game);
        var bar = BoardEditingJourneys.BottomBar(game);
        var model = editor.Model;
        // Cells that hold a diamond and lie under no mechanic, listed before the first edit. The
        // steps take indices 0 to 5 and the last one, so the level needs at least seven for these
        // to be different cells.
        var free = model.Layout
            .Where(item => item.BlockType != BlockType.None && !model.Mechanics.Any(mechanic => mechanic.Contains(item.Position)))
            .Select(static item => item.Position)
            .ToList();
        var colours = model.GetEnabledBlocks();
        var states = new List<string> { Snapshot(model) };

        // Each step is one step of the history and changes the level.
        void Step(string what, Action act)
        {
            act();
            var now = Snapshot(editor.Model);
            // Compared with the state just before, so an edit that changes nothing Snapshot prints
            // fails here by name rather than later in the undo loop.
            Assert.True(now != states[^1], $"{what} changed nothing");
            states.Add(now);
        }

        void Brush(string icon) => game.Click(icon, bar);

        Brush(Core.UISolution.Icons.GRID);
        game.Click($"grid-{colours[1]}", bar);
        Step("a cell's colour", () => BoardEditingJourneys.PressCell(game, free[0]));
        // Read before the eraser runs, as the cells hold no diamond afterwards. The first type
        // goes back onto its own cell, the second returns through the fill.
        var (cleared, clearedToo) = (model.GetBlockType(free[1]), model.GetBlockType(free[2]));
        Brush(Core.UISolution.Icons.ERASER);
        Step("a diamond cleared", () => BoardEditingJourneys.PressCell(game, free[1]));
        Step("another diamond cleared", () => BoardEditingJourneys.PressCell(game, free[2]));
        Brush(Core.UISolution.Icons.DIAMOND);
        game.Click($"block-{cleared}", bar);
        Step("a diamond placed", () => BoardEditingJourneys.PressCell(game, free[1]));
        Brush(Core.UISolution.Icons.CROSS);
        Step("a wall", () => BoardEditingJourneys.PressCell(game, free[3]));
        Brush(Core.UISolution.Icons.MECHANICS);
        game.Click("mechanic-SelectedArea", bar);
        Step("a timed area", () => BoardEditingJourneys.PressCell(game, free[4]));
        game.Click("mechanic-BlockedArea", bar);
        Step("a lid", () => BoardEditingJourneys.PressCell(game, free[^1]));
        Brush(Core.UISolution.Icons.ERASER);
        // Counts on the shipped lid standing before the newly placed one in the list of mechanics.
        Step("the shipped lid cleared", () => BoardEditingJourneys.PressCell(game, model.Mechanics.OfType<BlockedAreaMechanicConfig>().First().Position));
        Brush(Core.UISolution.Icons.FILL);
        game.Click($"fill-{clearedToo}", bar);
        Step("a fill", () => BoardEditingJourneys.PressCell(game, free[2]));

        Brush(Core.UISolution.Icons.CROSS);
        BoardEditingJourneys.RightClickCell(game, free[5]);
        game.Click("Options");
        game.Click("General");
        var hud = game.Sees<LevelEditorHUD>().Root;
        Step("a wider board", () => game.Click(Core.UISolution.Icons.ARROW_RIGHT, hud.QueryFirst("width")!));
        Step("a lower board", () => game.Click(Core.UISolution.Icons.ARROW_LEFT, hud.QueryFirst("height")!));
        game.Click("Edit");
        Step("a mirror", () => game.Click("Horizontal"));
        Step("another mirror", () => game.Click("Vertical"));
        var line = hud.QueryFirst("remove-line")!.GetInChildren<TextField>()!;
        game.Click(line.Node);
        game.Press(Key.Control, Key.A);
        game.Type("2");
        game.Press(Key.Enter);
        Step("a row removed", () => game.Click("Row"));
        Step("a move", () => game.Click("Move Right →"));
        LevelEditorTools.Close(game, nameof(BoardOptionsWindow));
        game.Picture("leveleditor/undo-run-edited");

        // Fifteen steps make sixteen states, and the last is already on the board, so undo starts
        // at index 14 and reaches 0 after fifteen presses.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            game.Press(Key.Control, Key.Z);
            Assert.Equal(states[i], Snapshot(editor.Model));
            // Snapshot reads the model alone; this count catches a mechanic's view left behind or
            // missing after an undo.
            Assert.Equal(editor.Model.Mechanics.Count, editor.BoardView.MechanicViews.Count);
        }

        for (var i = 1; i < states.Count; i++)
        {
            game.Press(Key.Control, Key.X);
            Assert.Equal(states[i], Snapshot(editor.Model));
        }

        game.Picture("leveleditor/undo-run-redone");
    }

    /// <summary>
    /// Cells are sorted by X, then Y, so a reordered layout still compares equal, while mechanics
    /// keep their list order and a reordering shows as a difference. An edit to anything not
    /// printed here, such as the segments, would count as no change in Step.
    /// </summary>
    private static string Snapshot(BoardConfig board)
    {
        var cells = board.Layout.OrderBy(static item => item.X).ThenBy(static item => item.Y).Select(static item => $"{item.Position}{item.Color}{item.BlockType}");
        var mechanics = board.Mechanics.Select(static mechanic => mechanic switch
        {
            BlockedAreaMechanicConfig lid => $"lid{lid.Position}{lid.Size}{lid.RequiredBlockType}{lid.SegmentIndex}",
            SelectedAreaMechanicConfig area => $"area{area.Position}{area.Size}{area.Duration}",
            _ => $"{mechanic.MechanicType}{mechanic.Position}",
        });
        return $"{board.LayoutSize} {string.Join(";", cells)} | {string.Join(";", mechanics)} | {board.StashSize}";
    }
}
