/*
 * Adds the window to a dialog with the prompt art, under the address its model holds.
 */
namespace Core.UI;

internal sealed class PromptWindow : AbstractAlertWindow<PromptWindowModel>
{
    [Template(PromptWindowModel.Address)]
    private static Node Build()
    {
        var parts = new AlertParts("ui/alerts/art/prompt");
        return parts.Dialog.Add(new PromptWindow { _parts = parts });
    }
}
