using Game.LevelEditor;

namespace Game.Journeys;

public sealed class LevelEditorJourneys
{
    [Fact]
    public void TheConsoleOpensTheEditorOnTheFirstLevelOfMain()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("Level Editor");
        var hud = game.Sees<LevelEditorHUD>();
        game.Until(() => hud.Root.QueryFirst("level-name")?.Get<Label>()?.Text == "Main | Saga_0001", "the first level to load");
        game.Picture("leveleditor/main");
    }
}
