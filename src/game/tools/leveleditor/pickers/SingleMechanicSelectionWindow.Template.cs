/*
 * Builds the mechanic pop-up's template: an inactive chip sheet whose component gets the chip
 * template to copy and the node to fill.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class SingleMechanicSelectionWindow
{
    public const string Address = "leveleditor/SingleMechanicSelectionWindow";

    [Template(Address)]
    private static Node Build()
    {
        var (sheet, content) = PickerChip.Sheet(nameof(SingleMechanicSelectionWindow));
        sheet.Add(new SingleMechanicSelectionWindow { _itemTemplate = Assets.Get<Template>(PickerChip.Address), _content = content });
        return sheet;
    }
}
