/*
 * Builds the confirm dialog, with the code's hint and the input field between description and
 * buttons. Each change of the field goes to OnInputChange, which sets the confirm button's mode:
 * "47" makes it Positive, "4" Disabled.
 */
namespace Core.UI;

internal sealed partial class ConfirmWindow
{
    [Template(ConfirmWindowModel.Address)]
    private static Node Build()
    {
        var hint = Kit.Text(new LocalizationText("alert.confirm.hint", Code), 64, Ink.Warning);
        var input = Kit.Field("Code", width: 360);
        var parts = new AlertParts("ui/alerts/art/confirm", Kit.Column(16, hint, input));

        var view = parts.Dialog.Add(new ConfirmWindow { _parts = parts, _input = input });
        input.ValueChanged += view.OnInputChange;
        return view;
    }
}
