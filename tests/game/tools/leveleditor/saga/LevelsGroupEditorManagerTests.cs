/*
 * Checks LevelsGroupEditorManager against a launched game: both tests play as a developer, call
 * Inject before the first load, run the manager's tasks through game.Finish and compare the
 * outcome with what LevelService holds on the server. The first follows one order through load,
 * edit, save and reload. The second renames the Main group away and checks that neither the failed
 * load nor the update touches the stored content.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Game.SagaLevels;
using Gemlace.Server;

namespace Game.Tests;

/// <summary>The saga order against the local server and its seed.</summary>
public sealed class LevelsGroupEditorManagerTests
{
    [Fact]
    public void TheStoredOrderIsReconciledWithMainAndASaveStoresIt()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var manager = new LevelsGroupEditorManager();
        manager.Inject();
        var config = game.Finish(manager.LoadSagaConfig());
        Assert.Equal(100, config.Entries!.Count);
        Assert.False(manager.HasChanges(config));

        // Moving an entry down and back up changes nothing; a new order does.
        var first = config.Entries[0];
        // Taking entry 0 out and putting it back at index 1 swaps the first two, so Saga_0002 must
        // come before Saga_0001 in the stored text below.
        config.Entries.RemoveAt(0);
        config.Entries.Insert(1, first);
        Assert.True(manager.HasChanges(config));
        game.Finish(manager.SaveChanges(config));
        // Saving also moves the baseline that HasChanges compares with, so the same config now
        // counts as unchanged.
        Assert.False(manager.HasChanges(config));
        var stored = game.Server.Get<LevelService>().Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId)!;
        Assert.True(stored.IndexOf("Saga_0002", StringComparison.Ordinal) < stored.IndexOf("Saga_0001", StringComparison.Ordinal));

        // A level that left Main leaves the order; one that is new joins it at the end, easy.
        var source = new LevelToolkitSource();
        var main = game.Finish(source.GetCatalog()).First(static group => group.ID == "Main");
        Assert.True(game.Finish(source.CreateLevel(main, new LevelMetadata("Main", "Saga_0101"))).Success);
        var again = game.Finish(manager.LoadSagaConfig());
        Assert.Equal(new LevelsGroupRemoteData.Entry("Saga_0101", Difficulty.Easy, null!, false), again.Entries![^1]);
        // Reconciling is itself a change: the loaded order holds Saga_0101, which the stored one
        // lacks until the next save.
        Assert.True(manager.HasChanges(again));
    }

    [Fact]
    public void WithoutMainTheLoadFailsAndNothingIsSaved()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var service = game.Server.Get<LevelService>();
        var source = new LevelToolkitSource();
        Assert.True(game.Finish(source.RenameGroup("Main", "Elsewhere")).Success);
        // Read after the rename, so the later comparison covers the manager's calls alone.
        var before = service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId);
        Assert.NotNull(before);

        var manager = new LevelsGroupEditorManager();
        manager.Inject();
        game.Expect("[Saga Editor] Default group not found");
        var failure = Assert.Throws<InvalidOperationException>(() => game.Finish(manager.LoadSagaConfig()));
        Assert.Equal("Default group not found", failure.Message);

        game.Expect("Default group not found");
        // Unlike LoadSagaConfig, this finishes without throwing; the failure surfaces as the
        // expected message.
        game.Finish(manager.UpdateSagaConfig());
        Assert.Equal(before, service.Content(LevelsGroupEditorManager.SagaGroupId, LevelsGroupEditorManager.SagaLevelId));
        Assert.Equal(["Request failed", "No Access"], new[] { LevelsGroupEditorManager.GetErrorMessage(null), LevelsGroupEditorManager.GetErrorMessage(new RequestPackage { ErrorData = new ErrorData(null, null, "No Access") }) });
    }
}
