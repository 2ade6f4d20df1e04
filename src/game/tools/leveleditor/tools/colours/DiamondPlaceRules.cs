using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// One row of the shuffler's rules: for one type of diamond, on which cell colours it may (green) or may not (red)
/// be dealt. A colour with no rule comes after the allowed ones. The type is forbidden on its own colour at first.
/// </summary>
internal sealed class DiamondPlaceRules
{
    private const float BlockSize = 100;

    private readonly LevelEditorSettings _editorSettings;
    private readonly Dictionary<BlockType, KitButton> _rulesVisual = [];
    private readonly List<BlockType> _blockTypes;

    public DiamondPlaceRules(LevelEditorSettings editorSettings, BlockType blockType, List<BlockType> blockTypes)
    {
        (_editorSettings, BlockType, _blockTypes) = (editorSettings, blockType, blockTypes);
        Root = EditorElement.Create(ElementKind.Container, "rules-" + blockType).AddToClassList("horizontal-layout");
        var main = CreateBlock(blockType, main: true);
        main.Face.Enabled = false;
        main.Clicked += ChangeAllRules;
        foreach (var type in blockTypes)
        {
            var target = CreateBlock(type, main: false);
            target.Clicked += () => OnSelectBlock(type);
            _rulesVisual[type] = target;
        }

        Set(blockType, false);
    }

    public BlockType BlockType { get; }

    public Node Root { get; }

    /// <summary>True allowed, false forbidden; a colour missing has no rule.</summary>
    public Dictionary<BlockType, bool> Rules { get; } = [];

    public KitButton CreateBlock(BlockType blockType, bool main)
    {
        var button = Root.AddButton(null).AddToClassList("mechanic-button");
        button.Node.Name = (main ? "rule-row-" : "rule-") + blockType;
        button.Content.AddImage(_editorSettings.GetBlockConfig(blockType)?.Sprite).Node.Preferred(BlockSize, BlockSize);
        button.Node.Preferred(BlockSize, BlockSize);
        return button;
    }

    /// <summary>No rule, then allowed, then forbidden, then no rule again.</summary>
    public void OnSelectBlock(BlockType blockType)
    {
        if (!Rules.TryGetValue(blockType, out var rule))
            Set(blockType, true);
        else if (rule)
            Set(blockType, false);
        else
            Set(blockType, null);
    }

    /// <summary>Every colour of the row as the row's own colour goes next.</summary>
    public void ChangeAllRules()
    {
        bool? next = Rules.TryGetValue(BlockType, out var own) ? own ? false : null : true;
        foreach (var type in _blockTypes)
            Set(type, next);
    }

    private void Set(BlockType blockType, bool? rule)
    {
        if (rule is { } value)
            Rules[blockType] = value;
        else
            Rules.Remove(blockType);

        if (_rulesVisual.TryGetValue(blockType, out var button))
            button.Tone = rule switch { true => Tone.Go, false => Tone.Stop, null => Tone.Muted };
    }
}
