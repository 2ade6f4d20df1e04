/*
 * Plays the level editor the way a developer would, by key presses and clicks on named controls,
 * and checks the outcome on the screen, in the editor's model and in the requests the level
 * service received. A test starts its own journey, enters through OpenEditor or
 * LevelEditorTools.Open, and waits for a text or a level name before it goes on, since loads and
 * saves take time to finish. The helpers that make a group, copy levels or remove areas hand over
 * from one open window to the next, so their order matters. Preferences, the clipboard, held keys
 * and the saved archives lie outside the editor's windows, and the steps that use them set,
 * release or delete them explicitly.
 */
using Game.LevelEditor;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.LevelEditor;

public sealed class LevelEditorJourneys
{
    /// <summary>
    /// Paths are compared with this prefix exactly or by what follows it: the bare path read with
    /// GET is the catalog, "/level" after it is one level's read, and "/level/save" is a save. An
    /// exact match keeps a save from being counted as a read.
    /// </summary>
    private const string Service = "/level/api/v1/toolkit";

    /// <summary>
    /// Covers which level the editor opens: the first of Main while nothing is remembered, and
    /// after a relaunch the one last stepped to.
    /// </summary>
    [Fact]
    public void TheConsoleOpensTheFirstLevelOfMainAndASaveOfTheNextReopensIt()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        OpenEditor(game);
        Assert.Equal("Main | Saga_0001", LevelName(game));
        // Opening the default level leaves the key unwritten, so the pair found after the next
        // step can only have been written by that step.
        Assert.False(Preferences.HasKey(GroupsLevelsManager.LevelNameKey));
        game.Picture("leveleditor/main");

        game.Click("next-icon");
        UntilLevel(game, "Main | Saga_0002");
        Assert.Equal(("Main", "Saga_0002"), (Preferences.GetString(GroupsLevelsManager.GroupNameKey), Preferences.GetString(GroupsLevelsManager.LevelNameKey)));

        // Counted just before the save and compared after it, which proves that saving over an
        // existing level does not read the catalog again.
        var catalogReads = CatalogReads(game);
        game.Click("save-icon");
        game.SeesText("Save Level");
        game.Picture("leveleditor/save");
        game.Click("Save");
        game.SeesText("Save success!");
        game.SeesText("Save Level Saga_0002");
        game.Picture("leveleditor/saved");
        var saves = game.Server.Requests.Where(call => call.Path == Service + "/level/save").ToList();
        // Single fails on no save as well as on two, so this also checks that one press sent one
        // request.
        Assert.Equal(("Main", "Saga_0002"), (saves.Single()["group"], saves.Single()["level"]));
        Assert.Equal(catalogReads, CatalogReads(game));
        game.Click("OK");

        // The relaunched game has only the stored preferences to tell it about Saga_0002; the
        // first run's editor is gone.
        game.Relaunch();
        OpenEditor(game);
        Assert.Equal("Main | Saga_0002", LevelName(game));
    }

    /// <summary>
    /// Guards the width of the console's toolbar: with the editor's button added, a control pushed
    /// past either side of the screen fails here.
    /// </summary>
    [Fact]
    public void TheConsolesToolbarKeepsEveryControlOnScreenBesideTheEditorsButton()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        var console = game.Sees<Core.Cheats.DebugConsole>();
        game.Until(() => console.IsOpen, "the console");
        var toolbar = console.Node.QueryFirst("Controls")!.Parent!;
        game.Until(() => game.CanClick("Level Editor"), "the editor's button");

        // The cell named Controls holds several controls of its own, so it is replaced by its
        // children while other cells count as themselves. Without this the group would be measured
        // as one control and the count of 6 would not hold.
        var controls = toolbar.Children.SelectMany(static cell => cell.Name == "Controls" ? cell.Children : [cell]).ToList();
        Assert.Equal(6, controls.Count);
        foreach (var control in controls)
        {
            var rect = control.WorldRect;
            Assert.True(rect.X >= 0 && rect.XMax <= Screen.Width, $"{control} lies off the screen");
        }

        game.Click("Close");
        game.Until(() => !console.IsOpen, "the console to close");
    }

    /// <summary>
    /// Saves a level under a name far longer than the shipped ones, then measures the drawn text
    /// against its neighbours in the top bar.
    /// </summary>
    [Fact]
    public void ALongLevelNameStaysInsideTheTopBarLeftOfTheExitCross()
    {
        using var game = LevelEditorTools.Open("Saga_0001");
        var catalog = game.Sees<LevelEditorHUD>().GroupsLevelsManager!;
        // Calls the manager directly and runs the save to its end, which skips the save dialog;
        // the success message it leaves is closed before the bar is measured.
        Assert.True(game.Finish(catalog.SaveLevel("Main", "Spring Meadow With Three Foxes")));
        game.Click("OK");

        var bar = game.Sees<LevelEditorHUD>().Root.QueryFirst(Core.UISolution.EditorStyles.TopBarName)!;
        var name = bar.QueryFirst("level-name")!.Get<Label>()!;
        game.Until(() => name.Text.Contains("Foxes", StringComparison.Ordinal), "the saved level's name");
        game.Picture("leveleditor/long-level-name");

        // TextBounds are in the label's own space, so they are carried into world space to be
        // comparable with the WorldRect of the cross, the buttons and the bar. The text is
        // measured rather than the label's node, whose size need not be that of the words.
        var text = name.TextBounds.Transform(name.Node.LocalToWorld);
        // The cross is found by place, as the last child of the bar; a control added after it
        // would be measured in its stead.
        var exit = bar.Children[^1].WorldRect;
        var buttons = bar.QueryFirst("buttons")!.WorldRect;
        Assert.True(text.XMax <= exit.X && text.X >= buttons.XMax, $"the name {text} runs over the buttons {buttons} or the cross {exit}");
        Assert.True(text.Y >= bar.WorldRect.Y && text.YMax <= bar.WorldRect.YMax, $"the name {text} leaves the bar {bar.WorldRect}");
    }

    /// <summary>
    /// There is deliberately no wait between the click and the two checks: the console must already
    /// be closed, and its button out of reach, when the click returns.
    /// </summary>
    [Fact]
    public void TheEditorsButtonTakesTheConsoleAwayAtOnceSoNothingOnScreenIgnoresAClick()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        var console = game.Sees<Core.Cheats.DebugConsole>();
        game.Click("Level Editor");
        Assert.False(console.IsOpen);
        Assert.False(game.CanClick("Level Editor"));
        game.Sees<LevelEditorHUD>();
    }

    /// <summary>
    /// The player here is launched without AsDeveloper, and the way in is tried with the same key
    /// that opens the console for a developer.
    /// </summary>
    [Fact]
    public void APlayersBuildHasNoWayIntoTheEditorAndNeverAsksTheLevelService()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        game.Press(Key.F1);
        // Nothing is expected to appear, so there is nothing to wait for; the game is stepped on
        // for a while to give a console the chance to show before its absence is checked.
        game.Step(30);
        Assert.False(game.CanClick("Level Editor"));
        // Looks behind the screen too: the editor's controller must be missing from the container,
        // not merely have its button hidden.
        Assert.DoesNotContain(DiContext.Instance.Container!.ResolveAll<IAdminController>(), static control => control is LevelEditorAdminController);
        Assert.DoesNotContain(game.Server.Requests, static call => call.Path.StartsWith(Service, StringComparison.Ordinal));
    }

    [Fact]
    public void TwoQuickPressesOfSaveSendOneSave()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        OpenEditor(game);
        game.Click("save-icon");
        var save = game.Sees<Label>(label => label.Text == "Save" && label.Node.ActiveInHierarchy).Node;
        game.Until(() => game.CanClick(save), "the save button");
        // The point is taken once, before the first press, so that the second lands on the same
        // spot whatever has become of the button by then.
        var point = Journey.PointOf(save);
        game.ClickAt(point);
        game.ClickAt(point);
        game.SeesText("Save success!");
        Assert.Single(game.Server.Requests, call => call.Path == Service + "/level/save");
    }

    /// <summary>
    /// Follows one group through its life: made empty, filled from the clipboard, filled again with
    /// a name clash, and deleted together with what it holds.
    /// </summary>
    [Fact]
    public void ANewGroupIsMadeFilledByABulkCopyAndDeletedWithItsLevels()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        OpenEditor(game);
        game.Click("menu-icon");
        game.SeesText("Levels Panel");
        game.Picture("leveleditor/levels-panel");

        MakeTheGroupSandbox(game);

        // One row of four tab-separated values: source level, source group, new level name, new
        // group. Here Saga_0001 of Main becomes Copy_01 in Sandbox.
        Application.Clipboard = "Saga_0001\tMain\tCopy_01\tSandbox";
        game.Click("Bulk Copy");
        game.SeesText("Copy_01");
        game.Picture("leveleditor/bulk-copy");
        game.Click("Process");
        game.SeesText("Copy success!");
        game.Click("OK");
        // The copy and the rename report separately, as the level first arrives under its source
        // name and is then renamed. That is why both messages have to be closed.
        game.SeesText("Rename success!");
        game.Click("OK");
        Assert.Equal(["Copy_01"], LevelsOf(game, "Sandbox"));

        // The copy goes through again, and the service refuses a second Copy_01.
        game.Expect("rename/bulk");
        // The expected failures are announced before the press that causes them.
        game.Expect("[LevelServer] Rename Levels - Failure");
        game.Click("Process");
        game.SeesText("Copy success!");
        game.Click("OK");
        game.SeesText("Level Copy_01 already exists in group Sandbox");
        game.Click("OK");
        // The second copy succeeded but its rename was refused, so the level stays under its
        // source name beside the first copy. These are the 2 levels that the delete question
        // counts below.
        Assert.Equal(["Copy_01", "Saga_0001"], LevelsOf(game, "Sandbox").Order());
        game.Click("close-button", Window<BulkCopyModalWindow>(game));

        var panel = game.Sees<LevelEditorHUD>().GroupsLevelsManager;
        game.Click("dropdown", Window<LevelsPanelModalWindow>(game));
        game.Click("Sandbox");
        game.Click("remove-icon", Window<LevelsPanelModalWindow>(game));
        game.SeesText("Delete Group Sandbox");
        game.SeesText("Sandbox is not Empty!\nGroup Delete Sandbox and 2 levels?");
        game.Click("YES");
        game.SeesText("Delete Sandbox\n success!");
        Assert.DoesNotContain(panel.Data, group => group.ID == "Sandbox");
    }

    /// <summary>
    /// Walks the two ways a level gets into a group of one's own: a new level saved there, and a
    /// shipped level copied there with the group picker.
    /// </summary>
    [Fact]
    public void ANewLevelIsSavedIntoANewGroupAndTheGroupPickerCopiesLevelsThere()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        OpenEditor(game);
        game.Click("arrow-down-icon");
        game.Click("New Level");
        UntilLevel(game, LevelEditorNavbarLevels.NewLevelText);
        var board = game.Sees<Game.CoreKernel.Gemlace.LevelEditor.LevelEditorBoardView>();
        Assert.Equal((new Vector2Int(10, 10), 10), (board.LevelEditor.Model.LayoutSize, board.LevelEditor.Model.StashSize));
        game.Picture("leveleditor/new-level");

        game.Click("save-icon");
        var save = Window<SaveLevelModalWindow>(game);
        game.Click("plus-icon", save);
        game.Click(save.QueryFirst("new-group")!.QueryFirst("text-field")!);
        // Selecting all first makes the typed name replace what the field holds instead of joining
        // it.
        game.Press(Key.Control, Key.A);
        game.Type("Sandbox");
        // The level's name field is reached by place, as the last child of the dialog's body.
        game.Click(save.QueryFirst("body")!.Children[^1]);
        game.Press(Key.Control, Key.A);
        game.Type("Test_01");
        game.Picture("leveleditor/save-new-group");
        var before = game.Server.Requests.Count;
        game.Click("Save");
        game.SeesText("Save success!");
        // Only requests made since the press count, and the "/user" calls are left out because
        // they are not part of the save. Cutting the prefix off turns
        // "/level/api/v1/toolkit/group/create" into "/group/create" and leaves an empty text for
        // the catalog path itself.
        var paths = game.Server.Requests.Skip(before).Where(call => call.Path.StartsWith(Service, StringComparison.Ordinal) && !call.Path.EndsWith("/user", StringComparison.Ordinal))
            .Select(call => call.Path[Service.Length..]).ToList();
        // The order is part of the check: the group must exist before a level is created in it,
        // and the level before it is saved. Unlike a save over an existing level, this one ends
        // with a call to the catalog path.
        Assert.Equal(["/group/create", "/level/create", "/level/save", ""], paths);
        game.Click("OK");
        UntilLevel(game, "Sandbox | Test_01");

        game.Click("menu-icon");
        var panel = Window<LevelsPanelModalWindow>(game);
        game.Click("dropdown", panel);
        game.Click("Main");
        game.Click("Saga_0001", panel);
        game.Click("Copy To");
        game.SeesText("Select Group");
        game.Click("dropdown", Window<SelectGroupModalWindow>(game));
        game.Click("Sandbox", Window<SelectGroupModalWindow>(game));
        game.Picture("leveleditor/select-group");
        game.Click("Return");
        game.SeesText("Copy success!");
        // Compared unsorted, so the copy must come after the level that was already in the group.
        Assert.Equal(["Test_01", "Saga_0001"], LevelsOf(game, "Sandbox"));
    }

    [Fact]
    public void TwoSelectedLevelsAreDrawnIntoOneArchive()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        OpenEditor(game);
        game.Click("menu-icon");
        var panel = Window<LevelsPanelModalWindow>(game);
        game.Click("Saga_0001", panel);
        // Control is held across the second click to add to the selection, and let go at once so
        // that the clicks that follow are plain ones.
        Input.PressKey(Key.Control);
        game.Click("Saga_0002", panel);
        Input.ReleaseKey(Key.Control);
        game.Click("Download");
        game.SeesText("Download ready");
        game.SeesText("Levels: 2/2");
        // Two levels, each drawn before and after, make four files.
        game.SeesText("Files: 4");
        game.Picture("leveleditor/download");
        // Takes the path out of the message by finding its "Output: " line and cutting that prefix
        // off.
        var output = game.Sees<Label>(label => label.Text.Contains("Output: ", StringComparison.Ordinal)).Text.Split('\n').First(line => line.StartsWith("Output: ", StringComparison.Ordinal))["Output: ".Length..];
        Assert.Matches(@"^Main_screenshots_\d{8}_\d{6}\.zip$", Path.GetFileName(output));
        Assert.Equal(Path.GetFullPath(Persistence.PATH), Path.GetFullPath(Path.GetDirectoryName(output)!));
        // The braces close the archive before the file is deleted further down; on some systems an
        // open file cannot be deleted.
        using (var archive = System.IO.Compression.ZipFile.OpenRead(output))
        {
            Assert.Equal(["Main/Saga_0001_after.png", "Main/Saga_0001_before.png", "Main/Saga_0002_after.png", "Main/Saga_0002_before.png"], archive.Entries.Select(entry => entry.FullName).Order());
            foreach (var entry in archive.Entries)
            {
                using var stream = entry.Open();
                using var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                Assert.Equal(entry.Crc32, Crc32(bytes.ToArray()));
                // A matching sum only shows that the bytes came through whole; decoding them shows
                // that they are a picture.
                Assert.NotNull(Texture.Decode(bytes.ToArray()));
            }
        }

        game.Click("OK");
        // The first archive has to go, or the search for archives after the cancelled download
        // would find it.
        File.Delete(output);

        // Cancelled while the second level is drawn: nothing is written.
        game.Click("Download");
        game.Until(() => game.ShowsText("Rendering Saga_0002 before"), "the second level");
        game.Click("Cancel");
        game.SeesText("Download canceled");
        Assert.Empty(Directory.GetFiles(Persistence.PATH, "Main_screenshots_*.zip"));
    }

    // The archive's own sums, worked out again from what each entry holds.
    private static uint Crc32(byte[] bytes)
    {
        // Starts with all bits set and is inverted at the end, as ZIP's CRC-32 requires; an empty
        // array therefore gives 0.
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Works through the byte from its lowest bit, one shift per bit, mixing in the
            // bit-reversed polynomial whenever a 1 is shifted out.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }

        return ~crc;
    }

    /// <summary>
    /// Saga_0018 carries a selected area, as the next test asserts, and accounts for the one save;
    /// Saga_0001 is the level counted as being without one.
    /// </summary>
    [Fact]
    public void TheSelectedAreaIsTakenOutOfAGroupsLevels()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        CopyIntoNewSandbox(game, "Saga_0018", "Saga_0001");
        RemoveSelectedAreas(game);
        game.SeesText("Saved: 1");
        game.SeesText("Without Selected Area: 1");
        game.Picture("leveleditor/remove-area");
    }

    /// <summary>
    /// Shows that a removal saves level by level, so a killed run loses only the levels it had not
    /// reached and can simply be started again.
    /// </summary>
    [Fact]
    public void ARemovalKilledAfterItsFirstLevelKeepsThatLevelsSaveAndARunAgainSavesTheRest()
    {
        string[] levels = ["Saga_0018", "Saga_0033", "Saga_0044"];
        using var game = Journey.Launch(Player.New.AsDeveloper());
        CopyIntoNewSandbox(game, levels);
        Assert.All(levels, level => Assert.True(HasSelectedArea(game, level)));

        RemoveSelectedAreas(game);
        // Killing on this text catches the run between levels: the first is done while the other
        // two are still to come.
        game.Until(() => game.ShowsText("Processed " + levels[0]), "the first level to be done");
        game.KillAndRelaunch();
        // Read from the service after the relaunch: false for Saga_0018, whose save arrived, and
        // true for the two that were not saved yet.
        Assert.Equal([false, true, true], levels.Select(level => HasSelectedArea(game, level)));

        // The relaunch closed the editor, and RemoveSelectedAreas starts from an open levels
        // panel, so both are opened again. Sandbox itself is still in the service and is not made
        // anew.
        OpenEditor(game);
        game.Click("menu-icon");
        RemoveSelectedAreas(game);
        game.SeesText("Saved: 2");
        game.SeesText("Skipped: 1");
        game.SeesText("Without Selected Area: 1");
        Assert.All(levels, level => Assert.False(HasSelectedArea(game, level)));

        // Searches the level's stored text for the name of the mechanic's config, so the answer
        // comes from what the service keeps and not from anything the editor holds in memory.
        static bool HasSelectedArea(Journey game, string level) =>
            game.Server.Get<LevelService>().Content("Sandbox", level)!.Contains(nameof(Game.CoreKernel.Gemlace.Mechanics.SelectedAreaMechanicConfig), StringComparison.Ordinal);
    }

    // From the open levels panel, through its new group's naming window.
    private static void MakeTheGroupSandbox(Journey game)
    {
        game.Click("plus-icon", Window<LevelsPanelModalWindow>(game));
        game.SeesText("Create New Group");
        game.Click("text-field", Window<RenameModalWindow>(game));
        game.Type("Sandbox");
        game.Click("Apply");
        game.SeesText("Create Sandbox\n success!");
        game.Click("OK");
    }

    // Opens the editor's levels panel, makes the group Sandbox and copies the levels of Main there under their names.
    private static void CopyIntoNewSandbox(Journey game, params string[] levels)
    {
        OpenEditor(game);
        game.Click("menu-icon");
        MakeTheGroupSandbox(game);
        // Source and new name are the same in each row, as in "Saga_0018, Main, Saga_0018,
        // Sandbox" with tabs between, and only the copy's message is waited for.
        Application.Clipboard = string.Join('\n', levels.Select(static level => $"{level}\tMain\t{level}\tSandbox"));
        game.Click("Bulk Copy");
        game.Click("Process");
        game.SeesText("Copy success!");
        game.Click("OK");
        // Closing this window leaves the levels panel in front, which is where RemoveSelectedAreas
        // begins.
        game.Click("close-button", Window<BulkCopyModalWindow>(game));
    }

    // From the levels panel: the selected areas of Sandbox's levels are taken out.
    private static void RemoveSelectedAreas(Journey game)
    {
        game.Click("Remove Selected Area");
        game.Click("dropdown", Window<SelectGroupModalWindow>(game));
        game.Click("Sandbox", Window<SelectGroupModalWindow>(game));
        game.Click("Return");
        game.SeesText("Remove Selected Area: Sandbox");
        // Returns as soon as the removal has been started; callers wait for its messages
        // themselves, which lets one of them kill the game halfway.
        game.Click("Remove Area");
    }

    /// <summary>
    /// Goes from a failed start to a working editor without a relaunch, then checks that leaving
    /// asks about a painted diamond and about a changed stash size.
    /// </summary>
    [Fact]
    public void AServiceThatIsDownIsToldAndTheEditorStaysUsable()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Server.Faults.Set(Fault.Down, Service);
        foreach (var error in new[] { "Load level catalog failed", "toolkit/user", "[LevelServer] Get User - Failure", "[LevelServer] Load Metadata - Failure" })
            game.Expect(error);
        // No level can load while the service is down, so the usual wait for a level name is
        // switched off; it would not end.
        OpenEditor(game, expectLevel: false);
        game.SeesText("Load Level Editor");
        game.SeesText("Load level catalog failed: No Access");
        game.Picture("leveleditor/service-down");
        game.Click("OK");
        Assert.Equal(LevelEditorNavbarLevels.NoLevelText, LevelName(game));

        game.Server.Faults.Clear();
        // The update button fetches the catalog again. The load dialog is opened only once there
        // is data for its search to find.
        game.Click("update-icon");
        game.Until(() => game.Sees<LevelEditorHUD>().GroupsLevelsManager.Data.Any(), "the catalog");
        game.Click("arrow-down-icon");
        game.SeesText("Load Level");
        game.Click("text-field", Window<LoadLevelModalWindow>(game));
        game.Type("Saga_0002");
        game.Picture("leveleditor/load");
        game.Click("Load Level");
        UntilLevel(game, "Main | Saga_0002");

        // A diamond painted and not saved: leaving asks, and no keeps the editor. A shipped board has a diamond for every
        // cell, so one is taken off first to make room for it.
        var editor = BoardEditingJourneys.Editor(game);
        var bottom = BoardEditingJourneys.BottomBar(game);
        var (cell, diamond) = editor.Model.Layout.Where(static item => item.BlockType != BlockType.None).Select(static item => (item.Position, item.BlockType)).First();
        game.Click(Core.UISolution.Icons.DIAMOND, bottom);
        game.Click("block-" + diamond, bottom);
        // With Shift held, the diamond brush takes the diamond off; without it, the same press
        // paints. The brush has the type found in the cell, so the cell ends as it began, and
        // leaving still asks.
        Input.PressKey(Key.Shift);
        BoardEditingJourneys.PressCell(game, cell);
        Input.ReleaseKey(Key.Shift);
        Assert.Equal(BlockType.None, editor.Model.GetBlockType(cell));
        BoardEditingJourneys.PressCell(game, cell);
        Assert.Equal(diamond, editor.Model.GetBlockType(cell));
        var bar = game.Sees<LevelEditorHUD>().Root.QueryFirst("navbar-levels");
        game.Click("cross-icon", bar);
        game.SeesText("You have unsaved changes");
        game.SeesText("Do you want to continue?");
        game.Click("NO");
        Assert.Equal("Main | Saga_0002", LevelName(game));

        // With both strokes taken back, the stash size alone is a change worth asking about.
        game.Press(Key.Control, Key.Z);
        game.Press(Key.Control, Key.Z);
        BoardEditingJourneys.RightClickCell(game, cell);
        game.Click("Options");
        game.Click("General");
        var stash = editor.Model.StashSize;
        var field = game.Sees<Label>(static label => label.Text == "Stash Size" && label.Node.ActiveInHierarchy).Node.Parent!.GetInChildren<TextField>()!;
        game.Click(field.Node);
        game.Press(Key.Control, Key.A);
        // Two more than the current size, so the value is sure to differ whatever size the level
        // came with; Enter hands it to the model.
        game.Type((stash + 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Press(Key.Enter);
        Assert.Equal(stash + 2, editor.Model.StashSize);
        LevelEditorTools.Close(game, nameof(Game.CoreKernel.Gemlace.LevelEditor.BoardOptionsWindow));
        game.Click("cross-icon", bar);
        game.SeesText("You have unsaved changes");
        game.Click("YES");
        game.UntilGalleryIsReady();
    }

    /// <summary>
    /// Clearing the board in the shuffler makes the unsaved change; the next button, the back key
    /// and the way out are then tried against it.
    /// </summary>
    [Fact]
    public void UnsavedChangesAreAskedAboutBeforeTheNextLevelOrLeaving()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        LevelEditorTools.OpenTool(game, "Diamonds Shuffler");
        game.Click("Clear");
        LevelEditorTools.Close(game, "DiamondsShufflerWindow");
        var bar = game.Sees<LevelEditorHUD>().Root.QueryFirst("navbar-levels")!;

        game.Click("next-icon", bar);
        game.SeesText("You have unsaved changes");
        game.SeesText("Do you want to continue?");
        // The question says what each answer does with the changes.
        game.SeesText("YES throws them away; NO keeps them.");
        game.Picture("leveleditor/unsaved");
        game.Click("NO");
        Assert.Equal("Main | Saga_0002", LevelName(game));

        game.Back();
        game.SeesText("You have unsaved changes");
        game.Click("NO");
        game.Sees<LevelEditorHUD>();

        // Yes drops the change and steps on; the level it opens has nothing unsaved, so leaving asks nothing.
        game.Click("next-icon", bar);
        game.SeesText("Do you want to continue?");
        game.Click("YES");
        UntilLevel(game, "Main | Saga_0003");
        game.Click("cross-icon", bar);
        game.UntilGalleryIsReady();
    }

    [Fact]
    public void ASearchThatFindsNoLevelLeavesLoadAndAppendDoingNothing()
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        var editor = BoardEditingJourneys.Editor(game);
        var layout = editor.Model.Layout.Select(static item => (item.Position, item.BlockType)).ToList();
        game.Click("arrow-down-icon");
        var dialog = Window<LoadLevelModalWindow>(game);
        game.Click("text-field", dialog);
        game.Type("Nowhere");
        // Counted after the dialog is open and the name typed, so that only reads caused by the
        // two buttons would show up as a difference.
        var reads = LevelReads(game);

        game.Click("Load Level");
        game.Click("Append Level");
        // Waits before checking that nothing happened, as a read might otherwise be sent only
        // after the count was taken.
        game.Wait(1);
        Assert.Equal(reads, LevelReads(game));
        Assert.Equal(layout, editor.Model.Layout.Select(static item => (item.Position, item.BlockType)).ToList());
        Assert.True(dialog.ActiveInHierarchy);

        // A search that finds a level again loads it.
        game.Click("text-field", dialog);
        game.Press(Key.Control, Key.A);
        game.Type("Saga_0004");
        game.Click("Load Level");
        UntilLevel(game, "Main | Saga_0004");
    }

    /// <summary>
    /// Runs with and without unsaved changes because the back key has two jobs: it answers an open
    /// question, and with none open it leaves the editor. Only the last step differs between the
    /// two runs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyDuringTheOverwriteQuestionAnswersItNoAndLeavesSaveWorking(bool unsaved)
    {
        using var game = LevelEditorTools.Open("Saga_0002");
        if (unsaved)
        {
            LevelEditorTools.OpenTool(game, "Diamonds Shuffler");
            game.Click("Clear");
            LevelEditorTools.Close(game, "DiamondsShufflerWindow");
        }

        game.Click("save-icon");
        var save = Window<SaveLevelModalWindow>(game);
        game.Click(save.QueryFirst("body")!.Children[^1]);
        game.Press(Key.Control, Key.A);
        game.Type("Saga_0001");
        game.Click("Save");
        game.SeesText("Level Saga_0001 already exists. Do you want to overwrite it?");
        var question = Window<YesNoModalWindow>(game);

        // Back closes the question as its NO would, and the editor stays, with the save dialog ready to try again.
        game.Back();
        game.Until(() => !question.ActiveInHierarchy, "the question to close");
        // The extra half second gives the editor time to leave or to ask again, should the same
        // key press have reached it as well.
        game.Wait(0.5);
        game.Sees<LevelEditorHUD>();
        Assert.False(question.ActiveInHierarchy);
        game.Click("Save");
        game.SeesText("Level Saga_0001 already exists. Do you want to overwrite it?");
        game.Click("NO");
        // Neither the back key nor NO may let the overwrite through, so no save at all has been
        // sent by now.
        Assert.DoesNotContain(game.Server.Requests, call => call.Path == Service + "/level/save");

        // With no question open, back is the way out again, which asks first when something is unsaved.
        game.Click("close-button", save);
        game.Back();
        if (unsaved)
        {
            game.SeesText("Do you want to continue?");
            game.Click("NO");
            game.Sees<LevelEditorHUD>();
        }
        else
        {
            game.UntilGalleryIsReady();
        }
    }

    /// <summary>
    /// Needs a player with the developer's console. The HUD is seen before the wait because
    /// LevelName is null without it, and null also differs from NoLevelText, which would end the
    /// wait too early.
    /// </summary>
    private static void OpenEditor(Journey game, bool expectLevel = true)
    {
        game.Press(Key.F1);
        game.Click("Level Editor");
        game.Sees<LevelEditorHUD>();
        if (expectLevel)
            game.Until(() => LevelName(game) is not LevelEditorNavbarLevels.NoLevelText, "a level to load");
    }

    /// <summary>
    /// Gives null instead of failing while the HUD or its label is missing, so it can be asked
    /// again and again inside a wait.
    /// </summary>
    private static string? LevelName(Journey game) =>
        game.Find<LevelEditorHUD>()?.Root.QueryFirst("level-name")?.Get<Label>()?.Text;

    private static void UntilLevel(Journey game, string name) => game.Until(() => LevelName(game) == name, name);

    /// <summary>
    /// A window's node is found by the name of its class, so the two must stay the same. The lookup
    /// is done once and does not wait for the window to open.
    /// </summary>
    private static Node Window<T>(Journey game) => game.Sees<LevelEditorHUD>().Root.QueryFirst(typeof(T).Name)!;

    private static int LevelReads(Journey game) => game.Server.Requests.Count(call => call.Path == Service + "/level");

    private static int CatalogReads(Journey game) => game.Server.Requests.Count(call => call.Method == "GET" && call.Path == Service);

    /// <summary>
    /// Reads the editor's own catalog in its order, not the service's, and throws when the group is
    /// not in it.
    /// </summary>
    private static List<string> LevelsOf(Journey game, string group) =>
        [.. game.Sees<LevelEditorHUD>().GroupsLevelsManager.Data.First(candidate => candidate.ID == group).Levels.Select(level => level.ID)];
}
