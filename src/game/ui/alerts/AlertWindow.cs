/*
 * Builds the plain alert around one picture; filling, buttons and result come from the base class.
 */
namespace Core.UI;

internal sealed class AlertWindow : AbstractAlertWindow<AlertWindowModel>
{
    [Template(AlertWindowModel.Address)]
    private static Node Build()
    {
        var parts = new AlertParts("ui/alerts/art/alert");
        return parts.Dialog.Add(new AlertWindow { _parts = parts });
    }
}
