namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Asks for one colour among those offered, each shown by its block's picture.</summary>
internal sealed partial class SingleBlockSelectionWindow : SingleSelectionWindow<BlockType>
{
    public BlockType SelectedChip => Chosen;

    public IReadOnlyList<BlockType> AvailableChips => Offered;

    public void Open(IEnumerable<BlockType> availableChips, BlockType selectedChip, Action<BlockType>? onValueChanged) =>
        Show(availableChips, selectedChip, onValueChanged);

    protected override Sprite? GetSprite(BlockType value) => _levelEditorSettings.GetBlockConfig(value)?.Sprite;
}
