namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Asks for one mechanic type among those offered, each shown by the picture of its settings entry.</summary>
internal sealed partial class SingleMechanicSelectionWindow : SingleSelectionWindow<MechanicType>
{
    public MechanicType Selected => Chosen;

    public IReadOnlyList<MechanicType> Available => Offered;

    public void Open(IEnumerable<MechanicType> available, MechanicType selected, Action<MechanicType>? onValueChanged) =>
        Show(available, selected, onValueChanged);

    protected override Sprite? GetSprite(MechanicType value) => _levelEditorSettings.GetMechanicConfig(value)?.Sprite;
}
