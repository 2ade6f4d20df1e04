/*
 * Hands a developer screen the injection that points to the language button's template.
 */
namespace Core.Localization;

internal sealed class SelectLanguageAdminController : IAdminController
{
    public IUIModuleInjection GetInjection() =>
        new UIModuleInjection(SelectLanguageAdminControl.Address, "root", nameof(SelectLanguageAdminControl), 400);
}
