using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// A bar for a level's targets, laid out from its template and wired to the editor's notifications and to the event
/// bus. Levels of this game carry no targets to edit, so its controls answer nothing and the editor does not put it on
/// screen; the arrows, the index and the value stay hidden.
/// </summary>
internal sealed partial class TargetsNavbar : ILevelEditorPanel
{
    private readonly Node _panel;

    public TargetsNavbar(Node root, Template template)
    {
        var tree = template.Build();
        _panel = tree.QueryFirst(ToolbarName) ?? throw new InvalidOperationException($"The targets bar's template has no \"{ToolbarName}\".");
        // Only the bar leaves its template's root, so it carries the template's address itself.
        _panel.TemplateAddress ??= tree.TemplateAddress;
        root.With(_panel);
    }

    [Inject] public LevelEditorManager LevelModelEditor { get; set; } = null!;

    public Node Panel => _panel;

    [Inject]
    public void Inject()
    {
        var (left, right) = (Find<KitButton>(LeftName), Find<KitButton>(RightName));
        var (targetIndex, targetValue) = (Find<Label>(IndexName), Find<TextField>(ValueName));
        foreach (var button in (ReadOnlySpan<KitButton>)[Find<KitButton>(AddName), Find<KitButton>(RemoveName), left, right])
            button.Clicked += Ignore;
        targetValue.ValueChanged += _ => Ignore();
        foreach (var hidden in (ReadOnlySpan<Node>)[left.Node, right.Node, targetIndex.Node, targetValue.Node])
            hidden.SetVisible(false);
        LevelModelEditor.OnLevelLoaded += Ignore;
        LevelModelEditor.OnLevelRefresh += Ignore;
    }

    // What a target would be and what the refreshes would carry is not settled; until it is, every control and
    // notification lands here.
    [EventHandler(LevelEditorTargetEvent.UPDATED)]
    [EventHandler(LevelEditorTargetEvent.UPDATED_SELECTED)]
    [EventHandler(LevelEditorTargetEvent.UPDATED_VALUE)]
    private void Ignore()
    {
    }

    private T Find<T>(string name) where T : Component =>
        _panel.QueryFirst(name)?.GetInChildren<T>() ?? throw new InvalidOperationException($"The targets bar has no \"{name}\".");
}
