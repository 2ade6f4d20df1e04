using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Game;

namespace Gemlace.Journeys.LevelEditor.Tools;

public sealed class ColourToolsJourneys
{
    [Fact]
    public void TheShufflerClearsReturnsAndDealsTheBoardAndTheSwapperTurnsOneTypeIntoAnother()
    {
        using var game = LevelEditorTools.Open("Saga_0036");
        var editor = game.Get<LevelEditorManager>();
        LevelEditorTools.OpenTool(game, "Diamonds Shuffler");

        game.Click("Clear");
        Assert.All(editor.Model.Layout, static cell => Assert.Equal(BlockType.None, cell.BlockType));
        game.Click("Return");
        Assert.All(editor.Model.Layout, static cell => Assert.Equal(cell.Color, cell.BlockType));
        game.Click("Shuffle");
        // The window's first rules forbid each type its own colour, which may leave a few cells without a diamond.
        Assert.DoesNotContain(editor.Model.Layout, static cell => cell.BlockType == cell.Color);
        Assert.All(editor.Model.GetEnabledBlocks(), type => Assert.True(editor.Model.Layout.Count(cell => cell.BlockType == type) <= editor.Model.Layout.Count(cell => cell.Color == type)));
        Assert.True(editor.Model.Layout.Count(static cell => cell.BlockType != BlockType.None) > editor.Model.Layout.Count * 9 / 10);
        game.Picture("leveleditor/diamonds-shuffler");

        // The rule rows are wider than the window and start at its left edge: the first row's own colour is in reach.
        var window = game.Sees<LevelEditorHUD>().Root.QueryFirst("DiamondsShufflerWindow")!;
        var firstType = editor.Model.GetEnabledBlocks()[0];
        var own = window.QueryFirst("rules-" + firstType)!.QueryFirst("rule-" + firstType)!.Get<KitButton>()!;
        Assert.Equal(Tone.Stop, own.Tone);
        game.Click("rule-row-" + firstType, window);
        Assert.Equal(Tone.Muted, own.Tone);

        // Folded, the window keeps only its buttons, within its collapsed height; unfolded it is tall again.
        var body = game.Sees<LevelEditorHUD>().Root.QueryFirst("DiamondsShufflerWindow")!.QueryFirst("body")!;
        game.Click("Toggle Content");
        game.Step();
        Assert.InRange(body.Height, 1, Game.CoreKernel.Gemlace.LevelEditor.Panels.DiamondsShufflerWindow.COLLAPSED_HEIGHT);
        Assert.True(game.CanClick("Shuffle"));
        game.Picture("leveleditor/diamonds-shuffler-folded");
        game.Click("Toggle Content");
        game.Step();
        Assert.True(body.Height >= Game.CoreKernel.Gemlace.LevelEditor.Panels.DiamondsShufflerWindow.HEIGHT);

        LevelEditorTools.Close(game, "DiamondsShufflerWindow");
        LevelEditorTools.OpenTool(game, "Diamonds Swapper");
        var first = editor.Model.GetEnabledBlocks()[0];
        var before = editor.Model.Layout.Count(cell => cell.BlockType == first);
        game.Click("target");
        game.SeesText("Select Block");
        game.Picture("leveleditor/diamonds-swapper-selector");

        // However many colours the board has, the choices wrap within the screen and its close button stays in reach.
        var swapper = game.Sees<LevelEditorHUD>().Root.QueryFirst("DiamondsSwapperWindow")!;
        var (bounds, screen) = (Core.UISolution.EditorPanel.WorldBound(swapper), Core.UISolution.EditorPanel.WorldBound(game.Sees<LevelEditorHUD>().Root));
        Assert.True(bounds.XMax <= screen.Width + 1, $"{bounds} leaves {screen}");
        Assert.True(game.CanClick("Close", swapper));
        game.Click("choose-" + BlockType.None);
        game.Click("Change Blocks");
        Assert.Equal(0, editor.Model.Layout.Count(cell => cell.BlockType == first));
        game.Picture("leveleditor/diamonds-swapper");
        game.Click(Core.UISolution.Icons.ARROW_LEFT, LevelEditorTools.TopBar(game));
        Assert.Equal(before, editor.Model.Layout.Count(cell => cell.BlockType == first));

        game.Click(Core.UISolution.Icons.HIDE, LevelEditorTools.TopBar(game));
        Assert.False(editor.BlocksVisible);
        LevelEditorTools.Close(game, "DiamondsSwapperWindow");
        Application.Clipboard = "";
        game.Click("Copy Level");
        Assert.Equal(editor.Model.Layout.Count, Json.Deserialize<BoardConfig>(Application.Clipboard)!.Layout.Count);

        // The copy happens out of sight, so the panel says it was made; the word is gone when the panel opens again.
        game.SeesText("Copied! The level is on the clipboard as JSON.");
        game.Picture("leveleditor/copy-level");
        LevelEditorTools.Close(game, "ExtraToolsPanel");
        LevelEditorTools.OpenTool(game, "Diamonds Shuffler");
        Assert.False(game.ShowsText("Copied! The level is on the clipboard as JSON."));
    }
}
