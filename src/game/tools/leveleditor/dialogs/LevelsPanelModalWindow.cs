/*
 * Turns clicks in a group browser into catalog operations. The group view panel holds the active
 * group and the selected levels; the handlers read them from it, ask for a name, a target group or
 * a yes in a dialog, and start the operation in that dialog's callback. The dialogs are set from
 * outside and the bulk windows are made in Inject, so both must happen before their buttons have
 * an effect. Some handlers take the levels on the click and others only in the callback, which
 * matters when the selection can change in between.
 */
using System.Globalization;
using Core.UISolution;
using Game.CoreKernel.EditorState.UI.ModalWindows;
using Icons = Core.UISolution.Icons;

namespace Game.LevelEditor;

/// <summary>
/// Browses a group of the catalog: creates, renames and deletes groups; moves, copies, renames and deletes the
/// selected levels; opens the bulk tools. Every change is a catalog operation started without waiting, whose result
/// comes back through "GroupsLevelsEvent.REFRESH".
/// </summary>
internal sealed class LevelsPanelModalWindow : ModalWindow
{
    private const float ListHeight = 700;

    private readonly GroupsLevelsManager _groupProvider;
    private readonly GroupViewPanel _groupViewPanel;
    private readonly Node _root;
    private BulkCopyModalWindow? _bulkCopyWindow;
    private RemoveSelectedAreaModalWindow? _removeSelectedAreaModalWindow;
    private LevelScreenshotsDownloadModalWindow? _screenshotsDownloadWindow;

    public LevelsPanelModalWindow(Node root, GroupsLevelsManager groupProvider) : base(root)
    {
        (_root, _groupProvider) = (root, groupProvider);
        SetTitle("Levels Panel");
        var groupRow = Body.AddEmpty("group-row").AddToClassList("horizontal-layout", "align_flex-end", "inner-group");
        var dropdown = groupRow.AddDropdown().AddToClassList("flex-grow");
        groupRow.AddButton(AddGroup).AddToClassList("toolbar-button", ButtonStyle.SUCCESS, Icons.PLUS);
        groupRow.AddButton(RenameGroup).AddToClassList("toolbar-button", ButtonStyle.DEFAULT, Icons.EDIT);
        groupRow.AddButton(DeleteGroup).AddToClassList("toolbar-button", ButtonStyle.DANGER, Icons.REMOVE);

        // The list's bind callback needs the panel and the panel's constructor needs the list. The
        // callback therefore captures this local, which is filled once the panel exists; a row
        // bound earlier is left as it is.
        GroupViewPanel? panel = null;
        var list = EditorControls.ListView(Body, GroupViewPanel.ItemHeight, EditorControls.ListRow, (row, index) => panel?.BindItem(row, index));
        list.Node.WithClass("flex-grow").FixedSize(EditorStyles.ModalWidth, ListHeight);
        list.Node.GetOrAdd<LayoutElement>().FlexibleWidth = 1;
        _groupViewPanel = panel = new GroupViewPanel(dropdown, list, groupProvider);

        var actions = Footer.AddEmpty("actions").WithClass("flex-grow");
        var first = actions.AddEmpty("row-1").AddToClassList("horizontal-layout", "content-center");
        var second = actions.AddEmpty("row-2").AddToClassList("horizontal-layout", "content-center");
        first.AddDefButton("Move To", () => TransferTo(move: true)).AddToClassList("flex-grow");
        first.AddDefButton("Copy To", () => TransferTo(move: false)).AddToClassList("flex-grow");
        first.AddDefButton("Download", Download).AddToClassList("flex-grow");
        first.AddDefButton("Rename", RenameLevels).AddToClassList("flex-grow");
        first.AddButton("Delete", DeleteLevels).AddToClassList(ButtonStyle.DANGER, "flex-grow");
        // These two buttons take their methods from the panel object itself, so they must be added
        // after it is created.
        second.AddDefButton("Select All", _groupViewPanel.SelectAll).AddToClassList("flex-grow");
        second.AddDefButton("Clear Select", _groupViewPanel.ClearSelection).AddToClassList("flex-grow");
        // Looks the window up on the click, because Inject makes it only after this constructor
        // has run.
        second.AddDefButton("Bulk Copy", () => _bulkCopyWindow?.Show()).AddToClassList("flex-grow");
        second.AddButton("Remove Selected Area", RemoveSelectedArea).AddToClassList(ButtonStyle.DANGER, "flex-grow");
    }

    /// <summary>
    /// The owner sets these three dialogs after construction. While one is null, the buttons that
    /// need it do nothing.
    /// </summary>
    public YesNoModalWindow? YesNoDialog { get; set; }

    public RenameModalWindow? RenameDialog { get; set; }

    public SelectGroupModalWindow? SelectGroupDialog { get; set; }

    /// <summary>
    /// Passes the root and the catalog by hand and leaves the container to supply the other
    /// constructor arguments, such as the remover that the area window asks for.
    /// </summary>
    [Inject]
    public void Inject(Container instantiator)
    {
        _bulkCopyWindow = instantiator.Instantiate<BulkCopyModalWindow>(_root, _groupProvider);
        _removeSelectedAreaModalWindow = instantiator.Instantiate<RemoveSelectedAreaModalWindow>(_root, _groupProvider);
        _screenshotsDownloadWindow = instantiator.Instantiate<LevelScreenshotsDownloadModalWindow>(_root);
    }

    /// <summary>
    /// Drops the old selection before opening, so that levels picked on an earlier visit are not
    /// moved or deleted by the next click.
    /// </summary>
    public void Show(string? groupId)
    {
        _groupViewPanel.Reset(groupId);
        _groupViewPanel.ClearSelection();
        Show();
    }

    [EventHandler(GroupsLevelsEvent.REFRESH)]
    public void Refresh() => _groupViewPanel.Refresh();

    private void AddGroup()
    {
        // The rename dialog is shared by three actions and keeps its last title, so each caller
        // sets the title before showing it.
        RenameDialog?.SetTitle("Create New Group");
        // An amount of 1 hides the number field and gives back the one name as typed. The start
        // text is empty, and the dialog ignores Apply until something is entered.
        RenameDialog?.Show(names =>
        {
            if (names.Count > 0)
                _groupProvider.CreateGroup(names[0]).Forget();
        }, 1, "");
    }

    private void RenameGroup()
    {
        // The ID is taken on the click, so the rename goes to the group that was active then,
        // whatever the panel shows when the name comes back.
        if (_groupViewPanel.ActiveGroupID is not { } groupId)
            return;

        RenameDialog?.SetTitle("Rename Group");
        RenameDialog?.Show(names =>
        {
            if (names.Count > 0)
                _groupProvider.RenameGroup(groupId, names[0]).Forget();
        }, 1, groupId);
    }

    private void DeleteGroup()
    {
        if (_groupViewPanel.ActiveGroupID is not { } groupId)
            return;

        // Takes the whole group rather than the selection. The question and the deletion use this
        // same data, so the count the user agrees to belongs to what is passed on.
        var data = _groupViewPanel.CreateGroupData(allLevels: true);
        // Group "A" with 12 levels asks "Group Delete A and 12 levels?", while an empty group asks
        // only "Are you sure?".
        var message = data.Levels.Count == 0 ? "Are you sure?"
            : string.Format(CultureInfo.InvariantCulture, "{0} is not Empty!\nGroup Delete {1} and {2} levels?", groupId, groupId, data.Levels.Count);
        YesNoDialog?.Show(new YesNoModel("Delete Group " + groupId, message, () => _groupProvider.DeleteGroup(data).Forget(), null));
    }

    private void TransferTo(bool move)
    {
        if (!_groupViewPanel.HasSelected)
            return;

        SelectGroupDialog?.Show(name =>
        {
            // The name is null when the dialog is closed, and empty when the catalog has no group
            // and none was typed.
            if (string.IsNullOrEmpty(name))
                return;

            // Reads the selection only now, once the target is picked, unlike RenameLevels, which
            // takes it before its dialog opens.
            var data = _groupViewPanel.CreateGroupData(allLevels: false);
            (move ? _groupProvider.MoveToGroup(data, name) : _groupProvider.CopyToGroup(data, name)).Forget();
        });
    }

    private void Download()
    {
        if (_groupViewPanel.HasSelected)
            _screenshotsDownloadWindow?.Show(_groupViewPanel.CreateGroupData(allLevels: false));
    }

    /// <summary>
    /// Works on the group picked in the dialog, with all its levels; the panel's active group and
    /// selection play no part.
    /// </summary>
    private void RemoveSelectedArea() => SelectGroupDialog?.Show(name =>
    {
        if (!string.IsNullOrEmpty(name))
            _removeSelectedAreaModalWindow?.Show(name);
    });

    private void RenameLevels()
    {
        if (!_groupViewPanel.HasSelected)
            return;

        // Taken before the dialog opens, so the group ID sent with the renames is the one these
        // levels came from.
        var data = _groupViewPanel.CreateGroupData(allLevels: false);
        RenameDialog?.SetTitle(data.Levels.Count > 1 ? "Rename Levels" : "Rename Level");
        // Passing levels instead of an amount picks the dialog's table mode, so the callback
        // receives pairs of old and new names.
        RenameDialog?.Show(renames =>
        {
            if (renames.Count > 0)
                _groupProvider.RenameLevels(data.GroupMeta.ID, renames).Forget();
        }, data.Levels);
    }

    private void DeleteLevels()
    {
        if (!_groupViewPanel.HasSelected)
            return;

        // The levels are collected when the user agrees, not when the question is put.
        YesNoDialog?.Show(new YesNoModel("Delete selected levels?", () =>
            _groupProvider.DeleteLevelsProcess(_groupViewPanel.CreateGroupData(allLevels: false)).Forget(), null));
    }
}
