/*
 * Builds the colour pop-up's template: an inactive chip sheet whose component gets the chip
 * template to copy and the node to fill.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class SingleBlockSelectionWindow
{
    public const string Address = "leveleditor/SingleBlockSelectionWindow";

    [Template(Address)]
    private static Node Build()
    {
        var (sheet, content) = PickerChip.Sheet(nameof(SingleBlockSelectionWindow));
        sheet.Add(new SingleBlockSelectionWindow { _itemTemplate = Assets.Get<Template>(PickerChip.Address), _content = content });
        return sheet;
    }
}
