/*
 * Carries a button's caption and callback to its module, falling back to the stock button's
 * address when key is null.
 */
namespace Core.UI;

internal sealed class TooltipContentButtonInjection(LocalizationText text, Action? callback, object? key = null, int order = int.MaxValue)
    : UIModuleInjection(key ?? TooltipContentButton.Address, TooltipModel.ContentRoot, "button", order)
{
    public LocalizationText Text => text;

    public Action? Callback => callback;
}
