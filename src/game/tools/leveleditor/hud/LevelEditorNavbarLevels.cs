using Core.UISolution;
using Icons = Core.UISolution.Icons;

namespace Game.LevelEditor;

/// <summary>The editor's top bar: menu, reload, load, save, previous, next, the level's name and the exit cross.</summary>
internal sealed class LevelEditorNavbarLevels
{
    public const string NoLevelText = "Level Name | Group Name";
    public const string NewLevelText = "New unsaved level";
    private const float LabelFontSize = 50;

    private readonly GroupsLevelsManager _groupsLevelsManager;
    private readonly Label _levelNameLabel;

    public LevelEditorNavbarLevels(Node root, GroupsLevelsManager groupsLevelsManager)
    {
        _groupsLevelsManager = groupsLevelsManager;
        var bar = root.AddEmpty(EditorStyles.TopBarName).AddToClassList("navbar", "navbar-primary");
        var row = bar.AddEmpty("buttons");
        EditorElement.Of(row).InlineRow = true;
        row.AddButton(() => MenuClicked?.Invoke()).AddToClassList(ButtonStyle.PRIMARY, Icons.MENU, "toolbar-button");
        row.AddDefButton(() => _groupsLevelsManager.ReloadLevels().Forget()).AddToClassList(Icons.UPDATE, "toolbar-button");
        row.AddDefButton(() => LoadLevelClicked?.Invoke()).AddToClassList(Icons.ARROW_DOWN, "toolbar-button");
        row.AddDefButton(() => SaveLevelClicked?.Invoke()).AddToClassList(Icons.SAVE, "toolbar-button");
        row.AddDefButton(() => PreviousLevelClicked?.Invoke()).AddToClassList(Icons.PREVIOUS, "toolbar-button");
        row.AddDefButton(() => NextLevelClicked?.Invoke()).AddToClassList(Icons.NEXT, "toolbar-button");

        _levelNameLabel = bar.AddLabel(NoLevelText).AddToClassList("label-primary-color", "text-center", "flex-grow");
        _levelNameLabel.FontSize = LabelFontSize;
        // A long group or level name takes a second line, in smaller type, rather than running under the exit cross;
        // the bar keeps the height of its buttons whatever the name, so the board never moves with it.
        _levelNameLabel.Wrap = true;
        _levelNameLabel.Alignment = Anchor.MiddleCenter;
        _levelNameLabel.Node.Preferred(height: EditorStyles.ToolbarSize).AtMost(height: EditorStyles.ToolbarSize);
        _levelNameLabel.Node.Name = "level-name";
        bar.AddButton(() => ExitClicked?.Invoke()).AddToClassList(ButtonStyle.DANGER, Icons.CROSS, "toolbar-button");
    }

    public event Action? MenuClicked;

    public event Action? LoadLevelClicked;

    public event Action? SaveLevelClicked;

    public event Action? ExitClicked;

    public event Action? PreviousLevelClicked;

    public event Action? NextLevelClicked;

    public void SetLevelName(string text) => _levelNameLabel.Text = text;

    [EventHandler(GroupsLevelsEvent.LEVEL_LOADED)]
    [EventHandler(GroupsLevelsEvent.LEVEL_SAVED)]
    private void OnLevelChanged()
    {
        var level = _groupsLevelsManager.CurrentLevel;
        SetLevelName($"{level?.GroupID} | {level?.ID}");
    }
}
