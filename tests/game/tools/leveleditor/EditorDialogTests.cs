/*
 * Checks the level editor's field builders, its modal dialogs and its group panel by working them
 * as a user would: setting fields, pressing buttons found by node name, and reading what the
 * callbacks were given. The constructor puts a root container under a canvas, and controls and
 * dialogs are built on that root. xUnit makes a new instance for each case, so each gets its own
 * run and root, and Dispose ends the run. Where a dialog's answer is a waitable result,
 * Loop.Finish steps the loop until it is there.
 */
using Core.UISolution;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class EditorDialogTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Node _root;

    public EditorDialogTests()
    {
        _root = EditorElement.Create(ElementKind.Container, "root").Sized(1440, 2000);
        _root.Add<EditorPanel>();
        Scene.Add(new Node("Canvas", _root).Add<Canvas>().Node);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Null, empty and unknown values all start at the first option.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("Hard", 1)]
    [InlineData("Missing", 0)]
    public void AStringDropdownStartsAtItsCurrentValueElseTheFirst(string? current, int index)
    {
        var heard = new List<(int, string)>();
        var dropdown = _root.Add("Mode", current, ["Easy", "Hard"], (at, text) => heard.Add((at, text)));
        Assert.Equal(index, dropdown.Index);
        Assert.Empty(heard);
        // With two options, 1 - index is always the other one, so this is a real change and must
        // be heard once, while the starting value was set silently.
        dropdown.Value = 1 - index;
        Assert.Equal([(1 - index, dropdown.Options[1 - index])], heard);
    }

    [Fact]
    public void BuildersAddFieldsQuietlyAndTheirClassesHideAndColour()
    {
        // Without options nothing can be selected, which the index shows as -1.
        Assert.Equal(-1, _root.AddDropdown("Levels", null).Index);
        var changed = new List<Vector2Int>();
        var size = _root.Add("Size", new Vector2Int(5, 5), changed.Add);
        size.SetRangeValidation(Vector2Int.Zero, new Vector2Int(10, 10));
        // Out-of-range input is pulled to the nearest bound before it is reported: 12 becomes 10
        // and -3 becomes 0. Each edit reports the whole vector, so the first still carries the old
        // 5 for y.
        size.Fields[0].Value = 12;
        size.Fields[1].Value = -3;
        Assert.Equal([new Vector2Int(10, 5), new Vector2Int(10, 0)], changed);
        Assert.Equal(new Vector2Int(10, 0), size.Value);

        var row = _root.AddEmpty("row");
        row.SetVisibleByClass(false);
        // Hiding twice must add the class once; a duplicate could outlive the single removal when
        // the row is shown again.
        row.SetVisibleByClass(false);
        Assert.Equal((1, false), (row.Get<StyleClasses>()!.Names.Count(name => name == VisualStyleExtension.HIDE_CLASS), row.ActiveSelf));
        row.SetVisibleByClass(true);
        row.SetVisible(false);
        Assert.False(row.ActiveSelf);

        var save = _root.AddDefButton("Save", null).SetIcon("");
        Assert.Equal(("Save", Tone.Plum), (save.Label.Text, save.Tone));
        // The button has no label of its own; the check is that the classes give it its tone and
        // its node name.
        var cross = _root.AddButton(null).AddToClassList(ButtonStyle.DANGER, Core.UISolution.Icons.CROSS);
        Assert.Equal(("cross-icon", Tone.Stop), (cross.Node.Name, cross.Tone));
    }

    [Fact]
    public void AQuestionAnsweredByTheCrossIsNoAndOneReplacedWhileOpenIsAnsweredNo()
    {
        var dialog = new YesNoModalWindow(_root);
        var said = new List<string>();
        var first = new YesNoModel("Overwrite?", () => said.Add("yes"), () => said.Add("no"));
        dialog.Show(first);
        Assert.Equal(YesNoModel.DefaultTitle, dialog.Header.QueryFirst("title")!.Get<Label>()!.Text);

        var second = new YesNoModel("You have unsaved changes", "Do you want to continue?", null, null);
        // Showing a second question while the first is open answers the first with no, so whoever
        // waits on it is not left hanging.
        dialog.Show(second);
        // The result is there as soon as Show returns, before the loop has stepped.
        Assert.True(first.Result.IsCompleted);
        Assert.False(Loop.Finish(first.Result.NewWaiter()));
        Assert.Equal("Do you want to continue?", dialog.Body.GetInChildren<Label>()!.Text);

        dialog.Header.QueryFirst("close-button")!.Require<Button>().Press();
        Assert.False(Loop.Finish(second.Result.NewWaiter()));
        // The second question has null callbacks, which closing must tolerate. The single "no"
        // comes from the first.
        Assert.Equal(["no"], said);
        Assert.False(dialog.IsVisible);
    }

    /// <summary>
    /// Numbers are padded to four digits and simply grow longer beyond that, as 12345 does. A
    /// single item takes the name as typed, and the number 4 set in its hidden field has no effect.
    /// </summary>
    [Theory]
    [InlineData(3, "lvl", 7, new[] { "lvl_0007", "lvl_0008", "lvl_0009" })]
    [InlineData(2, "lvl", 12345, new[] { "lvl_12345", "lvl_12346" })]
    [InlineData(1, "Sandbox", 4, new[] { "Sandbox" })]
    public void SimpleRenamingNumbersASeries(int amount, string name, int first, string[] expected)
    {
        var dialog = new RenameModalWindow(_root);
        List<string>? names = null;
        dialog.Show(result => names = result, amount, name);
        var number = dialog.Body.QueryFirst("number-field")!.Require<IntegerField>();
        Assert.Equal(amount > 1, number.Node.ActiveSelf);
        number.Value = first;
        dialog.Footer.GetInChildren<Button>()!.Press();
        Assert.Equal(expected, names);
        Assert.False(dialog.IsVisible);
    }

    [Fact]
    public void LevelRenamingNeedsEveryRowChangedAndNoTwoAlikeAndHandsBackCopies()
    {
        var dialog = new RenameModalWindow(_root);
        List<LevelRename>? renames = null;
        // Apply starts disabled because no row has a new name yet.
        dialog.Show(result => renames = result, [new LevelMetadata("Main", "A"), new LevelMetadata("Main", "B"), new LevelMetadata("Main", "C")]);
        var apply = dialog.Footer.GetInChildren<KitButton>()!;
        Assert.Equal((false, Tone.Go), (apply.Interactable, apply.Tone));

        var targets = dialog.Body.GetAllInChildren<TextField>().ToList();
        targets[0].Text = "X";
        targets[1].Text = "x";
        // Still disabled because the third row is unchanged. Once that row is removed, X and x are
        // accepted together, so names are compared with regard to case.
        Assert.False(apply.Interactable);
        // Rows are numbered from 0, so this removes C.
        dialog.Body.QueryFirst("remove-2")!.GetInChildren<Button>()!.Press();
        Assert.True(apply.Interactable);

        // The fields are looked up again after the removal; the last one now belongs to B. Two
        // equal names disable the button.
        dialog.Body.GetAllInChildren<TextField>().Last().Text = "X";
        Assert.False(apply.Interactable);
        dialog.Body.GetAllInChildren<TextField>().Last().Text = "Y";
        apply.Press();
        Assert.Equal([("A", "X"), ("B", "Y")], renames!.Select(rename => (rename.CurrentName, rename.TargetName)));
        // The dialog no longer holds valid renames after applying, yet the list it handed over
        // still has both pairs, so that list must not be the dialog's own.
        Assert.False(dialog.AreLevelRenamesValid());
    }

    [Fact]
    public void TheClipboardListSplitsItsLinesAndSortsByGroups()
    {
        // Three lines ending in a line break give four rows, the last one empty. Rows that do not
        // have four tab-separated fields have no group and sort first, in their given order; then
        // group A comes before B.
        var rows = BulkCopyModalWindow.Parse("L1\tB\tL1_new\tZ\r\nL2\tA\tL2\tZ\r\nbad\tline\r\n");
        Assert.Equal(["bad\tline", "", "L2\tA\tL2\tZ", "L1\tB\tL1_new\tZ"], rows.Select(row => row.RawData));
        Assert.Null(rows[0].SourceName);
        Assert.Equal(("L1", "B", "L1_new", "Z"), (rows[3].SourceName, rows[3].SourceGroup, rows[3].TargetName, rows[3].TargetGroup));
        // Blanks around a line are kept in RawData.
        Assert.Equal([" x "], BulkCopyModalWindow.Parse(" x ").Select(row => row.RawData));
        Assert.Equal(2, BulkCopyModalWindow.Parse("a\tb\tc\td\n").Count);
    }

    [Fact]
    public void TheGroupPanelFallsBackToTheFirstGroupAndShowsTheChosenGroupsLevels()
    {
        var catalog = new Catalog();
        var dropdown = _root.AddDropdown();
        var list = EditorControls.ListView(_root, GroupViewPanel.ItemHeight, EditorControls.ListRow, static (_, _) => { });
        var panel = new GroupViewPanel(dropdown, list, catalog);

        // An unknown group falls back to the first one, Main, with its three levels.
        panel.Reset("Unknown");
        Assert.Equal(("Main", 0, 3), (panel.ActiveGroupID, dropdown.Index, list.ItemCount));
        panel.SelectAll();
        Assert.Equal(["L1", "L2", "L3"], panel.CreateGroupData(allLevels: false).Levels.Select(level => level.ID));
        panel.ClearSelection();
        // With allLevels false the data holds the selected levels, so clearing the selection
        // leaves it empty.
        Assert.Empty(panel.CreateGroupData(allLevels: false).Levels);

        dropdown.Value = 1;
        Assert.Equal(("B", 1), (panel.ActiveGroupID, list.ItemCount));
        // The chosen group vanishes from the catalog, but the panel notices at Refresh, which
        // falls back to the first group again.
        catalog.Groups.RemoveAt(1);
        panel.Refresh();
        Assert.Equal("Main", panel.ActiveGroupID);

        catalog.Groups.Clear();
        // An empty catalog is allowed: no active group, no dropdown index, no rows.
        panel.Reset(null);
        Assert.Equal((null, -1, 0), (panel.ActiveGroupID, dropdown.Index, list.ItemCount));
    }

    private sealed class Catalog : ILevelEditorGroupListProvider
    {
        public List<IGroupMeta> Groups { get; } = [Group("Main", "L1", "L2", "L3"), Group("B", "X")];

        public ILevel? CurrentLevel => null;

        /// <summary>
        /// Hands out the live list, so a test can change Groups and have the panel see it.
        /// </summary>
        public IEnumerable<IGroupMeta> Data => Groups;

        /// <summary>
        /// Builds the metadata by way of JSON, with the group's id repeated in each level.
        /// </summary>
        private static IGroupMeta Group(string id, params string[] levels) =>
            Newtonsoft.Json.JsonConvert.DeserializeObject<GroupMetadata>(Newtonsoft.Json.JsonConvert.SerializeObject(new
            {
                groupID = id,
                levels = levels.Select(level => new { groupID = id, levelID = level }).ToArray(),
            }))!;
    }
}
