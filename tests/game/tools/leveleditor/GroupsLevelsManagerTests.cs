/*
 * Checks the flows of the level editor's catalog manager: loading, stepping, saving, copying and
 * deleting levels and groups. The manager works on a level service in memory, a stub board and
 * real dialogs, and its events reach Heard through a dispatcher. Tests start a flow and either
 * finish it with Loop.Finish or, where it stops for an answer or a pause, step the loop and look
 * in between. They then compare the recorded requests, the visible dialog and the current level.
 * The constructor has already read the catalog once, so a test that compares all requests clears
 * or skips that entry.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class GroupsLevelsManagerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly CatalogLevelSource _source = new();
    private readonly Board _board = new();
    private readonly Heard _heard = new();
    private readonly GroupsLevelsManager _catalog;
    private readonly Node _root;

    public GroupsLevelsManagerTests()
    {
        var root = _root = EditorElement.Create(ElementKind.Container, "root").Sized(1440, 2000);
        Scene.Add(new Node("Canvas", root).Add<Canvas>().Node);
        var dispatcher = new EventDispatcher();
        // Subscribes the methods of Heard that carry the EventHandler attribute, so a new one
        // there needs no further wiring.
        foreach (var method in HandleMethodInfo.Of(typeof(Heard)))
            dispatcher.AddListener(new Core.EventHandler(_heard, "test", method));
        _catalog = new GroupsLevelsManager
        {
            LevelSource = _source,
            LevelEditorLocal = _board,
            Dispatcher = dispatcher,
            MessageDialog = new MessageModalWindow(root),
            InfoDialog = new InfoModalWindow(root),
            YesNoDialog = new YesNoModalWindow(root),
        };
        // The manager has its groups before any test body runs. This leaves one "catalog" entry in
        // Requests.
        Loop.Finish(_catalog.LoadCatalog());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnUnnamedLoadOpensTheFirstLevelAndStoresNothingWhileANamedOneIsRemembered()
    {
        // With nothing named or remembered, the first level of the first group opens. It must not
        // be stored, or a mere default would look like the user's choice.
        Loop.Finish(_catalog.LoadAndPopulate(null, null, null));
        Assert.Equal("Main/L1", Current());
        Assert.False(Preferences.HasKey(GroupsLevelsManager.GroupNameKey));

        Loop.Finish(_catalog.LoadAndPopulate("B", "L1", null));
        // The same unnamed call now opens B/L1, from the names stored by the load before it.
        Loop.Finish(_catalog.LoadAndPopulate(null, null, null));
        Assert.Equal("B/L1", Current());
        Assert.Equal(("B", "L1"), (Preferences.GetString(GroupsLevelsManager.GroupNameKey), Preferences.GetString(GroupsLevelsManager.LevelNameKey)));

        Loop.Finish(_catalog.LoadAndPopulate("Nowhere", "L1", null));
        Assert.Equal("There is no group with name Nowhere.", Shown());
    }

    [Fact]
    public void NextAndPreviousGoRoundTheGroup()
    {
        // L3 is the last of Main's three levels, so next wraps to L1 and previous wraps back.
        Loop.Finish(_catalog.LoadAndPopulate("Main", "L3", null));
        Loop.Finish(_catalog.LoadNextLevel());
        Assert.Equal("Main/L1", Current());
        Loop.Finish(_catalog.LoadPreviousLevel());
        Assert.Equal("Main/L3", Current());

        // A new level has no place in a group, so there is no next one and no request may go out.
        _catalog.OnNewLevel();
        var requests = _source.Requests.Count;
        Loop.Finish(_catalog.LoadNextLevel());
        Assert.Equal(requests, _source.Requests.Count);
    }

    [Fact]
    public void SavingOverALevelOfTheSameNameInAnotherGroupAsksFirst()
    {
        Loop.Finish(_catalog.LoadAndPopulate("Main", "L1", null));
        // The flow is not finished here, because it waits for the answer; one step is enough to
        // bring up the question.
        var save = _catalog.SaveLevel("B", "L1");
        Loop.Step();
        Assert.Equal("Level L1 already exists. Do you want to overwrite it?", Asked());
        Answer("NO");
        Assert.False(Loop.Finish(save));
        Assert.DoesNotContain("save B/L1", _source.Requests);

        // Saving a level under the group and name it was loaded from overwrites itself, so nothing
        // is asked.
        Assert.True(Loop.Finish(_catalog.SaveLevel("Main", "L1")));
        Assert.Equal(["save Main/L1"], _source.Requests.Where(request => request.StartsWith("save", StringComparison.Ordinal)));
        Assert.Equal("Save success!", Shown());
    }

    [Fact]
    public void ANewLevelRefusedAsAnOverwriteStaysNewAndTheNextSaveAsksAgain()
    {
        _catalog.OnNewLevel();
        var save = _catalog.SaveLevel("Main", "L2");
        Loop.Step();
        Answer("NO");
        Assert.False(Loop.Finish(save));
        // Had the refused save made L2 the current level, the next save would count as saving over
        // itself and overwrite without asking.
        Assert.Null(_catalog.CurrentLevel);

        save = _catalog.SaveLevel("Main", "L2");
        Loop.Step();
        Assert.Equal("Level L2 already exists. Do you want to overwrite it?", Asked());
        Answer("YES");
        Assert.True(Loop.Finish(save));
        // The service receives the very object the board gave out as its level data.
        Assert.Same(_board.Model, _source.Data["Main/L2"]);
    }

    [Fact]
    public void ANewLevelInANewGroupMakesBothSavesAndReadsTheCatalog()
    {
        _catalog.OnNewLevel();
        _source.Requests.Clear();
        Assert.True(Loop.Finish(_catalog.SaveLevel("Sandbox", "Test_01")));
        // The order matters: the level needs its group, and the save needs the level. The catalog
        // is read last so that it includes both.
        Assert.Equal(["create group Sandbox", "create level Sandbox/Test_01", "save Sandbox/Test_01", "catalog"], _source.Requests);
        Assert.Contains(_catalog.Data, group => group.ID == "Sandbox" && group.Levels.Single().ID == "Test_01");
        Assert.Equal("Sandbox/Test_01", Current());

        // Saved again it overwrites what it made: one request, no catalog read, and the save tells it made nothing new.
        _source.Requests.Clear();
        Assert.True(Loop.Finish(_catalog.SaveLevel("Sandbox", "Test_01")));
        Assert.Equal(["save Sandbox/Test_01"], _source.Requests);
        // One event per save: the first marked as new, the second not.
        Assert.Equal([true, false], _heard.Saves);
    }

    [Fact]
    public void ACopyMakesAMissingGroupFirstAndOneDoneInPartRefreshesYetReportsTheError()
    {
        var data = new GroupData(_catalog.Data.First(), _catalog.Data.First().Levels);
        // With the group refused there is nowhere to copy to, so the flow must stop before the
        // copy and report the failed step.
        _source.Answers["create group"] = Refused("Group name is taken");
        Loop.Finish(_catalog.CopyToGroup(data, "New"));
        Assert.Equal(("Create Group New", "Group name is taken"), Report());
        Assert.DoesNotContain(_source.Requests, request => request.StartsWith("copy", StringComparison.Ordinal));

        // Success is left unset while HasAnySuccess is true: some levels were copied, some were
        // not. The catalog must be read again because it may have changed, and the error must
        // still be shown.
        _source.Answers["copy"] = new RequestPackage { HasAnySuccess = true, ErrorData = ErrorData.Of("Levels 2-3: refused\n") };
        _source.Requests.Clear();
        Loop.Finish(_catalog.CopyToGroup(data, "B"));
        Assert.Equal(["copy Main to B: L1,L2,L3", "catalog"], _source.Requests);
        // The single refresh belongs to this copy, so the refused one before it raised none.
        Assert.Equal(1, _heard.Refreshes);
        Assert.Equal(("Copy Levels from: Main to B", "Levels 2-3: refused\n"), Report());
        Assert.False(_catalog.MessageDialog!.IsVisible);
    }

    [Fact]
    public void AGroupWithLevelsLosesThemFirstAndARefusedDeletionKeepsTheGroupWithoutWaiting()
    {
        var group = _catalog.Data.Single(candidate => candidate.ID == "B");
        _source.Answers["delete levels"] = Refused("Locked");
        var refused = _catalog.DeleteGroup(new GroupData(group, group.Levels));
        Loop.Step();
        // A refusal ends the flow within one step; the pause that follows a successful deletion is
        // skipped.
        Assert.True(refused.IsCompleted);
        // Skips the catalog read made by the constructor.
        Assert.Equal(["delete levels B: L1"], _source.Requests.Skip(1));
        Assert.Equal(("Delete Levels from: B", "Locked"), Report());

        _source.Answers.Clear();
        _source.Requests.Clear();
        var deleted = _catalog.DeleteGroup(new GroupData(group, group.Levels));
        // After 60 steps the group's own deletion has still not been sent: the flow pauses between
        // deleting the levels and deleting the group.
        Loop.Step(60);
        Assert.Equal(["delete levels B: L1"], _source.Requests);
        Loop.Finish(deleted);
        Assert.Equal(["delete levels B: L1", "catalog", "delete group B", "catalog"], _source.Requests);
        // One refresh for the levels and one for the group; the refused attempt added none.
        Assert.Equal((2, ("Delete Group B", "Delete B\n success!")), (_heard.Refreshes, Report()));
        Assert.False(_catalog.HasGroupId("B"));

        // Refused at once, before any request: the call itself throws, not the flow it would start.
        var main = _catalog.Data.First();
        // The braces make the lambda an Action rather than one returning a task, so Assert.Throws
        // sees just what the call itself throws. Main has three levels against two names.
        var names = Assert.Throws<ArgumentException>(() => { _ = _catalog.RenameLevels(new GroupData(main, main.Levels), ["A", "B"]); });
        Assert.StartsWith("Levels and target names count must match.", names.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(_source.Requests, request => request.StartsWith("rename", StringComparison.Ordinal));
    }

    [Fact]
    public void ATestedLevelComesBackAsItsBoardWithoutAskingTheService()
    {
        var tested = new BoardConfig(12, 7, 5);
        var content = Json.Serialize(tested);
        _source.Requests.Clear();
        // Given contents take the place of a request: the board is read from the JSON, under the
        // group and level named.
        Loop.Finish(_catalog.LoadAndPopulate("Main", "L2", content));
        Assert.Empty(_source.Requests);
        Assert.Equal(new Vector2Int(12, 7), Assert.IsType<BoardConfig>(_board.Populated!.Data).LayoutSize);
        // The level also becomes the source's last one, as the same object.
        Assert.Same(_catalog.CurrentLevel, _source.Last);

        var log = new LogRecorder();
        // Contents that cannot be read are logged as an error and the level is loaded from the
        // service instead.
        Loop.Finish(_catalog.LoadAndPopulate("Main", "L2", "not a level"));
        Assert.Equal(["load Main/L2"], _source.Requests);
        Assert.Contains(log.Errors, error => error.Message.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void ProcessDuringABulkRunStartsNoSecondRun()
    {
        // One copy job per line, in the order source level, source group, target level, target
        // group.
        Application.Clipboard = "L2\tMain\tL2\tB";
        var bulk = new BulkCopyModalWindow(_root, _catalog);
        bulk.Show();
        Loop.Step();
        bulk.Process();
        Loop.Step();
        // The first run is still open, as its success message has not been closed, so this call
        // must do nothing.
        bulk.Process();
        Loop.Step();
        Assert.Equal(("Copy success!", true), (Shown(), bulk.IsProcessing));
        Assert.Single(_source.Requests, request => request.StartsWith("copy", StringComparison.Ordinal));

        // Closing the message is what lets the run end; after a few steps Process works again and
        // sends the second copy.
        _catalog.InfoDialog!.Hide();
        Loop.Step(3);
        Assert.False(bulk.IsProcessing);
        bulk.Process();
        Loop.Step();
        Assert.Equal(2, _source.Requests.Count(request => request == "copy Main to B: L2"));
    }

    /// <summary>
    /// Neither Success nor HasAnySuccess is set, so the request counts as failed outright.
    /// </summary>
    private static RequestPackage Refused(string error) => new() { ErrorData = ErrorData.Of(error) };

    /// <summary>
    /// Checks visibility first, so that the model of a dialog already closed is not taken for a new
    /// message.
    /// </summary>
    private (string?, string?) Report() =>
        _catalog.InfoDialog!.IsVisible ? (_catalog.InfoDialog.Model?.Title, _catalog.InfoDialog.Model?.Message) : (null, null);

    /// <summary>
    /// Gives "/" when there is no current level.
    /// </summary>
    private string Current() => $"{_catalog.CurrentLevel?.GroupID}/{_catalog.CurrentLevel?.ID}";

    private string? Shown() => _catalog.InfoDialog!.IsVisible ? _catalog.InfoDialog.Model?.Message : null;

    private string? Asked() => _catalog.YesNoDialog!.IsVisible ? _catalog.YesNoDialog.Model?.Message : null;

    private void Answer(string button)
    {
        // Finds the button by its label and throws if there is none, so a question that never came
        // up fails the test here. The step afterwards lets the waiting flow go on.
        var found = _catalog.YesNoDialog!.Footer.GetAllInChildren<KitButton>().First(candidate => candidate.Label.Text == button);
        found.Press();
        Loop.Step();
    }

    /// <summary>
    /// Notes the events the manager sends. The handlers are private and called by way of their
    /// attributes, so nothing refers to them by name.
    /// </summary>
    private sealed class Heard
    {
        public List<bool> Saves { get; } = [];

        public int Refreshes { get; private set; }

        [EventHandler(GroupsLevelsEvent.LEVEL_SAVED)]
        private void OnSaved(GroupsLevelsEvent saved) => Saves.Add(saved.IsNew);

        [EventHandler(GroupsLevelsEvent.REFRESH)]
        private void OnRefresh() => Refreshes++;
    }

    private sealed class Board : ILevelEditorLocal
    {
        /// <summary>
        /// One instance for the whole test, so a saved level can be compared with it by reference.
        /// </summary>
        public BoardConfig Model { get; } = new(10, 10, 10);

        public ILevel? Populated { get; private set; }

        public Task Initialize() => Task.CompletedTask;

        public void Undo() => throw new NotSupportedException();

        public void Redo() => throw new NotSupportedException();

        public void PlayLevel() => throw new NotSupportedException();

        public void Populate(ILevel level) => Populated = level;

        /// <summary>
        /// Recorded just like Populate; the two cannot be told apart from Populated.
        /// </summary>
        public void Append(ILevel level) => Populated = level;

        public object GetLevelData() => Model;

        public void CreatePanels(Node root) => throw new NotSupportedException();

        public void Release() => throw new NotSupportedException();
    }
}
