/*
 * Carries a line's text to its module; a null key selects the larger type.
 */
namespace Core.UI;

internal sealed class TooltipContentTextInjection(LocalizationText locale, object? key, string instanceID, int order)
    : UIModuleInjection(key ?? TooltipContentText.Address, TooltipModel.ContentRoot, instanceID, order)
{
    public LocalizationText Text => locale;
}
