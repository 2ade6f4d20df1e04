using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Gemlace.Server;

namespace Game.Journeys;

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
}
