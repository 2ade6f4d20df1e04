/*
 * Builds the picker's template: a chip sheet carrying the component, which is handed the chip
 * template and the node its chips go into.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class MechanicsPickPanel
{
    public const string Address = "leveleditor/MechanicsPickPanel";

    [Template(Address)]
    private static Node Build()
    {
        var (sheet, content) = PickerChip.Sheet(nameof(MechanicsPickPanel));
        sheet.Add(new MechanicsPickPanel { _itemTemplate = Assets.Get<Template>(PickerChip.Address), _content = content });
        return sheet;
    }
}
