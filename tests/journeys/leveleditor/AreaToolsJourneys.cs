/*
 * Drives the level editor's area selection through real clicks: it opens a level, checks that the
 * tool's window leaves both bars clickable, removes three selected cells and undoes that, using
 * the cell count as its measure.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

public sealed class AreaToolsJourneys
{
    [Fact]
    public void TheSelectionToolOpensBelowTheBarsAndWallsTheSelectedCellsInOneStep()
    {
        using var game = LevelEditorTools.Open("Saga_0036");
        var editor = BoardEditingJourneys.Editor(game);
        var cells = editor.Model.Layout.Count;
        game.Click(Core.UISolution.Icons.SELECT_AREA, BoardEditingJourneys.BottomBar(game));
        game.SeesText("Selection Tool");

        // Every button of both bars stays in reach beside the window.
        var hud = game.Sees<LevelEditorHUD>().Root;
        foreach (var bar in new[] { hud.QueryFirst(Core.UISolution.EditorStyles.TopBarName)!, LevelEditorTools.TopBar(game) })
            Assert.All(bar.GetAllInChildren<Button>(), button => Assert.True(game.CanClick(button.Node), $"{button.Node.Name} is covered"));

        // The presses only select; the count drops by three after "Remove Cells", so all three
        // positions must be cells of this level beforehand.
        foreach (var cell in new Vector2Int[] { new(3, 3), new(4, 3), new(5, 3) })
            BoardEditingJourneys.PressCell(game, cell);
        game.Picture("leveleditor/selection-tool");
        game.Click("Remove Cells");
        Assert.Equal(cells - 3, editor.Model.Layout.Count);

        // One undo must bring back all three cells; were each removal its own step, the count
        // would stop at cells - 2.
        game.Press(Key.Control, Key.Z);
        Assert.Equal(cells, editor.Model.Layout.Count);
    }
}
