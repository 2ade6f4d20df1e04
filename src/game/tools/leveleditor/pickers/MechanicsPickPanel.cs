namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Chooses a mechanic type, each shown by the picture of its entry in the editor settings.</summary>
internal sealed partial class MechanicsPickPanel : ObjectPickerPanel<MechanicType>
{
    // A type with no entry in the settings (None among them) shows a cross.
    public override Sprite? GetSprite(MechanicType value) => _levelEditorSettings.GetMechanicConfig(value)?.Sprite ?? PickerChip.NoPicture;
}
