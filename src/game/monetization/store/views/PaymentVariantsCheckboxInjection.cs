/*
 * Pairs the checkbox template's address with the module root that PriceKit.CheckboxSlot sets up.
 */
namespace Game.Purchasing;

internal sealed class PaymentVariantsCheckboxInjection() : UIModuleInjection(Address, Root, "Checkbox", int.MaxValue)
{
    public const string Address = "store/PaymentVariantsCheckbox";
    public const string Root = "payment";
}
