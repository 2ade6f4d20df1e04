/*
 * Supplies the storage and the pictures for a colour pop-up, while the base class builds the chips
 * and handles the clicks.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Asks for one colour among those offered, each shown by its block's picture.</summary>
internal sealed partial class SingleBlockSelectionWindow : SingleSelectionWindow<BlockType>
{
    private BlockType _selectedChip;
    private IReadOnlyList<BlockType> _availableChips = [];

    public BlockType SelectedChip => _selectedChip;

    public IReadOnlyList<BlockType> AvailableChips => _availableChips;

    /// <summary>
    /// Lets the base class write the choice that SelectedChip shows to outsiders.
    /// </summary>
    protected override BlockType Chosen { get => _selectedChip; set => _selectedChip = value; }

    protected override IReadOnlyList<BlockType> Offered { get => _availableChips; set => _availableChips = value; }

    public void Open(IEnumerable<BlockType> availableChips, BlockType selectedChip, Action<BlockType>? onValueChanged) =>
        Show(availableChips, selectedChip, onValueChanged);

    protected override Sprite? GetSprite(BlockType value) => _levelEditorSettings.GetBlockConfig(value)?.Sprite;
}
