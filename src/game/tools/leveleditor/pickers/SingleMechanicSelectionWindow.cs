namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Asks for one mechanic type among those offered, each shown by the picture of its settings entry.</summary>
internal sealed partial class SingleMechanicSelectionWindow : SingleSelectionWindow<MechanicType>
{
    private MechanicType _selected;
    private IReadOnlyList<MechanicType> _available = [];

    public MechanicType Selected => _selected;

    protected override MechanicType Chosen { get => _selected; set => _selected = value; }

    protected override IReadOnlyList<MechanicType> Offered { get => _available; set => _available = value; }

    public void Open(IEnumerable<MechanicType> available, MechanicType selected, Action<MechanicType>? onValueChanged) =>
        Show(available, selected, onValueChanged);

    protected override Sprite? GetSprite(MechanicType value) => _levelEditorSettings.GetMechanicConfig(value)?.Sprite ?? PickerChip.NoPicture;
}
