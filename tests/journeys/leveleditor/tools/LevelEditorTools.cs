using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Game;

namespace Gemlace.Journeys.LevelEditor.Tools;

/// <summary>Opens the level editor on a level of Main, and its extra tools.</summary>
internal static class LevelEditorTools
{
    public static Journey Open(string level, int width = 540, int height = 960)
    {
        var game = Journey.Launch((Player.New with { ScreenSize = new(width, height) }).AsDeveloper().BeforeLaunch(_ =>
        {
            Preferences.SetString(GroupsLevelsManager.GroupNameKey, "Main");
            Preferences.SetString(GroupsLevelsManager.LevelNameKey, level);
        }));
        game.Press(Key.F1);
        game.Click("Level Editor");
        var hud = game.Sees<LevelEditorHUD>();
        game.Until(() => hud.Root.QueryFirst("level-name")?.Get<Label>()?.Text == "Main | " + level, "the level to load");
        return game;
    }

    /// <summary>Starts a new level from the level menu, and gives the editor once its ten by ten cells are laid.</summary>
    public static LevelEditorManager StartANewLevel(Journey game)
    {
        game.Click("arrow-down-icon");
        game.Click("New Level");
        var editor = BoardEditingJourneys.Editor(game);
        game.Until(() => editor.Model.Layout.Count == 100, "a new level");
        return editor;
    }

    public static Node TopBar(Journey game) => game.Sees<LevelEditorHUD>().Root.QueryFirst(TopNavbar.Name)!;

    /// <summary>The close button of a tool window, known by its class's name.</summary>
    public static void Close(Journey game, string window) =>
        game.Click("close-button", game.Sees<LevelEditorHUD>().Root.QueryFirst(window));

    public static void OpenTool(Journey game, string tool)
    {
        if (!game.CanClick(tool))
            game.Click(Core.UISolution.Icons.MENU, TopBar(game));
        game.Click(tool);
    }
}
