/*
 * Gathers new names and hands them to a callback, in one of two modes picked by the Show overload
 * called. Each overload stores its own callback, clears the other and sets the start values;
 * BeforeShow then shows either the name fields or the table. Edits go straight into _newValue,
 * _countValue or _levelRenames, and Apply reads those rather than the controls. Hiding drops the
 * callbacks and the rows, so a callback has to be invoked before Hide. Callers set the title
 * before Show, as the constructor sets it just once.
 */
using System.Globalization;
using Core.UISolution;
using Icons = Core.UISolution.Icons;

namespace Game.LevelEditor;

/// <summary>
/// Collects names. Simple mode asks for one name, or a numbered series of them; level mode shows the levels with an
/// editable new name each, which must all differ from the old names and from each other. The caller's callback does
/// the renaming.
/// </summary>
internal sealed class RenameModalWindow : ModalWindow
{
    /// <summary>
    /// The table builds each column on its own, so this shared height is what keeps the cells of
    /// one row level with each other.
    /// </summary>
    public const float TableCellHeight = 140;

    private readonly Node _simpleRenameContainer;
    private readonly TextField _nameField;
    private readonly IntegerField _numberField;
    private readonly TableView _tableView = new();
    private readonly KitButton _applyButton;
    private Action<List<string>>? _renameCallback;
    private Action<List<LevelRename>>? _levelRenameCallback;
    private string _newValue = "";
    /// <summary>
    /// The first number of the series, not its length; the length is _amountItems, which the caller
    /// gives.
    /// </summary>
    private int _countValue;
    private int _amountItems;
    private bool _isLevelRenameMode;
    /// <summary>
    /// Also the table's source. The cells refer to it by index, so a change in its length needs a
    /// rebuild of the table.
    /// </summary>
    private List<LevelRename> _levelRenames = [];

    public RenameModalWindow(Node root) : base(root)
    {
        SetTitle("Rename");
        _simpleRenameContainer = Body.AddEmpty("simple-rename").AddToClassList("horizontal-layout", "align_flex-end", "inner-group");
        _nameField = _simpleRenameContainer.Add("New Name", "", value => _newValue = value).AddToClassList("flex-grow", "vertical-layout");
        _numberField = _simpleRenameContainer.Add("Number", 0, value => _countValue = value).AddToClassList("vertical-layout");
        _numberField.Node.Preferred(width: EditorStyles.ModalWidth * 0.3f);

        _tableView.Element.Preferred(height: 700).Flexible(1, 0);
        Body.With(_tableView.Element);
        _tableView.Columns.Add(CreateColumn("Current Name", 500, MakeLabel, (cell, i) => cell.GetInChildren<Label>()!.Text = _levelRenames[i].CurrentName));
        _tableView.Columns.Add(CreateColumn("Target Name", 500, MakeTargetField, BindTarget));
        // Stores the row's index in the cell's name, as "remove-3", because the button's handler
        // knows only its cell.
        _tableView.Columns.Add(CreateColumn("Remove", 150, MakeRemoveButton, (cell, i) => cell.Name = "remove-" + i));

        _applyButton = Footer.AddButton("Apply", Apply);
    }

    /// <summary>
    /// An amount of 1 returns the name as typed; a larger one returns that many numbered names. A
    /// null old name starts the field empty.
    /// </summary>
    public void Show(Action<List<string>> renameCallback, int amount, string? oldName)
    {
        (_isLevelRenameMode, _renameCallback, _levelRenameCallback) = (false, renameCallback, null);
        (_countValue, _amountItems, _newValue) = (0, amount, oldName ?? "");
        Show();
    }

    public void Show(Action<List<LevelRename>> renameCallback, IEnumerable<ILevelMeta> levels)
    {
        (_isLevelRenameMode, _renameCallback, _levelRenameCallback) = (true, null, renameCallback);
        // Each target starts equal to the current name, which does not count as valid, so Apply
        // stays off until the user has edited or removed each such row.
        _levelRenames = [.. levels.Select(level => new LevelRename(level.ID, level.ID))];
        Show();
    }

    /// <summary>Every row renames its level, and no two to the same name.</summary>
    public bool AreLevelRenamesValid() =>
        _levelRenames.Count > 0
        && _levelRenames.All(rename => !string.IsNullOrEmpty(rename.TargetName) && rename.TargetName != rename.CurrentName)
        && _levelRenames.Select(rename => rename.TargetName).Distinct(StringComparer.Ordinal).Count() == _levelRenames.Count;

    protected override void BeforeShow()
    {
        _simpleRenameContainer.SetVisibleByClass(!_isLevelRenameMode);
        _tableView.Element.SetVisibleByClass(_isLevelRenameMode);
        // Both styles are taken off first, because the window is reused and may have last been
        // shown in the other mode.
        _applyButton.Node.RemoveClass(ButtonStyle.DEFAULT);
        _applyButton.Node.RemoveClass(ButtonStyle.SUCCESS);
        _applyButton.Node.WithClass(_isLevelRenameMode ? ButtonStyle.SUCCESS : ButtonStyle.DEFAULT);
        if (_isLevelRenameMode)
        {
            _tableView.Source = _levelRenames;
            UpdateApplyButtonState();
            return;
        }

        _nameField.SetTextWithoutNotify(_newValue);
        _numberField.SetValueWithoutNotify(_countValue);
        _numberField.Node.SetVisibleByClass(_amountItems > 1);
        _applyButton.Interactable = true;
    }

    protected override void BeforeHide()
    {
        (_renameCallback, _levelRenameCallback) = (null, null);
        // Gives the table an empty list, which rebuilds it and removes the old cells along with
        // their handlers.
        _levelRenames = [];
        _tableView.Source = _levelRenames;
    }

    private static TableColumn CreateColumn(string title, float width, Func<Node> makeCell, Action<Node, int> bindCell) =>
        new(title, width, makeCell, bindCell);

    private static Node MakeCell()
    {
        // The fixed width is 0; the flexible width set next is what spreads the cell across its
        // column.
        var cell = EditorElement.Create(ElementKind.Container, "cell").WithClass("content-center").FixedSize(0, TableCellHeight);
        cell.GetOrAdd<LayoutElement>().FlexibleWidth = 1;
        return cell;
    }

    private static Node MakeLabel()
    {
        var cell = MakeCell();
        cell.AddLabel("");
        return cell;
    }

    private Node MakeTargetField()
    {
        var cell = MakeCell();
        cell.Add("", null).AddToClassList("expand-width");
        return cell;
    }

    private Node MakeRemoveButton()
    {
        var cell = MakeCell();
        cell.AddButton(() => RemoveLevelRename(cell)).AddToClassList(ButtonStyle.DANGER, Icons.REMOVE, "toolbar-button");
        return cell;
    }

    private void BindTarget(Node cell, int index)
    {
        var field = cell.GetInChildren<TextField>()!;
        field.SetTextWithoutNotify(_levelRenames[index].TargetName);
        // The handler keeps this index, which is right only until a row is removed; the rebuild
        // then makes new cells with new indexes. Each cell is bound once, so handlers do not pile
        // up.
        field.ValueChanged += text =>
        {
            _levelRenames[index].TargetName = text;
            UpdateApplyButtonState();
        };
    }

    private void RemoveLevelRename(Node cell)
    {
        if (!int.TryParse(cell.Name.AsSpan("remove-".Length), CultureInfo.InvariantCulture, out var index) || index >= _levelRenames.Count)
            return;

        // Later rows move up by one, so the rebuild has to follow to renumber their cells.
        // Removing the last unedited row can turn Apply on, hence the check after it.
        _levelRenames.RemoveAt(index);
        _tableView.Rebuild();
        UpdateApplyButtonState();
    }

    /// <summary>
    /// Each target is compared with its own old name and with the other targets, not with other
    /// rows' old names: a to b together with b to a passes.
    /// </summary>
    private void UpdateApplyButtonState() => _applyButton.Interactable = AreLevelRenamesValid();

    private void Apply()
    {
        if (_isLevelRenameMode)
        {
            ApplyLevelRenames();
            return;
        }

        // An empty name leaves the window open and the callback uncalled.
        if (string.IsNullOrEmpty(_newValue))
            return;

        // "boss" with number 7 and an amount of 3 gives boss_0007, boss_0008 and boss_0009.
        var names = _amountItems > 1
            ? Enumerable.Range(0, _amountItems).Select(i => string.Format(CultureInfo.InvariantCulture, "{0}_{1:0000}", _newValue, _countValue + i)).ToList()
            : [_newValue];
        _renameCallback?.Invoke(names);
        Hide();
    }

    private void ApplyLevelRenames()
    {
        if (!AreLevelRenamesValid())
            return;

        // Passes new objects, so the caller's list is not tied to the rows edited here.
        _levelRenameCallback?.Invoke([.. _levelRenames.Select(rename => new LevelRename(rename.CurrentName, rename.TargetName))]);
        Hide();
    }
}
