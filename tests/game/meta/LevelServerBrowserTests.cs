/*
 * Checks the cheat menu that browses a level server and plays a level from it. Two tests give the
 * browser a fake server with a small catalog or a set failure, and one uses the game's own browser
 * with the local server. The widgets are built first and kept, because the tests act through the
 * dropdowns and the input and read the outcome from the status text. A catalog has to be loaded
 * before a level can be picked, and a played level ends in the parameters of the game state.
 */
using Core.Cheats;
using Game.Gallery;
using Game.Gameplay;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class LevelServerBrowserTests
{
    private const string Tag = "[GalleryProgressionManager] [CHEAT] ";

    /// <summary>
    /// One long walk through the menu, in which every step starts from the state the last one left:
    /// no catalog, a loaded one, a change of group, typed levels, two refusals and a launch.
    /// </summary>
    [Fact]
    public void LevelsArePickedByIdOrNumberAndTheOneThatLoadsIsPlayed()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        Assert.NotNull(game.Get<LevelServerBrowser>());
        var board = Assets.Get<LevelConfig>("levels/saga/Saga_0011").Data;
        // The catalog lists two levels but just easy_12 has a board, so easy_01 can be chosen and
        // then fails to load.
        var server = new Server(new Group("easy", "easy_01", "easy_12"), new Group("hard")) { Loads = { ["easy_12"] = board } };
        var browser = new LevelServerBrowser(server, game.Get<IGameStateGateway>(), game.Gallery);
        var groups = (CheatItem.Dropdown)browser.BuildServerGroupDropdown();
        var levels = (CheatItem.Dropdown)browser.BuildServerLevelDropdown();
        var input = (CheatItem.Input)browser.BuildServerLevelInput();
        var status = (CheatItem.Text)browser.BuildServerStatus();
        Assert.Equal("Catalog not loaded", status.Value);

        // The expected log line is announced before the call that writes it.
        game.Expect(Tag + "Level server catalog is not loaded");
        browser.PlayServerLevel();
        Assert.Equal("Catalog not loaded", status.Value);

        browser.ReloadServerCatalog();
        // The fake server answers one frame later, so the status is read after a step.
        game.Step();
        Assert.Equal("Catalog loaded: 2 groups", status.Value);
        Assert.Equal(["easy", "hard"], groups.Options);
        Assert.Equal(["easy_01", "easy_12"], levels.Options);
        // Loading selects the first group and its first level, and the input shows that level's
        // id.
        Assert.Equal(("easy", "easy_01", "easy_01"), (groups.Value, levels.Value, input.Value));

        // An empty group clears the level list, and coming back selects the first level again.
        Choose(groups, "hard");
        Assert.Equal(("No levels in hard", 0), (status.Value, levels.Options.Count));
        Choose(groups, "easy");
        Assert.Equal("Selected easy/easy_01", status.Value);

        // A typed number finds the level whose id ends in it; anything else is kept as typed.
        foreach (var (typed, shown) in new[] { (" 12 ", "Selected easy/easy_12"), ("EASY_01", "Selected easy/easy_01"), ("7", "Level not found: 7") })
        {
            input.Execute(typed);
            Assert.Equal(shown, status.Value);
        }

        game.Expect(Tag + "There is no level 7 in server group easy");
        browser.PlayServerLevel();
        Assert.Equal("Level not found: 7", status.Value);

        game.Expect(Tag + "Failed to load server level easy/easy_01: Load Level easy:easy_01 failed: Level easy_01 not found");
        // Choosing from the list replaces the typed 7, so the next play gets as far as the server.
        Choose(levels, "easy_01");
        browser.PlayServerLevel();
        game.Step();
        Assert.Equal("Load failed: Load Level easy:easy_01 failed: Level easy_01 not found", status.Value);

        input.Execute("12");
        browser.PlayServerLevel();
        game.UntilBoardIsReady();
        // The launch is proved by the parameters of the state that the game is now in, which name
        // the group and the level and allow the way back to the editor.
        var launched = Assert.IsType<EditorGameParams>(((CoreStateParams)game.Get<IGameStateHolder>().Params!).GameParams);
        Assert.Equal(("easy", "easy_12", true), (launched.GroupID, launched.LevelID, launched.AllowReturnToEditor));
    }

    [Fact]
    public void TheBrowserReadsTheLocalLevelServerAndPlaysItsLevels()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        var browser = game.Get<LevelServerBrowser>();
        var status = (CheatItem.Text)browser.BuildServerStatus();
        var input = (CheatItem.Input)browser.BuildServerLevelInput();
        browser.ReloadServerCatalog();
        // The real server answers after an unknown number of frames, so the test waits for the
        // status to leave its loading text.
        game.Until(() => status.Value != "Loading catalog...", "the catalog");
        Assert.Equal("Catalog loaded: 2 groups", status.Value);

        // The number 2 finds Saga_0002, so leading zeros do not matter. No group is chosen here;
        // Main is the one selected after loading.
        input.Execute("2");
        browser.PlayServerLevel();
        game.UntilBoardIsReady();
        var launched = Assert.IsType<EditorGameParams>(((CoreStateParams)game.Get<IGameStateHolder>().Params!).GameParams);
        Assert.Equal(("Main", "Saga_0002"), (launched.GroupID, launched.LevelID));
    }

    /// <summary>
    /// The text of the exception has to reach both the log and the status.
    /// </summary>
    [Fact]
    public void ACatalogThatFailsToLoadSaysWhy()
    {
        using var game = Journey.Launch();
        var browser = new LevelServerBrowser(new Server { Failure = "offline" }, game.Get<IGameStateGateway>(), game.Gallery);
        var status = (CheatItem.Text)browser.BuildServerStatus();
        game.Expect(Tag + "Failed to load level server catalog: offline");

        browser.ReloadServerCatalog();
        game.Step();

        Assert.Equal("Catalog load failed: offline", status.Value);
    }

    /// <summary>
    /// Execute takes an index. An option that is not in the list would give -1, so the list has to
    /// be loaded first.
    /// </summary>
    private static void Choose(CheatItem.Dropdown dropdown, string option) => dropdown.Execute(dropdown.Options.ToList().IndexOf(option));

    private sealed record Group(string ID, params string[] LevelIds) : IGroupMeta
    {
        /// <summary>
        /// Every read makes new Meta objects, but as records they are equal when their ids are.
        /// </summary>
        public IReadOnlyList<ILevelMeta> Levels => [.. LevelIds.Select(id => new Meta(id))];
    }

    private sealed record Meta(string ID) : ILevelMeta;

    private sealed class Server(params IGroupMeta[] groups) : ILevelSource
    {
        public Dictionary<string, ILevelData?> Loads { get; } = [];

        public string? Failure { get; init; }

        public ILevel? Last { get; private set; }

        /// <summary>
        /// The failure is thrown after the awaited frame, so the browser meets it through the task
        /// and not at the call.
        /// </summary>
        public async Task<IReadOnlyList<IGroupMeta>> GetCatalog()
        {
            await Wait.NextFrame();
            return Failure is null ? groups : throw new InvalidOperationException(Failure);
        }

        public void SetLast(ILevel? level) => Last = level;

        /// <summary>
        /// Boards are looked up by level id alone, whatever the group. A missing one gives a failed
        /// task with the message that the browser repeats.
        /// </summary>
        public Task<ILevel> Load(IGroupMeta group, ILevelMeta level) => Loads.TryGetValue(level.ID, out var board)
            ? Task.FromResult<ILevel>(new LevelToolkit { GroupID = group.ID, ID = level.ID, Data = board })
            : Task.FromException<ILevel>(new InvalidOperationException($"Load Level {group.ID}:{level.ID} failed: Level {level.ID} not found"));

        public Task<IRequestPackage> Save(ILevel level) => Refused();

        public Task<IRequestPackage> CreateLevel(IGroupMeta group, ILevelMeta level) => Refused();

        public Task<IRequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) => Refused();

        public Task<IRequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) => Refused();

        public Task<IRequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename> renames) => Refused();

        public Task<IRequestPackage> DeleteLevels(string groupId, IReadOnlyList<string> levelIds) => Refused();

        public Task<IRequestPackage> CreateGroup(IGroupMeta group) => Refused();

        public Task<IRequestPackage> RenameGroup(string groupId, string newGroupId) => Refused();

        public Task<IRequestPackage> DeleteGroup(string groupId) => Refused();

        // The browser only reads.
        private static Task<IRequestPackage> Refused() => Task.FromResult<IRequestPackage>(new RequestPackage());
    }
}
