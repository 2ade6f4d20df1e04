using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.UI;
using Game.LevelEditor;
using Game.SagaLevels;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

public sealed class SagaOrderJourneys
{
    [Fact]
    public void ANewLevelSavedIntoMainJoinsTheSagaOrderAndASaveOfAnExistingOneLeavesTheOrder()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var hud = game.Sees<LevelEditorHUD>();
        var catalog = hud.GroupsLevelsManager!;
        var service = game.Server.Get<LevelService>();
        string Order() => service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId)!;

        Assert.True(game.Finish(catalog.SaveLevel("Main", "Saga_0101")));
        game.Until(() => Order().Contains("Saga_0101", StringComparison.Ordinal), "the new level in the saga order");
        game.Click("OK");

        // A level made on the service behind the editor's back joins only with the next new level, not with a re-save.
        var source = new LevelToolkitSource();
        var main = game.Finish(source.GetCatalog()).First(static group => group.ID == "Main");
        Assert.True(game.Finish(source.CreateLevel(main, new LevelMetadata("Main", "Saga_0102"))).Success);
        Assert.True(game.Finish(catalog.SaveLevel("Main", "Saga_0101")));
        game.Wait(2);
        Assert.DoesNotContain("Saga_0102", Order(), StringComparison.Ordinal);
    }

    // The saga order's record lies in a group that the catalog lists like any other, so a designer can rename or
    // delete it there. The game's own saga never reads it: the saga still plays, the renamed record keeps the order as
    // it was, and the update after a new level, which cannot find it, only says so in the log until it is back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSagaOrdersRecordRenamedOrDeletedInTheCatalogLosesNothingAndTheSagaPlaysOn(bool delete)
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        var saga = game.Get<ISagaLevelsConfig>().Levels.Select(static level => level.Id).ToList();
        game.Press(Key.F1);
        game.Click("Level Editor");
        var hud = game.Sees<LevelEditorHUD>();
        game.Until(() => LevelName(hud) is { } name && name != LevelEditorNavbarLevels.NoLevelText, "a level to load");
        var service = game.Server.Get<LevelService>();
        var stored = service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId)!;

        OpenSagaOrderRecord(game, hud);
        if (delete)
        {
            game.Click("Delete");
            game.SeesText("Delete selected levels?");
            game.Click("YES");
            game.SeesText("Delete success!");
        }
        else
        {
            Rename(game, hud, "saga_loop_old");
        }

        game.Click("OK");
        game.Picture(delete ? "leveleditor/saga-order-deleted" : "leveleditor/saga-order-renamed");
        game.Click("close-button", Window<LevelsPanelModalWindow>(hud));

        game.Expect("Saga level not found.");
        SaveNewLevel(game, hud, "Saga_0101");
        game.Until(() => game.Log.Contains("Saga level not found."), "the update to find no record");
        Assert.NotNull(service.Content("Main", "Saga_0101"));
        Assert.Null(service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId));
        if (!delete)
        {
            Assert.Equal(stored, service.Content(LevelsGroupEditorManager.SagaGroupId, "saga_loop_old"));

            // Named back, the record catches up with every level that joined Main meanwhile, its own entries untouched.
            OpenSagaOrderRecord(game, hud, "saga_loop_old");
            Rename(game, hud, LevelsGroupEditorManager.SagaLevelId);
            game.Click("OK");
            game.Click("close-button", Window<LevelsPanelModalWindow>(hud));
            SaveNewLevel(game, hud, "Saga_0102");
            string? Order() => service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId);
            game.Until(() => Order()?.Contains("Saga_0102", StringComparison.Ordinal) == true, "the order to catch up");
            var before = LevelsGroupEditorManager.ParseSagaConfig(stored).Entries!;
            Assert.Equal([.. before, Joined("Saga_0101"), Joined("Saga_0102")], LevelsGroupEditorManager.ParseSagaConfig(Order()).Entries!);
        }

        // Back in the game, after a restart too, the saga is whole and its levels play.
        game.Click(Core.UISolution.Icons.CROSS, hud.Root);
        game.Relaunch();
        game.UntilGalleryIsReady();
        Assert.Equal(saga, game.Get<ISagaLevelsConfig>().Levels.Select(static level => level.Id));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<UIComponent<WinScreenModel>>();
    }

    // Either group the order needs, renamed, stops the update with its own line in the log and nothing more: the order
    // stays as stored, and once the group has its name back the next new level brings the order up to date.
    [Theory]
    [InlineData(LevelsGroupEditorManager.DefaultGroupId, "Default group not found")]
    [InlineData(LevelsGroupEditorManager.SagaGroupId, "Saga group not found.")]
    public void AGroupOfTheSagaOrderRenamedOnlyHoldsTheOrderBackUntilItsNameReturns(string group, string line)
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var hud = game.Sees<LevelEditorHUD>();
        var service = game.Server.Get<LevelService>();
        var stored = service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId)!;
        string? Order(string groupId) => service.Content(groupId, LevelsGroupEditorManager.SagaLevelId);

        RenameGroup(game, hud, group, "Renamed");
        game.Expect(line);
        SaveNewLevel(game, hud, "Saga_0101");
        game.Until(() => game.Log.Contains(line), "the update to stop");
        Assert.Equal(stored, Order(group == LevelsGroupEditorManager.SagaGroupId ? "Renamed" : LevelsGroupEditorManager.SagaGroupId));

        RenameGroup(game, hud, "Renamed", group);
        SaveNewLevel(game, hud, "Saga_0102");
        game.Until(() => Order(LevelsGroupEditorManager.SagaGroupId)!.Contains("Saga_0102", StringComparison.Ordinal), "the order to catch up");
        var before = LevelsGroupEditorManager.ParseSagaConfig(stored).Entries!;
        Assert.Equal([.. before, Joined("Saga_0101"), Joined("Saga_0102")],
            LevelsGroupEditorManager.ParseSagaConfig(Order(LevelsGroupEditorManager.SagaGroupId)).Entries!);
    }

    private static void RenameGroup(Journey game, LevelEditorHUD hud, string group, string name)
    {
        game.Click(Core.UISolution.Icons.MENU, hud.Root);
        var panel = Window<LevelsPanelModalWindow>(hud);
        game.Click("dropdown", panel);
        game.Click(group);
        game.Click(Core.UISolution.Icons.EDIT, panel);
        game.SeesText("Rename Group");
        game.Click("text-field", Window<RenameModalWindow>(hud));
        game.Press(Key.Control, Key.A);
        game.Type(name);
        game.Click("Apply");
        game.SeesText($"Rename {group} to {name}\n success!");
        game.Click("OK");
        game.Click("close-button", panel);
    }

    private static LevelsGroupRemoteData.Entry Joined(string level) => new(level, Difficulty.Easy, null!, false);

    private static void OpenSagaOrderRecord(Journey game, LevelEditorHUD hud, string record = LevelsGroupEditorManager.SagaLevelId)
    {
        game.Click(Core.UISolution.Icons.MENU, hud.Root);
        var panel = Window<LevelsPanelModalWindow>(hud);
        game.Click("dropdown", panel);
        game.Click(LevelsGroupEditorManager.SagaGroupId);
        game.Click(record, panel);
    }

    private static void Rename(Journey game, LevelEditorHUD hud, string name)
    {
        game.Click("Rename");
        game.SeesText("Rename Level");
        game.Click("text-field", Window<RenameModalWindow>(hud));
        game.Press(Key.Control, Key.A);
        game.Type(name);
        game.Click("Apply");
        game.SeesText("Rename success!");
    }

    // Into the group that the save dialog offers: the catalog's first.
    private static void SaveNewLevel(Journey game, LevelEditorHUD hud, string level)
    {
        game.Click("arrow-down-icon");
        game.Click("New Level");
        game.Until(() => LevelName(hud) == LevelEditorNavbarLevels.NewLevelText, "a new level");
        game.Click("save-icon");
        var save = Window<SaveLevelModalWindow>(hud);
        game.Click(save.QueryFirst("body")!.Children[^1]);
        game.Press(Key.Control, Key.A);
        game.Type(level);
        game.Click("Save");
        game.SeesText("Save success!");
        game.Click("OK");
    }

    private static string? LevelName(LevelEditorHUD hud) => hud.Root.QueryFirst("level-name")?.Get<Label>()?.Text;

    private static Node Window<T>(LevelEditorHUD hud) => hud.Root.QueryFirst(typeof(T).Name)!;
}
