using Game.LevelEditor;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>The level service misbehaves while the developer opens and saves levels in the editor.</summary>
public sealed class EditorServerDrill
{
    private const string Saves = LevelService.BasePath + "/level/save";

    [Theory]
    [MemberData(nameof(ServerDrill.Kinds), MemberType = typeof(ServerDrill))]
    public void TheEditorSaysWhatFailedTheGameStaysPlayableAndTheEditorCatchesUpOnceTheServiceAnswers(string kind)
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();

        // What a failed request logs is no fault of the game's; what it does afterwards is.
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(ServerDrill.FaultOf(kind), LevelService.BasePath);
            OpenEditor(game);
            if (kind == "slow")
            {
                // A late catalog still opens the level, and a late save still says it went through, once.
                UntilLevel(game, "Main | Saga_0001");
                Save(game);
                game.SeesText("Save success!");
                game.Click("OK");
            }
            else
            {
                // The developer is told, and the editor stays open with no level rather than hanging.
                game.SeesText("Load Level Editor");
                game.SeesText("Load level catalog failed");
                if (kind == "garbage")
                    game.Picture("faults/editor-service-garbage");
                game.Click("OK");
                Assert.Equal(LevelEditorNavbarLevels.NoLevelText, LevelName(game));
                Assert.DoesNotContain(game.Server.Requests, call => call.Path == Saves);
            }

            // The player's own levels never needed the service.
            Leave(game);
            Drill.WinALevel(game);
            game.Server.Faults.Clear();
        }

        // Once the service answers, the editor reads its catalog again and a save goes through once.
        var saved = game.Server.Requests.Count(call => call.Path == Saves);
        OpenEditor(game);
        if (LevelName(game) is null or LevelEditorNavbarLevels.NoLevelText)
            game.Click("update-icon");
        UntilLevel(game, "Main | Saga_0001");
        Save(game);
        game.SeesText("Save success!");
        game.Click("OK");
        Assert.Equal(saved + 1, game.Server.Requests.Count(call => call.Path == Saves));

        // A save that fails says so and keeps the level and the dialog open, and the next try goes through. The service's reply to a
        // save carries nothing to read, so a garbled one that comes with success is taken for one.
        if (kind is "down" or "error")
        {
            using (game.Expecting(""))
            {
                game.Server.Faults.Set(ServerDrill.FaultOf(kind), LevelService.BasePath);
                Save(game);
                game.SeesText("Save Level Saga_0001");
                game.Wait(1);
                Assert.False(game.ShowsText("Save success!"));
                if (kind == "error")
                    game.Picture("faults/editor-save-error");
                game.Click("OK");
                Assert.Equal("Main | Saga_0001", LevelName(game));
                game.Server.Faults.Clear();
            }

            // The save dialog stays for another try.
            game.Click("Save");
            game.SeesText("Save success!");
            game.Click("OK");
        }

        Leave(game);
    }

    private static void OpenEditor(Journey game)
    {
        // The console slides in before its buttons hold still.
        game.Press(Key.F1);
        game.Wait(1);
        game.Click("Level Editor");
        game.Sees<LevelEditorHUD>();
        game.Wait(1);
    }

    private static void Save(Journey game)
    {
        game.Click("save-icon");
        game.SeesText("Save Level");
        game.Click("Save");
    }

    private static void Leave(Journey game)
    {
        game.Click("cross-icon", game.Sees<LevelEditorHUD>().Root.QueryFirst("navbar-levels"));
        if (game.ShowsText("Do you want to continue?"))
            game.Click("YES");
        game.UntilGalleryIsReady();
    }

    private static string? LevelName(Journey game) =>
        game.Find<LevelEditorHUD>()?.Root.QueryFirst("level-name")?.Get<Label>()?.Text;

    private static void UntilLevel(Journey game, string name) => game.Until(() => LevelName(game) == name, name);
}
